/*
 * Slides a panel of perks in and out, turning an arrow and a blocker along with it. Open and Close
 * both go through Slide, which keeps a single sequence in _vipSequence, while _isVipOpened holds
 * the state aimed for. TogglePanelState and OpenWithDelay respect a running slide, but Open and
 * Close replace it. SetClosed jumps to the closed pose without animation, ready for a new opening.
 */
using Vantorel.IAP;

namespace Vantorel.DV.ECS.UI.VipWindow;

/// <summary>The list of a VIP's perks, which slides down from under its tab.</summary>
public sealed class VipPanelView : Behaviour
{
    private const float SlideSeconds = 0.5f;
    private const float ArrowSeconds = 0.75f;
    private const float ShakeDegrees = 10;
    private const float ShakeSeconds = 1;

    private Sequence? _vipSequence;
    /// <summary>
    /// Changes when a slide starts, not when it ends, so it tells where the panel is heading.
    /// </summary>
    private bool _isVipOpened;

    /// <summary>Carries the control that was pressed.</summary>
    public event Action<Node>? OnBuyVipClicked;

    public required InAppItem VipInApp { get; init; }
    public required Node VipPanelRoot { get; init; }
    public required Node OpenVipButton { get; init; }
    public required RectAnimation OpenVipButtonArrow { get; init; }
    public required Button BuyVipButton { get; init; }

    /// <summary>Covers what lies behind the open panel.</summary>
    public required Node VipBlocker { get; init; }
    public required LocalizedLabel BuyVipButtonParams { get; init; }

    private bool IsSliding => _vipSequence is { IsAlive: true };
    /// <summary>
    /// Worked out from the present height at each use: a panel 600 high closes at Y -600. The open
    /// position is zero.
    /// </summary>
    private Vector2 ClosedPosition => VipPanelRoot.Position with { Y = -VipPanelRoot.ActualSize.Y };

    public void OpenWithDelay(float delay)
    {
        if (!IsSliding && !_isVipOpened)
            Open(delay);
    }

    public void Open(float delay)
    {
        BuyVipButtonParams.SetParameter("PRICE", VipInApp.LocalizedPriceString);
        VipBlocker.Active = _isVipOpened = true;
        Slide(delay, Vector2.Zero, Ease.OutBack, OpenVipButtonArrow.UpRect);
    }

    public void Close()
    {
        _isVipOpened = false;
        // The blocker comes on as opening starts but goes only after the closing slide, so what
        // lies behind stays covered throughout.
        Slide(delay: 0, ClosedPosition, Ease.InOutBack, OpenVipButtonArrow.DownRect)
            .OnComplete(() => VipBlocker.Active = false);
    }

    public void TogglePanelState()
    {
        if (IsSliding)
            return;

        if (_isVipOpened)
            Close();
        else
            Open(delay: 0);
    }

    public void SetClosed()
    {
        // A slide left over from the last opening would carry the panel off again.
        _vipSequence?.Kill();
        VipBlocker.Active = _isVipOpened = false;
        VipPanelRoot.Position = ClosedPosition;
        OpenVipButtonArrow.TargetRect.Scale = OpenVipButtonArrow.DownRect.Scale;
    }

    public void ShakeOpenButton()
    {
        if (!OpenVipButton.IsLive)
            return;

        // Completing the old shake first brings the button back to rest. Otherwise the new one
        // would start from a tilted angle.
        OpenVipButton.KillTweens(complete: true);
        OpenVipButton.ShakeRotation(ShakeDegrees, ShakeSeconds);
    }

    protected override void OnAwake() => BuyVipButton.AfterClick += () => OnBuyVipClicked?.Invoke(BuyVipButton);

    private Sequence Slide(float delay, Vector2 to, Ease ease, Node arrowPose)
    {
        // Both tweens start at the delay, and the arrow's is the longer, so it sets the length.
        // With a delay of 1 second IsSliding holds for 1.75 seconds.
        _vipSequence?.Kill();
        return _vipSequence = Tween
            .Sequence()
            .Insert(delay, VipPanelRoot.MoveTo(to, SlideSeconds).Eased(ease))
            .Insert(delay, OpenVipButtonArrow.TargetRect.ScaleTo(arrowPose.Scale, ArrowSeconds))
            .For(this);
    }

    /// <summary>The arrow, and the two nodes whose scales it takes while the panel is open and closed.</summary>
    public readonly record struct RectAnimation(Node TargetRect, Node UpRect, Node DownRect);
}
