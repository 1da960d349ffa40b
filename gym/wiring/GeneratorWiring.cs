using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The machines: bought, run, collected and upgraded.</summary>
public sealed class GeneratorWiring
{
    /// <summary>The levels that one tap buys at most; 0 is up to the tier's cap.</summary>
    public GlobalVariable<int> UpgradesPerInteract { get; } = new(1);

    public GlobalEventRequestPurchaseGenerator RequestPurchase { get; } = new();
    public GlobalEventGeneratorPurchased Purchased { get; } = new();
    public GlobalEventGeneratorSpawned Spawned { get; } = new();
    public GlobalEventGeneratorCurrencyCollected CurrencyCollected { get; } = new();
    public GlobalEventGeneratorLevelUpgraded LevelUpgraded { get; } = new();
    public GlobalEventGeneratorUpgradeNotification UpgradeNotification { get; } = new();
    public GlobalEvent CacheUpdated { get; } = new();
}
