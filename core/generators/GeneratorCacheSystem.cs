/*
 * Builds the cache component for generators without one, so other systems ask for a recalculation
 * simply by removing it. CacheOf combines the config, the saved state and the modifiers with the
 * balance, prestige and batch size of that moment; later changes to these show only after the
 * cache is dropped again. A pass that rebuilt anything publishes one event for all its generators.
 */
using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>Works out the derived values of every generator that lacks them.</summary>
public sealed class GeneratorCacheSystem : UpdateSystem
{
    public required GlobalVariableCurrencyAmount Soft { get; init; }
    public required GlobalVariableCurrencyAmount Prestige { get; init; }
    public required GlobalVariable<int> GeneratorsUpgradePerInteract { get; init; }
    public GlobalEvent? Out_GeneratorCacheUpdatedEvent { get; init; }

    private Filter _uncached;

    protected override void OnCreate() =>
        _uncached = World.GeneratorsWithModifiers().Without<GeneratorCacheComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        if (_uncached.IsEmpty)
            return;

        foreach (var entity in _uncached)
        {
            entity.Set(
                CacheOf(
                    entity.Get<GeneratorConfigComponent>(),
                    entity.Get<GeneratorComponent>(),
                    entity.Get<ModifiersCacheComponent>()
                )
            );
            // Whatever changes a generator drops its cache, so this is also how the change reaches the save.
            entity.Add<DirtyStorageMarker>();
        }
        Out_GeneratorCacheUpdatedEvent?.PublishNextFrame();
    }

    private GeneratorCacheComponent CacheOf(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in ModifiersCacheComponent modifiers
    )
    {
        var cache = new GeneratorCacheComponent();
        cache.SingleIncome = GenerationFormulas.GetSingleIncome(config, generator, modifiers, Prestige.Value.Amount);
        (cache.TierIndex, cache.TierCap) = GenerationFormulas.GetTierData(config, generator);
        // Needs the TierIndex set just before: with a BaseTickTime of 8, tier 0 takes 8 s and tier
        // 2 takes 8 / 4 = 2 s, before the speed multiplier.
        cache.GenerateDuration = (float)GenerationFormulas.GetGenerationDuration(config, cache, modifiers);
        (cache.LevelsPerUpgrade, cache.UpgradePrice) = GenerationFormulas.GetUpgradeData(
            config,
            generator,
            GeneratorsUpgradePerInteract.Value,
            budget: Soft.Value.Amount
        );
        // When the balance pays for no level, LevelsPerUpgrade is 0 but the price is that of one
        // level, so there is still a price to show.
        cache.UpgradePriceText = Soft.Format(cache.UpgradePrice);
        cache.GeneratedCurrencyText = generator.HoldsCurrency ? Soft.Format(generator.GeneratedCurrency) : "";
        // Counted from the saved times and not from now, so a rebuild in the middle of a cycle
        // keeps the progress made.
        cache.NextGenerateTime = GenerationFormulas.GetNextGenerationTime(config, generator, cache, modifiers);
        cache.NormalizedTierProgress = GenerationFormulas.GetNormalizedTierProgress(config, generator, cache);
        // Reads TierIndex, TierCap and LevelsPerUpgrade from the cache, so it has to come after
        // them.
        cache.NormalizedIncomingTierProgress = GenerationFormulas.GetNormalizedIncomingTierProgress(
            config,
            generator,
            cache
        );
        return cache;
    }
}
