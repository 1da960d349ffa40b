using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.DV.ECS.Core;

/// <summary>A part of a generator that pops in and out with the play mode, and gives way under a finger.</summary>
public class GeneratorTweenedVisibilityView : GeneratorViewBase
{
    private const float FirstShowDelay = 0.1f;

    /// <summary>From here on a hold repeats too quickly for each repeat to show.</summary>
    private const float BlurringAcceleration = 0.9f;

    private (Node Node, Vector2 Scale)[] _originalScale = [];
    private bool _isVisible;
    private bool _disableShowDelay;
    private Tween? _interactionTween;

    /// <summary>What pops. When there are none, the view's own node does.</summary>
    public Node[] Transforms { get; init; } = [];

    public override void Interact(InteractionComponent interaction)
    {
        if (!_isVisible)
            return;

        if (interaction.IsArrival)
        {
            _interactionTween?.Kill();
            _interactionTween = Node.Press();
        }
        else if (
            interaction is { InteractionType: InteractionTypeEnum.Hold, AccelerationNormalized: < BlurringAcceleration }
        )
        {
            _interactionTween?.Kill();
            Node.Scale = Vector2.One;
            var scale = float.Lerp(ViewMotions.PressedScale, 1, interaction.AccelerationNormalized);
            _interactionTween = Node.ScaleTo(scale, ViewMotions.ReleaseSeconds).Looped(2, LoopType.Yoyo);
        }
    }

    public override void SetPlayMode(PlayModeEnum playMode)
    {
        var isVisible = playMode.IsAmong(VisibleInPlayModes);
        if (isVisible == _isVisible)
            return;

        this.KillTweens(complete: true);
        if (isVisible)
            Show(ModeTransition.Draw());
        else
            Hide(ModeTransition.Draw());
        _isVisible = isVisible;
    }

    public override void Disappear(float duration) => _interactionTween?.Kill();

    protected override void OnAwake() =>
        _originalScale = Array.ConvertAll(Transforms is [] ? [Node] : Transforms, node => (node, node.Scale));

    protected override void OnEnable()
    {
        this.KillTweens();
        (_isVisible, _disableShowDelay) = (false, true);
        foreach (var (node, _) in _originalScale)
            node.Scale = Vector2.Zero;
    }

    private void Show(ModeTransition transition)
    {
        // Read before the node is switched on, which would make every show look like the first.
        var delay = _disableShowDelay ? FirstShowDelay : ModeTransition.ShowDelay;
        Node.Active = true;
        _disableShowDelay = false;
        foreach (var (node, scale) in _originalScale)
            transition.Show(node, scale, delay).For(this);
    }

    private void Hide(ModeTransition transition)
    {
        foreach (var (node, _) in _originalScale)
            transition.Hide(node).For(this).OnComplete(() => Node.Active = false);
    }
}
