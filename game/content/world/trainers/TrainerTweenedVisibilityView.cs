using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Views;

/// <summary>A part of a trainer that pops in and out with the play mode, and leaves when the hire is over.</summary>
public abstract class TrainerTweenedVisibilityView : TrainerViewBase
{
    private bool? _isVisible;
    private bool _isLeaving;

    public float DisappearDuration { get; init; } = 0.5f;

    public override void PlayAction() { }

    public override void SetTimer(int seconds) { }

    public override void Spawn(Sprite? bonusIcon, string bonusText) { }

    public sealed override void SetPlayMode(PlayModeEnum playMode)
    {
        var isVisible = playMode.IsAmong(VisibleInPlayModes);
        if (isVisible == _isVisible || _isLeaving)
            return;

        Node.KillTweens(complete: true);
        if (_isVisible is null)
            Node.Active = isVisible;
        else if (isVisible)
            Show();
        else
            ModeTransition.Draw().Hide(Node).OnComplete(() => Node.Active = false);
        _isVisible = isVisible;
    }

    /// <summary>Asked in every frame once the hire is over; only the first time counts, or the fade would never end.</summary>
    public sealed override void Destroy()
    {
        if (_isLeaving)
            return;

        _isLeaving = true;
        Node.KillTweens();
        Leave(Tween.Sequence().For(this));
    }

    /// <summary>Fills the sequence in which this part goes.</summary>
    protected abstract void Leave(Sequence exit);

    protected Tween Shrink(Node node) => node.ScaleTo(0, DisappearDuration).Eased(Ease.OutBack);

    protected Tween FadeLate(Node node, float seconds) => node.FadeTo(0, seconds).Delayed(DisappearDuration / 2);

    private void Show()
    {
        ModeTransition.Draw().Show(Node, Vector2.One);
        Node.Active = true;
    }
}
