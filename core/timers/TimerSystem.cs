using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Counts every timer down in trusted time, and shows it while it runs.</summary>
public sealed class TimerSystem : UpdateSystem
{
    /// <summary>A view drops the fraction of a second; with this added it never shows zero while time is left.</summary>
    private static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    public required TimeContainer TimeContainer { get; init; }

    private Filter _timers;
    private DateTime _previousRun;

    protected override void OnCreate() => (_timers, _previousRun) = (World.With<TimerComponent>(), TimeContainer.Now);

    protected override void OnUpdate(float deltaTime)
    {
        var passed = TimeContainer.Now - _previousRun;
        _previousRun = TimeContainer.Now;

        foreach (var entity in _timers)
        {
            ref var timer = ref entity.Get<TimerComponent>();
            timer.EstimateTime -= passed;
            if (entity.Has<TimerViewComponent>())
                Show(timer, ref entity.Get<TimerViewComponent>());
            if (timer.IsRunning)
                continue;

            // The timer goes first, so that its callback can set another.
            var callback = timer.Callback;
            entity.Remove<TimerComponent>();
            Log.Invoke(callback);
        }
    }

    private static void Show(in TimerComponent timer, ref TimerViewComponent view)
    {
        var isUpToDate = view.ViewRoot.Active && view.PreviousViewUpdateSeconds == timer.EstimateTime.Seconds;
        view.ViewRoot.Active = timer.IsRunning;
        if (timer.IsCompleted || isUpToDate)
            return;
        view.PreviousViewUpdateSeconds = timer.EstimateTime.Seconds;
        view.View?.SetEstimateTime(timer.EstimateTime + OneSecond);
    }
}
