/*
 * Runs the Destroy play mode and the payout after it. Each generator is first given a
 * GeneratorDestroyComponent, then taps count it down and add to PrestigeCurrencyTemp, and the last
 * tap marks it destroyed and clears its placement. When none stands and no particles fly, the end
 * is announced and the mode returns to General. CollectPrestigeEvent later removes the generators
 * and boosts and moves the temporary prestige into PrestigeCurrency.
 */
using Vantorel.Core.ECS.Storage.Globals;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// The reset. Each generator is tapped away for its share of the prestige; nothing that is saved changes until that
/// prestige is collected, and then everything changes in one frame.
/// </summary>
public sealed class DestroyModeSystem : UpdateSystem
{
    private const int MostParticles = 5;
    private const float DisappearSeconds = 0.5f;

    /// <summary>
    /// Has to be at least 1, since both the pay per tap and the average gain are divided by it.
    /// </summary>
    public int InteractsToDestroy { get; init; } = 5;
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableCurrencyAmount IncomingExperience { get; init; }
    public required GlobalVariableCurrencyAmount CollectedSoftVariable { get; init; }
    public required GlobalVariableCurrencyAmount SoftCurrency { get; init; }
    public required GlobalVariableCurrencyAmount PrestigeCurrency { get; init; }
    public required GlobalVariableCurrencyAmount PrestigeCurrencyTemp { get; init; }
    public required GlobalVariableOfflineBonus OfflineBonusVariable { get; init; }
    public required GlobalEventGeneratorDestroyed GeneratorDestroyedEvent { get; init; }
    public required GlobalEventGeneratorCurrencyCollected CurrencyCollectedEvent { get; init; }
    public required GlobalEvent AllGeneratorsDestroyedEvent { get; init; }
    public required GlobalEvent CollectPrestigeEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayParticlesEvent { get; init; }
    public required GlobalStorageGenerators GeneratorsStorage { get; init; }
    public required GlobalStorageBoosts BoostsStorage { get; init; }

    private Filter _generators;
    private Filter _standing;
    private Filter _unprepared;
    private Filter _touched;
    private Filter _placements;
    private Filter _boosts;
    private Filter _particleFlows;

    /// <summary>
    /// Particles asked for by the latest tap have no flow entity yet, so a pending or published
    /// event counts as well. Otherwise the mode could end in the very frame of the last tap.
    /// </summary>
    private bool AreParticlesFlying =>
        !_particleFlows.IsEmpty || PlayParticlesEvent.HasPending || PlayParticlesEvent.IsPublished;

    protected override void OnCreate()
    {
        _generators = World.Generators();
        _standing = _generators.Without<GeneratorDestroyedMarker>();
        _unprepared = _generators.Without<GeneratorDestroyComponent>();
        // Built on the standing generators: a destroyed one keeps its entity until Collect(), and
        // must not pay again.
        _touched = _standing
            .With<GeneratorDestroyComponent>()
            .With<GeneratorViewComponent>()
            .With<InteractionComponent>();
        _placements = World.With<GeneratorPlacementComponent>().With<PlacementContentComponent>();
        _boosts = World.With<BoostComponent>().With<BoostConfigComponent>();
        _particleFlows = World.With<CurrencyParticleFlowComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (PlayMode.Value == PlayModeEnum.Destroy)
            Destroy();
        // Does not depend on the play mode, which Destroy() has already set back to General once
        // all generators are gone.
        if (CollectPrestigeEvent.IsPublished)
            Collect();
    }

    private void Destroy()
    {
        // Prepared generators drop out of this filter, so each share is worked out once and the
        // countdown is not started over.
        foreach (var generator in _unprepared)
            Prepare(generator);

        foreach (var generator in _touched)
        {
            if (!generator.Get<InteractionComponent>().IsClick)
                Tap(generator);
        }

        // With no generators at all, this ends the mode at once. The event and the mode change
        // both arrive in the next frame.
        if (_standing.IsEmpty && !AreParticlesFlying)
        {
            AllGeneratorsDestroyedEvent.PublishNextFrame();
            PlayMode.SetNextFrame(PlayModeEnum.General);
        }
    }

    /// <summary>
    /// Splits the expected experience by what each generator has collected. With 1000 experience
    /// and 300 of 1200 collected, the share is 0.25, and over 5 taps each pays 50. If nothing has
    /// been collected, the share is 0 instead of a division by zero, and the taps pay nothing.
    /// </summary>
    private void Prepare(Entity generator)
    {
        var collected = CollectedSoftVariable.Value.Amount;
        var share = collected > 0 ? generator.Get<GeneratorComponent>().LifeTimeCollectedAmount / collected : 0;
        generator.Set(
            new GeneratorDestroyComponent
            {
                InteractsToDestroy = InteractsToDestroy,
                PrestigeAmountPerInteract = IncomingExperience.Value.Amount * share / InteractsToDestroy,
            }
        );
    }

    private void Tap(Entity generator)
    {
        // Taken by reference so that the countdown below is kept in the component. On a copy, the
        // generator would never fall.
        ref var destruction = ref generator.Get<GeneratorDestroyComponent>();
        var gain = destruction.PrestigeAmountPerInteract;
        var placementId = generator.Get<GeneratorComponent>().PlacementId;

        // Set around the rounding of currency arithmetic, in which small shares would vanish.
        PrestigeCurrencyTemp.Value = new()
        {
            Currency = (int)CurrencyEnum.Prestige,
            Amount = PrestigeCurrencyTemp.Value.Amount + gain,
        };
        CurrencyCollectedEvent.PublishNextFrame(new(CurrencyAmount.Prestige(gain), placementId));
        var source = generator.Get<GeneratorViewComponent>().ParticleSourcePosition;
        PlayParticlesEvent.PublishNextFrame(
            new(PrestigeCurrency.Value.Currency, SourceSpaceEnum.World, source, ParticlesFor(gain))
        );

        // The gain is added before this check, so the last tap pays too: from 5, four taps return
        // here and the fifth goes on, with the whole share paid.
        if (--destruction.InteractsToDestroy > 0)
            return;
        TakeOffPlacement(generator);
        // The marker is set now and the event comes a frame later, so whoever reads the event no
        // longer finds this generator among those standing.
        generator.Add<GeneratorDestroyedMarker>();
        GeneratorDestroyedEvent.PublishNextFrame(new(placementId));
    }

    private int ParticlesFor(double gain)
    {
        // Destroyed generators still count here, which keeps the average steady through the reset.
        // With 1000 experience, 4 generators and 5 taps it is 50: a gain of 25 gives 2 particles
        // (2.5 cut down), 80 is capped at 5, and less than a fifth of the average gives none.
        var averageGain = (IncomingExperience.Value / _generators.Count / InteractsToDestroy).Amount;
        return averageGain > 0 ? (int)(MostParticles * Math.Clamp(gain / averageGain, 0, 1)) : 0;
    }

    /// <summary>
    /// Used for a fallen generator and for those still standing at collection. The latter may have
    /// no view, so only the placement is cleared for them.
    /// </summary>
    private void TakeOffPlacement(Entity generator)
    {
        if (generator.TryGet(out GeneratorViewComponent view))
            view.View.DisappearAndDestroy(DisappearSeconds);
        _placements
            .Find((PlacementContentComponent placement) => placement.Content, generator)
            .Remove<PlacementContentComponent>();
    }

    private void Collect()
    {
        // Placements are found by their content, so they are emptied while the generator entities
        // still exist. Fallen generators have left theirs already.
        foreach (var generator in _standing)
            TakeOffPlacement(generator);
        World.RemoveAll<ModifiersCacheComponent>();
        _boosts.RemoveEntities();
        _generators.RemoveEntities();

        SoftCurrency.Value = CurrencyAmount.Soft(0);
        OfflineBonusVariable.Value = default;
        // The sum is taken from the current values, and both changes land in the next frame, so
        // the prestige is not seen in both balances or in neither.
        PrestigeCurrency.SetNextFrame(PrestigeCurrency.Value + PrestigeCurrencyTemp.Value);
        PrestigeCurrencyTemp.SetNextFrame(CurrencyAmount.Prestige(0));

        // No entity is left to be marked as changed.
        GeneratorsStorage.CustomUpdate(force: true);
        BoostsStorage.CustomUpdate(force: true);
    }
}
