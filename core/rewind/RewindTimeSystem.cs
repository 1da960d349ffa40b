using Quellstone.EcsUtils;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.Utils;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// Grants time rewards by moving the generators' timestamps back, so that they catch up: at once, or over a few
/// seconds in which the gym visibly races.
/// </summary>
public sealed class RewindTimeSystem : UpdateSystem
{
    private const int RefinePoints = 11;
    private const double LongRewindSeconds = 23 * TimeSpan.SecondsPerHour;
    private static readonly Race ShortRace = new(TopSpeedUp: 10, PaceAtTop: 4 * TimeSpan.SecondsPerHour);
    private static readonly Race LongRace = new(TopSpeedUp: 20, PaceAtTop: 5 * TimeSpan.SecondsPerDay);

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableCurrencyAmount Prestige { get; init; }
    public required GlobalEventRewindTime RewindTimeEvent { get; init; }
    public required GlobalVariableTimeSpan RewoundTimeSpanVariable { get; init; }

    /// <summary>The pace of a rewind over its duration, from 0 to 1. It never drops below 1.</summary>
    public required Curve RewindCurve { get; init; }

    /// <summary>The seconds that the window gets to open before time starts to race.</summary>
    public float SmoothRewindDelay { get; init; } = 3;
    public int TimeToRewind { get; init; } = 300;
    public int SmoothDuration { get; init; } = 5;

    private Entity _rewinds;
    private Filter _generators;
    private Curve _shareSkipped = null!;
    private float _rewindTimer;
    private double _secondsSkipped;

    public void Test() => RewindTimeEvent.PublishNextFrame(new(TimeToRewind, Duration: 0));

    public void TestSmooth() => RewindTimeEvent.PublishNextFrame(new(TimeToRewind, SmoothDuration));

    protected override void OnCreate()
    {
        if (!World.With<RewindTimeComponent>().TryFirst(out _rewinds))
            _rewinds = World.Create(new RewindTimeComponent { Queue = [] });
        _generators = World.RunningGenerators();
        _shareSkipped = MathTools.RefineCurve(RewindCurve, RefinePoints);

        // Ahead of the storage system's handler, since that system is created last.
        RuntimeHelper.OnApplicationExitEvent += PayOutTheRest;
    }

    protected override void OnDispose() => RuntimeHelper.OnApplicationExitEvent -= PayOutTheRest;

    protected override void OnUpdate(float deltaTime)
    {
        ref var rewinds = ref _rewinds.Get<RewindTimeComponent>();
        if (PlayMode.Value == PlayModeEnum.General)
        {
            foreach (var (seconds, duration, icon) in RewindTimeEvent.Batch)
                rewinds.Queue.Enqueue(
                    new()
                    {
                        TimeToRewind = seconds,
                        Duration = duration,
                        TimerIcon = icon,
                    }
                );
        }

        if (rewinds.Active is null && rewinds.Queue.TryDequeue(out rewinds.Active))
            ShowSkipped(0);

        if (rewinds.Active is not { } rewind)
            _rewindTimer = 0;
        else if (rewind.ProcessedTime >= rewind.Duration)
        {
            rewinds.Active = null;
            Finish(rewind);
        }
        else if (_rewindTimer < SmoothRewindDelay)
            _rewindTimer += Time.UnscaledDelta;
        else if (Time.UnscaledDelta > 0)
            Play(rewind, Time.UnscaledDelta);
    }

    /// <summary>
    /// Moves a generator's times back, and lets its next payment cover that much more than the offline limit: a long
    /// rewind in a slow frame must not be cut to the limit.
    /// </summary>
    private static void MoveBack(Entity entity, double seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        ref var generator = ref entity.Get<GeneratorComponent>();
        generator.LastCollectTime -= span;
        generator.LastGenerateTime -= span;
        ref var cache = ref entity.Get<GeneratorCacheComponent>();
        if (!cache.IsStalled)
            cache.NextGenerateTime -= span;
        entity.Add<SkippedTimeComponent>().Seconds += seconds;
    }

    private void Play(RewindTimeComponent.Data rewind, float seconds)
    {
        rewind.ProcessedTime += seconds;
        var progress = Interpolation.Clamp01(rewind.ProcessedTime / rewind.Duration);
        var skipped = rewind.TimeToRewind * (progress < 1 ? _shareSkipped.Evaluate(progress) : 1);
        var step = skipped - _secondsSkipped;

        var race = rewind.TimeToRewind < LongRewindSeconds ? ShortRace : LongRace;
        Time.Scale = 1 + race.SpeedUpAt(step / seconds) * (RewindCurve.Evaluate(progress) - 1);
        foreach (var generator in _generators)
            MoveBack(generator, step);
        ShowSkipped(skipped);
    }

    private void Finish(RewindTimeComponent.Data rewind)
    {
        Time.Scale = 1;
        foreach (var generator in _generators)
        {
            MoveBack(generator, rewind.TimeToRewind - _secondsSkipped);
            generator.Add<DirtyStorageMarker>();
        }
    }

    /// <summary>Rewinds are not saved, so on quitting the generators get what the unplayed time would have paid.</summary>
    private void PayOutTheRest()
    {
        var rewinds = _rewinds.Get<RewindTimeComponent>();
        var seconds =
            rewinds.Queue.Sum(rewind => rewind.TimeToRewind) + (rewinds.Active?.TimeToRewind - _secondsSkipped ?? 0);
        foreach (var entity in _generators)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            generator.GeneratedCurrency += GenerationFormulas.GetIncomeForPeriod(
                entity.Get<GeneratorConfigComponent>(),
                generator,
                entity.Get<ModifiersCacheComponent>(),
                seconds,
                Prestige.Value.Amount
            );
        }
    }

    private void ShowSkipped(double seconds)
    {
        _secondsSkipped = seconds;
        RewoundTimeSpanVariable.Value = TimeSpan.FromSeconds(seconds);
    }

    /// <param name="PaceAtTop">The skipped seconds per real second at which the gym races fastest.</param>
    private readonly record struct Race(float TopSpeedUp, double PaceAtTop)
    {
        public float SpeedUpAt(double pace) =>
            float.Lerp(1, TopSpeedUp, Interpolation.Clamp01((float)(pace / PaceAtTop)));
    }
}
