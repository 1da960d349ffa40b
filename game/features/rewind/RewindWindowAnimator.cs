/*
 * Drives the rewind window's animation through AnimatorState. Opening leads to Idle, PlayRewind to
 * Rewinding, StopRewind back to Idle, and PlayShowTimer to ShowingTimer, after which the window is
 * asked to close. RewindTimeWindowSystem reads the state to choose its next call, so each method
 * must leave it correct. OnAwake builds the pulse and the spinning hands once, and the other
 * methods only restart or pause them.
 */
namespace Vantorel.DV.Rewind;

/// <summary>A stopwatch whose hands race and whose case throbs. Both run on game time, so they speed up with the rewind.</summary>
public sealed class RewindWindowAnimator : TweenWindowAnimator
{
    private const float ThrobScale = 0.85f;
    /// <summary>
    /// Three steps make one throb of 0.495 seconds, just under the half second of a round.
    /// </summary>
    private const float ThrobStep = 0.165f;
    private const float RoundSeconds = 0.5f;
    /// <summary>
    /// Half a turn in each half second is one full turn a second. The red hand's negative 480 sends
    /// it the other way, at 960 degrees a second.
    /// </summary>
    private const float BlackDegreesPerRound = 180;
    private const float RedDegreesPerRound = -480;

    public required Image TimerIcon { get; init; }
    public required Label TimerText { get; init; }
    public required Image BlackArrow { get; init; }
    public required Image RedArrow { get; init; }
    public required ArrowData BlackArrowData { get; init; }
    public required ArrowData RedArrowData { get; init; }
    public float OpenTimeAnimation { get; init; } = 0.3f;
    public float CloseTimeAnimation { get; init; } = 3;

    /// <summary>
    /// Set in OnAwake, which must run before any method that restarts or pauses it.
    /// </summary>
    private Sequence _pulse = null!;
    private Sequence _arrows = null!;
    private Sequence? _showTimer;

    public enum AnimatorEnum
    {
        Idle = 0,
        Opening = 1,
        Rewinding = 2,
        ShowingTimer = 3,
        Closing = 4,
    }

    public AnimatorEnum AnimatorState { get; private set; }

    public void SetBlackArrow(bool isBlur) => BlackArrow.Sprite = isBlur ? BlackArrowData.Blur : BlackArrowData.Normal;

    public void SetRedArrow(bool isBlur) => RedArrow.Sprite = isBlur ? RedArrowData.Blur : RedArrowData.Normal;

    public void PlayRewind()
    {
        AnimatorState = AnimatorEnum.Rewinding;
        _pulse.Restart();
    }

    public void StopRewind()
    {
        _pulse.Pause();
        AnimatorState = AnimatorEnum.Idle;
    }

    /// <summary>Lets the time that was skipped swell for a moment, and then closes the window.</summary>
    public void PlayShowTimer(WindowComponent window)
    {
        // Set before the sequence starts, because RewindTimeWindowSystem asks for it in each frame
        // that finds the window opened and Idle.
        AnimatorState = AnimatorEnum.ShowingTimer;
        _showTimer?.Kill();
        // The text's two yoyo loops of 0.4 seconds outlast the icon's 0.28, so the window is told
        // to close after 0.8 seconds of tween time.
        _showTimer = Tween
            .Sequence()
            .Append(TimerIcon.ScaleTo(1, 0.28f))
            .Join(TimerText.ScaleTo(1.2f, 0.4f).Looped(2, LoopType.Yoyo))
            .For(this)
            .OnComplete(() =>
            {
                AnimatorState = AnimatorEnum.Idle;
                window.StateVariable.Close();
            });
    }

    protected override void OnAwake()
    {
        _pulse = Tween
            .Sequence()
            .Append(TimerIcon.ScaleTo(new Vector2(1, ThrobScale), ThrobStep))
            .Append(TimerIcon.ScaleTo(new Vector2(ThrobScale, 1), ThrobStep))
            .Append(TimerIcon.ScaleTo(1, ThrobStep))
            .Looped()
            .Reusable()
            .For(this);
        _arrows = Spin((BlackArrow, BlackDegreesPerRound), (RedArrow, RedDegreesPerRound), RoundSeconds).Reusable();
    }

    protected override Sequence Opening(WindowComponent window)
    {
        AnimatorState = AnimatorEnum.Opening;
        // Hides the text for the fade below and puts both hands back to their starting angle,
        // since the last spin may have stopped anywhere.
        TimerText.Alpha = BlackArrow.Rotation = RedArrow.Rotation = 0;
        return WindowContent.Wobble(0.2f * OpenTimeAnimation).Append(TimerText.FadeTo(1, 0.4f * OpenTimeAnimation));
    }

    protected override Sequence Closing(WindowComponent window)
    {
        AnimatorState = AnimatorEnum.Closing;
        // With the default of 3, the content swells for 0.9 seconds and then shrinks to nothing
        // for 2.1.
        return Tween
            .Sequence()
            .Append(WindowContent.ScaleTo(1.1f, 0.3f * CloseTimeAnimation))
            .Append(WindowContent.ScaleTo(0, 0.7f * CloseTimeAnimation));
    }

    protected override void ShowOpened()
    {
        AnimatorState = AnimatorEnum.Idle;
        // The hands spin for as long as the window is open, whereas the pulse waits for
        // PlayRewind.
        _arrows.Restart();
    }

    protected override void ShowClosed()
    {
        // Also returns the state to Idle, whichever state the window was closed from.
        StopRewind();
        _arrows.Pause();
    }

    protected override void OnDisable()
    {
        // ShowClosed leaves the timer sequence alone, so it is ended separately here.
        ShowClosed();
        _showTimer?.Kill();
    }

    /// <summary>A hand at rest, and at speed.</summary>
    public readonly record struct ArrowData(Sprite Normal, Sprite Blur);
}
