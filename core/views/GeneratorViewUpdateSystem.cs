/*
 * Carries generator data to the views in three passes: collected amounts, then state and play
 * mode, then touches. State is set before the play mode, so a view that appears on a mode change
 * already holds current values. In the Bonus mode neither kind of state is sent, and the views
 * keep what they last got.
 */
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Feeds the generators' views: what was collected, the state that the play mode shows, and every touch.</summary>
public sealed class GeneratorViewUpdateSystem : UpdateSystem
{
    private const int Percent = 100;

    private Filter _generators;
    private Filter _touched;

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableCurrencyAmount SoftCurrency { get; init; }
    public required GlobalEventGeneratorCurrencyCollected CurrencyCollected { get; init; }

    protected override void OnCreate()
    {
        var shown = World.With<GeneratorComponent>().With<GeneratorViewComponent>();
        _generators = shown
            .With<GeneratorCacheComponent>()
            .With<EnhancementCacheComponent>()
            .With<ModifiersCacheComponent>();
        // Touches need no caches, so this filter is wider than the one above: a generator can
        // react to a finger before its caches exist.
        _touched = shown.With<InteractionComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var collection in CurrencyCollected.Batch)
        {
            // Only soft currency is announced on the view. A collection whose placement has no
            // living generator among those filtered is passed over.
            if (collection.Amount.Currency == (int)CurrencyEnum.Soft)
                ViewAt(collection.PlacementId)?.Collected(SoftCurrency.Format(collection.Amount));
        }

        foreach (var generator in _generators)
        {
            var view = ViewOf(generator);
            if (PlayMode.Value == PlayModeEnum.General)
                view.SetState(GeneralStateOf(generator));
            else if (PlayMode.Value == PlayModeEnum.Upgrade)
                view.SetUpgradeState(UpgradeStateOf(generator));
            // Sent on every update, changed or not, so a view has to cope with being told the same
            // mode again.
            view.SetPlayMode(PlayMode.Value);
        }

        foreach (var generator in _touched)
            ViewOf(generator).Interact(generator.Get<InteractionComponent>());
    }

    private static GeneratorRootViewBase ViewOf(Entity generator) => generator.Get<GeneratorViewComponent>().View;

    /// <summary>
    /// Searches the filter that requires the caches, so a generator without them counts as not
    /// found.
    /// </summary>
    private GeneratorRootViewBase? ViewAt(PlacementId placement) =>
        _generators.Find((GeneratorComponent generator) => generator.PlacementId, placement) is { IsAlive: true } found
            ? ViewOf(found)
            : null;

    private static GeneralState GeneralStateOf(Entity generator)
    {
        ref readonly var cache = ref generator.Get<GeneratorCacheComponent>();
        // Without an acceleration the out value must not be divided by, as its total and its
        // coefficient may be zero. Both uses below check the flag first.
        var isAccelerated = generator.TryGet(out GeneratorAccelerationComponent acceleration);
        // With 3 of 12 seconds left the acceleration shows 0.25, and a cycle of 10 seconds at a
        // Coeff of 2 is given as 5.
        return new GeneralState
        {
            NormalizedProgress = cache.NormalizedProgress,
            NormalizedAccelerationProgress = isAccelerated ? acceleration.SecondsLeft / acceleration.SecondsTotal : 0,
            GeneratedText = cache.GeneratedCurrencyText,
            CanCollect = generator.Get<GeneratorComponent>().HoldsCurrency,
            IsAuto = generator.Get<ModifiersCacheComponent>().Auto,
            GenerateDuration = cache.GenerateDuration / (isAccelerated ? acceleration.Coeff : 1),
            EnhanceTierIndex = generator.Get<EnhancementCacheComponent>().TierIndex,
        };
    }

    /// <summary>
    /// Not static like its counterpart, because whether a level can be bought depends on the soft
    /// currency held now. A price equal to the balance is affordable.
    /// </summary>
    private UpgradeState UpgradeStateOf(Entity generator)
    {
        ref readonly var cache = ref generator.Get<GeneratorCacheComponent>();
        ref readonly var cards = ref generator.Get<EnhancementCacheComponent>();
        // The boost is a whole percentage with the fraction cut off: a multiplier of 1.257 gives
        // 125.
        return new UpgradeState
        {
            NormalizedUpgradeProgress = cache.NormalizedTierProgress,
            NormalizedIncomingUpgradeProgress = cache.NormalizedIncomingTierProgress,
            UpgradePriceText = cache.UpgradePriceText,
            Level = generator.Get<GeneratorComponent>().Level,
            LevelTierIndex = cache.TierIndex,
            LevelTierCap = cache.TierCap,
            // At the top level there is nothing left to buy, though the price of no levels is nothing.
            CanLevelUp =
                generator.Get<GeneratorComponent>().Level < cache.TierCap && cache.UpgradePrice <= SoftCurrency.Value,
            EnhanceLevel = cards.EnhanceLevel,
            EnhanceTierIndex = cards.TierIndex,
            EnhanceTierCap = cards.TierCap,
            NormalizedEnhanceProgress = cards.NormalizedProgress,
            EnhanceProgressText = cards.ProgressText,
            EnhanceBoost = (int)(cards.ProductionMultiplier * Percent),
            LevelsPerUpgrade = cache.LevelsPerUpgrade,
        };
    }
}
