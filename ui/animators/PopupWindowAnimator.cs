namespace Vantorel.Core.UI;

/// <summary>The content pops in with a squash and a stretch, and its trimmings pop in last.</summary>
public sealed class PopupWindowAnimator : TweenWindowAnimator
{
    private const float WobbleStep = 0.099f;
    private const float SwellScale = 1.1f;
    private const float SwellSeconds = 0.075f;
    private const float ShrinkSeconds = 0.225f;

    public Node? ButtonClose { get; init; }
    public Node[] TransformsToScale { get; init; } = [];

    private Node[] Trimmings => ButtonClose is null ? TransformsToScale : [ButtonClose, .. TransformsToScale];

    protected override Sequence Opening(WindowComponent window)
    {
        var sequence = WindowContent.Wobble(WobbleStep);
        foreach (var trimming in Trimmings)
            sequence.Join(trimming.Scaled(0).ScaleTo(1, WobbleStep).Eased(Ease.OutBack));
        return sequence;
    }

    protected override Sequence Closing(WindowComponent window)
    {
        var sequence = Tween.Sequence().Append(WindowContent.ScaleTo(SwellScale, SwellSeconds));
        foreach (var trimming in Trimmings)
            sequence.Join(trimming.ScaleTo(0, SwellSeconds).Eased(Ease.InBack));
        return sequence.Append(WindowContent.ScaleTo(0, ShrinkSeconds));
    }

    protected override void ShowOpened() => WindowContent.Scale = Vector2.One;

    protected override void ShowClosed() => WindowContent.Scale = Vector2.Zero;
}
