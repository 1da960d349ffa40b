/*
 * Runs the production cycle of each generator. Once the cached end time is reached, Generate adds
 * the income to what is held, carries the unpaid seconds over and sets the next end. A manual
 * generator that holds currency stays at full progress until collected. The cache is updated in
 * place, so progress, text and timer follow without a rebuild.
 */
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>The production loop: pays each generator for its finished cycles, and keeps its progress for the views.</summary>
public sealed class GeneratorTickSystem : UpdateSystem
{
    /// <summary>However short the cycle, the waiting amount is printed no more often than this.</summary>
    private const float TextInterval = 0.2f;

    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariable<int> OfflineLimitInHours { get; init; }

    /// <summary>A cycle of more seconds than this shows a countdown.</summary>
    public float TimerStartThreshold { get; init; } = 15;

    private Filter _generators;

    private DateTime Now => TimeContainer.Now;

    protected override void OnCreate() => _generators = World.RunningGenerators();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _generators)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            ref var cache = ref entity.Get<GeneratorCacheComponent>();
            ref var modifiers = ref entity.Get<ModifiersCacheComponent>();
            // Comes before the stall check so that a text still pending from the last payment is
            // printed even while the generator waits.
            CountDownToText(generator, ref cache, deltaTime);

            if (GenerationFormulas.IsStalled(generator, modifiers))
            {
                cache.NormalizedProgress = 1;
                // Moves along with the clock, so that the time spent waiting is not counted as
                // production by a later payment.
                generator.LastGenerateTime = Now;
                entity.Remove<SkippedTimeComponent>();
                continue;
            }

            if (cache.NextGenerateTime <= Now)
            {
                // Raises the offline limit for this one payment: with a limit of 2 hours and 3600
                // s skipped, up to 3 hours count.
                var skipped = entity.TryGet(out SkippedTimeComponent rewound) ? rewound.Seconds : 0;
                Generate(entity.Get<GeneratorConfigComponent>(), ref generator, ref cache, modifiers, skipped);
                entity.Remove<SkippedTimeComponent>();
                ScheduleText(generator, ref cache);
            }
            cache.NormalizedProgress = cache.IsStalled ? 1 : Progress(generator.GetMaxTime(), cache.NextGenerateTime);
            RestartTimer(entity, cache);
        }
    }

    private void Generate(
        in GeneratorConfigComponent config,
        ref GeneratorComponent generator,
        ref GeneratorCacheComponent cache,
        in ModifiersCacheComponent modifiers,
        double skippedSeconds
    )
    {
        var (income, remainder) = GenerationFormulas.GetIncomeSinceLastGenerate(
            config,
            generator,
            cache,
            modifiers,
            TimeContainer,
            OfflineLimitInHours.Value,
            skippedSeconds
        );
        generator.GeneratedCurrency += income;
        // An automatic generator with 4 s cycles and 10 s passed is paid for two and keeps 2 s, so
        // its new cycle began 2 s ago. A cycle paid a hair early gives a negative remainder and a
        // start slightly ahead of now.
        generator.LastGenerateTime = Now.AddSeconds(-remainder);
        // Has to follow both changes above: the start comes from the new time, and a manual
        // generator that now holds currency becomes stalled here.
        cache.NextGenerateTime = GenerationFormulas.GetNextGenerationTime(config, generator, cache, modifiers);
    }

    /// <summary>
    /// An end that is not after the start counts as finished, which also avoids a division by zero.
    /// </summary>
    private float Progress(DateTime start, DateTime end) =>
        end > start ? (float)Math.Clamp((Now - start) / (end - start), 0, 1) : 1;

    /// <summary>
    /// Sets the countdown again on each call, so it follows an end time moved by acceleration. When
    /// the cycle is no longer than the threshold, a timer already there is completed.
    /// </summary>
    private void RestartTimer(Entity entity, in GeneratorCacheComponent cache)
    {
        if (cache.GenerateDuration > TimerStartThreshold)
            entity.Set(new TimerComponent(cache.NextGenerateTime - Now));
        else if (entity.Has<TimerComponent>())
            entity.Set(TimerComponent.Completed);
    }

    private void CountDownToText(in GeneratorComponent generator, ref GeneratorCacheComponent cache, float deltaTime)
    {
        var wasPending = cache.CurrencyTextUpdateTimer > 0;
        cache.CurrencyTextUpdateTimer -= deltaTime;
        if (wasPending && cache.CurrencyTextUpdateTimer <= 0)
            ShowGenerated(generator, ref cache);
    }

    /// <summary>
    /// Above 0 the timer means that a print is pending, which will show this payment too. At or
    /// below 0 it tells how long ago the last print fell due: at -0.3 the text is printed at once,
    /// at -0.05 it is put off by 0.15 s, to 0.2 s after the last.
    /// </summary>
    private void ScheduleText(in GeneratorComponent generator, ref GeneratorCacheComponent cache)
    {
        if (cache.CurrencyTextUpdateTimer <= -TextInterval)
        {
            ShowGenerated(generator, ref cache);
            cache.CurrencyTextUpdateTimer = TextInterval;
        }
        else if (cache.CurrencyTextUpdateTimer <= 0)
            cache.CurrencyTextUpdateTimer += TextInterval;
    }

    private void ShowGenerated(in GeneratorComponent generator, ref GeneratorCacheComponent cache) =>
        cache.GeneratedCurrencyText = CurrencyFormatter.Format(
            generator.GeneratedCurrency.Amount,
            cache.GeneratedCurrencyText
        );
}
