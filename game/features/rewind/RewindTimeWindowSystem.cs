using System.Globalization;

namespace Vantorel.DV.Rewind;

public record struct RewindTimeWindowComponent(RewindWindowAnimator Animator, Image TimerImage, Sprite DefaultTimerIcon)
    : IWindowComponent
{
    /// <summary>Says how much time the rewind skips, from the moment that the window opens, before the time races.</summary>
    public LocalizedLabel? WholeTimeText { get; init; }

    /// <summary>Terms with {HOURS} and {MINUTES}: one for a skip of an hour or more, one for less.</summary>
    public string HoursTerm { get; init; } = "";
    public string MinutesTerm { get; init; } = "";
}

public sealed class RewindTimeWindowProvider(RewindTimeWindowComponent component)
    : Provider<RewindTimeWindowComponent>(component);

/// <summary>Opens the stopwatch when a rewind starts, keeps it in step with the rewind, and lets it close afterwards.</summary>
public sealed class RewindTimeWindowSystem : UpdateSystem
{
    private const float BlackArrowBlursAbove = 1.7f;
    private const float RedArrowBlursAbove = 1.3f;

    public required GlobalVariableTimeSpan RewoundTimeSpanVariable { get; init; }
    public required GlobalVariableWindowState WindowState { get; init; }

    private Filter _rewinds;
    private Filter _windows;

    protected override void OnCreate()
    {
        _rewinds = World.With<RewindTimeComponent>();
        _windows = World.With<RewindTimeWindowComponent>().With<WindowComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var active = _rewinds.TryFirst(out var rewinds) ? rewinds.Get<RewindTimeComponent>().Active : null;
        foreach (var window in _windows)
        {
            var view = window.Get<RewindTimeWindowComponent>();
            if (active is not null)
                Accompany(view, active);
            else if (WindowState.Value == WindowStateEnum.Opened)
                Finish(view.Animator, window);
        }

        // A rewind that is under way counts on from this variable, so only one that is still waiting starts it afresh.
        if (WindowState.Value == WindowStateEnum.Opening && active is not { ProcessedTime: > 0 })
            ResetRewoundTime();
    }

    /// <summary>The stopwatch opens on no time skipped, rather than on what the last rewind skipped.</summary>
    private void ResetRewoundTime()
    {
        if (RewoundTimeSpanVariable.Value != TimeSpan.Zero)
            RewoundTimeSpanVariable.SetNextFrame(TimeSpan.Zero);
    }

    private void Accompany(RewindTimeWindowComponent view, RewindTimeComponent.Data rewind)
    {
        if (WindowState.Value == WindowStateEnum.Closed && rewind.Duration > 0)
        {
            view.TimerImage.Sprite = rewind.TimerIcon ?? view.DefaultTimerIcon;
            SayWholeTime(view, TimeSpan.FromSeconds(rewind.TimeToRewind));
            WindowState.Open();
        }

        view.Animator.SetBlackArrow(isBlur: Time.Scale > BlackArrowBlursAbove);
        view.Animator.SetRedArrow(isBlur: Time.Scale > RedArrowBlursAbove);
        if (rewind.ProcessedTime > 0 && view.Animator.AnimatorState == RewindWindowAnimator.AnimatorEnum.Idle)
            view.Animator.PlayRewind();
    }

    private static void SayWholeTime(RewindTimeWindowComponent view, TimeSpan whole)
    {
        if (view.WholeTimeText is not { } text)
            return;
        text.SetParameter("HOURS", whole.TotalHours.ToString("0.#", CultureInfo.InvariantCulture));
        text.SetParameter("MINUTES", whole.TotalMinutes.ToString("0", CultureInfo.InvariantCulture));
        text.Term = whole.TotalHours >= 1 ? view.HoursTerm : view.MinutesTerm;
    }

    private static void Finish(RewindWindowAnimator animator, Entity window)
    {
        if (animator.AnimatorState == RewindWindowAnimator.AnimatorEnum.Rewinding)
            animator.StopRewind();
        if (animator.AnimatorState == RewindWindowAnimator.AnimatorEnum.Idle)
            animator.PlayShowTimer(window.Get<WindowComponent>());
    }
}
