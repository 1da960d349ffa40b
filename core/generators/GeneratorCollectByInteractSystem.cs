/*
 * Pays what touched generators hold into the soft balance and publishes the events that show the
 * gain. Collect empties the generator, moves its collect time and drops its cache, which leaves
 * the next cycle to be derived by GeneratorCacheSystem. The gain that counts as big is worked out
 * separately, about once a second and in every play mode.
 */
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Moves what a touched generator holds into the balance, in general play.</summary>
public sealed class GeneratorCollectByInteractSystem : UpdateSystem
{
    private const int MostParticles = 5;
    private const int CyclesWorthMostParticles = 10;
    private const float ReferenceInterval = 1;
    private static readonly TimeSpan CollectInterval = TimeSpan.FromMilliseconds(100);

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableCurrencyAmount SoftCurrencyVariable { get; init; }
    public required GlobalEventGeneratorCurrencyCollected CurrencyCollectedEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayParticlesEvent { get; init; }
    public required GlobalEventShowCurrencyCounter ShowCurrencyCounterEvent { get; init; }

    private Filter _cached;
    private Filter _touched;

    /// <summary>The gain that counts as big in this gym, and shows the most particles.</summary>
    private double _referenceAmount;
    private float _secondsToReference;

    protected override void OnCreate()
    {
        _cached = World.Generators().With<GeneratorCacheComponent>();
        _touched = World.RunningGenerators().With<GeneratorViewComponent>().With<InteractionComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The countdown starts at 0, so the first frame with a positive delta already sets the
        // reference. Unscaled time keeps it independent of the game's time scale.
        if ((_secondsToReference -= Time.UnscaledDelta) < 0)
            RefreshReference();
        if (PlayMode.Value != PlayModeEnum.General)
            return;

        foreach (var entity in _touched)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            // Measured from LastCollectTime, which for an automatic generator is the start of its
            // running cycle and may lie well before the actual collection.
            var isRested = TimeContainer.Now - generator.LastCollectTime >= CollectInterval;
            if (generator.HoldsCurrency && isRested && !entity.Get<InteractionComponent>().IsClick)
                Collect(entity, ref generator);
        }
    }

    private void RefreshReference()
    {
        _secondsToReference = ReferenceInterval;
        var bestIncome = 0.0;
        foreach (var entity in _cached)
            bestIncome = Math.Max(bestIncome, entity.Get<GeneratorCacheComponent>().SingleIncome.Amount);
        _referenceAmount = CyclesWorthMostParticles * bestIncome;
    }

    private void Collect(Entity entity, ref GeneratorComponent generator)
    {
        var gain = generator.GeneratedCurrency;
        SoftCurrencyVariable.Value += gain;
        generator.LifeTimeCollectedAmount += gain.Amount;
        // Only the amount is cleared. The currency has to stay, because later incomes and upgrade
        // prices take theirs from it.
        generator.GeneratedCurrency.Amount = 0;
        // An automatic generator's cycle runs on undisturbed; a manual one's starts now.
        generator.LastCollectTime = entity.Get<ModifiersCacheComponent>().Auto
            ? generator.GetMaxTime()
            : TimeContainer.Now;
        // A manual generator that holds currency is cached as stalled, without a next time. Only a
        // rebuild from the new collect time sets it running again.
        entity.Remove<GeneratorCacheComponent>();

        var view = entity.Get<GeneratorViewComponent>();
        // With a best single income of 50 the reference is 500, so a gain of 200 shows (int)(5 *
        // 0.4) = 2 particles and one under 100 shows none. A reference of 0 takes the first
        // branch, so nothing is divided by zero.
        var particles =
            gain.Amount >= _referenceAmount ? MostParticles : (int)(MostParticles * (gain.Amount / _referenceAmount));
        CurrencyCollectedEvent.PublishNextFrame(new(gain, generator.PlacementId));
        PlayParticlesEvent.PublishNextFrame(
            new((int)CurrencyEnum.Soft, SourceSpaceEnum.World, view.ParticleSourcePosition, particles)
        );
        ShowCurrencyCounterEvent.PublishNextFrame(new(SoftCurrencyVariable, gain, view.PivotPosition, entity));
    }
}
