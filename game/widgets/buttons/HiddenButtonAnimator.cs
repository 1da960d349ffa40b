namespace Vantorel.DV.Widgets;

/// <summary>Pops its node in and out, together with a button at or under it. It starts hidden.</summary>
public sealed class HiddenButtonAnimator : Behaviour
{
    public enum AnimatorEnum
    {
        Hidden = 0,
        Shown = 1,
    }

    private Vector2 _originalSize;

    public required Button Button { get; init; }
    public float AnimationDuration { get; init; } = 0.5f;

    /// <summary>Changes when an animation starts.</summary>
    public AnimatorEnum AnimatorState { get; private set; }

    /// <returns>Whether the button was hidden.</returns>
    public bool PlayShow()
    {
        if (!TryEnter(AnimatorEnum.Shown))
            return false;

        Button.Active = true;
        Node.ScaleTo(_originalSize, AnimationDuration).Eased(Ease.OutBack).For(this);
        return true;
    }

    /// <returns>Whether the button was shown.</returns>
    public bool PlayHide()
    {
        if (!TryEnter(AnimatorEnum.Hidden))
            return false;

        Node.ScaleTo(0, AnimationDuration).Eased(Ease.InBack).For(this).OnComplete(() => Button.Active = false);
        return true;
    }

    protected override void OnAwake()
    {
        (_originalSize, Node.Scale) = (Node.Scale, Vector2.Zero);
        Button.Active = false;
    }

    private bool TryEnter(AnimatorEnum state)
    {
        if (state == AnimatorState)
            return false;

        AnimatorState = state;
        Button.Interactable = state == AnimatorEnum.Shown;
        this.KillTweens();
        return true;
    }
}
