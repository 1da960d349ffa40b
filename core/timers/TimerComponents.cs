namespace Vantorel.DV.ECS.Core;

/// <summary>A countdown in trusted time, which is removed when it completes.</summary>
public struct TimerComponent(TimeSpan estimateTime)
{
    private static readonly TimeSpan CompletesAt = TimeSpan.FromMilliseconds(-50);

    public TimeSpan EstimateTime = estimateTime;
    public Action? Callback;

    public static TimerComponent Completed => new(CompletesAt);

    public readonly bool IsCompleted => EstimateTime <= CompletesAt;

    public readonly bool IsRunning => !IsCompleted;
}

/// <summary>Shows the entity's countdown while it runs.</summary>
public struct TimerViewComponent
{
    public required Node ViewRoot;
    public TimerView? View;
    public int PreviousViewUpdateSeconds;
}
