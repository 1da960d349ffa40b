/*
 * Builds the tweens that bring the offline earnings window in and out, plus the shake that follows
 * a multiplication. Opening gets to the finished look step by step and ShowOpened gets there at
 * once, and both rely on Pose, which also undoes what an explosion leaves behind. PlayExplosion
 * stands apart: it blocks input, runs on its own sequence kept in _explosion, and closes the
 * window when that sequence completes. The next Opening kills the sequence before laying out the
 * pieces again.
 */
namespace Vantorel.DV.ECS.UI.OfflineBonus;

/// <summary>Lays out the earnings piece by piece, and blows them up when they are multiplied.</summary>
public sealed class OfflineBonusWindowAnimator : TweenWindowAnimator
{
    // Shares of the opening's and the closing's duration.
    private const float WobbleShare = 0.15f,
        PieceShare = 0.275f,
        ParticlesShare = 0.4f,
        SwellShare = 0.25f;
    private const float SwellScale = 1.1f;
    private const float VipShakeDegrees = 10,
        VipShakeSeconds = 1;
    private const float ExplosionStrength = 15,
        ExplosionSeconds = 2,
        ButtonsLeaveSeconds = 0.5f;

    public required Node ButtonClose { get; init; }
    public required Node BoxContainer { get; init; }
    public required Node ShortAdButton { get; init; }
    public required Node LongAdButton { get; init; }
    public required Node HardButton { get; init; }
    public required Node ButtonsGroup { get; init; }
    public required SlidingPanel StatsPanel { get; init; }
    public required Node InputBlocker { get; init; }
    public required ParticleSystem Likes { get; init; }
    public required ParticleSystem Sparks { get; init; }
    public required ParticleSystem LikesExplosion { get; init; }
    public required Node VipButton { get; init; }
    public float OpenAnimationDuration { get; init; } = 1.5f;
    public float CloseAnimationDuration { get; init; } = 0.3f;

    private Sequence? _explosion;

    /// <summary>
    /// The order here is the order in which Opening pops the buttons in.
    /// </summary>
    private Node[] Buttons => [LongAdButton, ShortAdButton, HardButton];

    /// <summary>
    /// The close waits for the two-second shake, though the buttons are gone after half a second.
    /// The blocker stays on through the closing too, until Pose lifts it.
    /// </summary>
    public void PlayExplosion(GlobalVariableWindowState window)
    {
        InputBlocker.Active = true;
        LikesExplosion.Play();
        _explosion = Tween
            .Sequence()
            .Append(BoxContainer.Shake(new(ExplosionStrength), ExplosionSeconds))
            .Join(ButtonsGroup.ScaleTo(0, ButtonsLeaveSeconds).Eased(Ease.InBack))
            .OnComplete(window.Close)
            .Unscaled()
            .For(this);
    }

    protected override Sequence Opening(WindowComponent window)
    {
        // An explosion still running would go on shrinking the buttons group that Pose restores,
        // and would then close the window that is now opening.
        _explosion?.Kill();
        Pose(StatsPanel.UpRect, pieceScale: 0);

        // With the default 1.5 seconds, a piece takes 1.5 × 0.275 = 0.4125 seconds. Live buttons
        // add one such step apiece, so the full length depends on the layout.
        var piece = OpenAnimationDuration * PieceShare;
        var sequence = WindowContent
            .Wobble(OpenAnimationDuration * WobbleShare)
            .Call(ShakeVipButton)
            .Append(StatsPanel.TargetRect.MoveTo(StatsPanel.DownRect.Position, piece).Eased(Ease.OutBack))
            .Append(PopIn(BoxContainer))
            .Join(ScaleParticles(1, OpenAnimationDuration * ParticlesShare));
        // A button that is not live gets no step, so it costs no time and keeps the scale of 0
        // from Pose.
        foreach (var button in Buttons.Where(button => button.IsLive))
            sequence.Append(PopIn(button));
        return sequence.Join(PopIn(ButtonClose));

        Tween PopIn(Node node) => node.ScaleTo(1, piece).Eased(Ease.OutBack);
    }

    protected override Sequence Closing(WindowComponent window)
    {
        // Of the default 0.3 seconds, 0.075 go to the swell and the other 0.225 to the shrink.
        var swell = CloseAnimationDuration * SwellShare;
        var shrink = CloseAnimationDuration - swell;
        return Tween
            .Sequence()
            .Append(WindowContent.ScaleTo(SwellScale, swell))
            .Join(ButtonClose.ScaleTo(0, swell).Eased(Ease.OutBack))
            .Append(WindowContent.ScaleTo(0, shrink))
            .Join(ScaleParticles(0, shrink));
    }

    protected override void ShowOpened()
    {
        // Closing and ShowClosed leave the content at scale 0, and Pose does not touch it.
        WindowContent.Scale = Vector2.One;
        Pose(StatsPanel.DownRect, pieceScale: 1);
    }

    protected override void ShowClosed() => WindowContent.Scale = Likes.Scale = Sparks.Scale = Vector2.Zero;

    private void Pose(Node statsPlace, float pieceScale)
    {
        InputBlocker.Active = false;
        ButtonsGroup.Scale = Vector2.One;
        StatsPanel.TargetRect.Position = statsPlace.Position;
        foreach (var piece in (Node[])[BoxContainer, Likes, Sparks, ButtonClose, .. Buttons])
            piece.Scale = new(pieceScale);
    }

    // Outside the sequence, so that the earnings need not wait for it.
    private void ShakeVipButton()
    {
        if (VipButton.IsLive)
            VipButton.ShakeRotation(VipShakeDegrees, VipShakeSeconds).Unscaled();
    }

    private Sequence ScaleParticles(float scale, float seconds) =>
        Tween.Sequence().Append(Likes.ScaleTo(scale, seconds)).Join(Sparks.ScaleTo(scale, seconds));

    /// <summary>A panel, and the two places that it slides between.</summary>
    public sealed record SlidingPanel(Node TargetRect, Node UpRect, Node DownRect);
}
