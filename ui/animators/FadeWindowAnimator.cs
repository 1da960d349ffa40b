namespace Vantorel.Core.UI;

/// <summary>The whole window fades, and its close button wobbles.</summary>
public class FadeWindowAnimator : TweenWindowAnimator
{
    private const float FadeSeconds = 0.2f;
    private const float WobbleStep = 0.066f;

    public Node ButtonClose { get; init; } = new();

    protected override Sequence Opening(WindowComponent window)
    {
        window.CanvasGroup.Alpha = 0;
        return ButtonClose.Wobble(WobbleStep).Insert(0, window.CanvasGroup.FadeTo(1, FadeSeconds));
    }

    protected override Sequence Closing(WindowComponent window) =>
        Tween.Sequence().Append(ButtonClose.ScaleTo(0, FadeSeconds)).Join(window.CanvasGroup.FadeTo(0, FadeSeconds));
}
