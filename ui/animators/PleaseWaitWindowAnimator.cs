namespace Vantorel.Core.UI;

/// <summary>A clock that pops in, and whose hands spin for as long as it is open.</summary>
public sealed class PleaseWaitWindowAnimator : TweenWindowAnimator
{
    private const float StepShare = 0.2f;
    private const float RoundSeconds = 0.6f;
    private const float BlackDegreesPerRound = 10;
    private const float RedDegreesPerRound = 600;

    public required Image BlackArrow { get; init; }
    public required Image RedArrow { get; init; }
    public float OpenTimeAnimation { get; init; } = 0.3f;
    public float CloseTimeAnimation { get; init; } = 0.3f;

    private Sequence? _arrowsSequence;

    protected override Sequence Opening(WindowComponent window) => WindowContent.Wobble(OpenTimeAnimation * StepShare);

    protected override Sequence Closing(WindowComponent window) =>
        WindowContent.Wobble(CloseTimeAnimation * StepShare, endScale: 0);

    protected override void ShowOpened()
    {
        WindowContent.Scale = Vector2.One;
        _arrowsSequence?.Kill();
        _arrowsSequence = Spin((BlackArrow, BlackDegreesPerRound), (RedArrow, RedDegreesPerRound), RoundSeconds)
            .Unscaled();
    }

    protected override void ShowClosed()
    {
        _arrowsSequence?.Kill();
        WindowContent.Scale = Vector2.Zero;
        BlackArrow.Rotation = RedArrow.Rotation = 0;
    }
}
