/*
 * Stands between a generator and its sub-views: each call is handed to all of them in turn. Once
 * the generator starts to vanish, touches stop here, while play mode, state, animation and
 * collection calls still go through until the node is destroyed.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Passes everything on to a generator's sub-views, and swells away when the generator is destroyed.</summary>
public sealed class GeneratorTweenedRootView : GeneratorRootViewBase
{
    private const float VanishingScale = 1.5f;

    /// <summary>
    /// Null until the vanishing starts and never cleared, so it also serves as the flag that it has
    /// begun.
    /// </summary>
    private Tween? _destroySequence;

    public override void Interact(InteractionComponent interaction)
    {
        if (_destroySequence is not null)
            return;
        foreach (var view in SubViews)
            view.Interact(interaction);
    }

    public override void SetPlayMode(PlayModeEnum playMode)
    {
        foreach (var view in SubViews)
            view.SetPlayMode(playMode);
    }

    public override void SetState(GeneratorViewComponent.GeneralState state)
    {
        foreach (var view in SubViews)
            view.SetState(state);
    }

    public override void SetUpgradeState(GeneratorViewComponent.UpgradeState state)
    {
        foreach (var view in SubViews)
            view.SetUpgradeState(state);
    }

    public override void SetAnimation(GeneratorAnimationTypeEnum animationType, float randomValue, float speed)
    {
        foreach (var view in SubViews)
            view.SetAnimation(animationType, randomValue, speed);
    }

    public override void Collected(string amountText)
    {
        foreach (var view in SubViews)
            view.Collected(amountText);
    }

    public override void DisappearAndDestroy(float duration)
    {
        // A second call is ignored, along with its duration, so the node gets one vanishing tween
        // and one Destroy.
        if (_destroySequence is not null)
            return;

        // The node goes only when the tween completes, which gives the sub-views the same duration
        // to disappear in.
        _destroySequence = Node.ScaleTo(VanishingScale, duration).Eased(Ease.OutBack).OnComplete(Node.Destroy);
        foreach (var view in SubViews)
            view.Disappear(duration);
    }
}
