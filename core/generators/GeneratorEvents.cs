namespace Vantorel.DV.ECS.Core;

public readonly record struct PlacedGeneratorData(PlacementId PlacementId, [GeneratorId] string ResourceId);

public sealed class GlobalEventRequestPurchaseGenerator : GlobalEvent<PlacedGeneratorData>;

public sealed class GlobalEventGeneratorPurchased : GlobalEvent<PlacementEventData>;

public sealed class GlobalEventGeneratorSpawned : GlobalEvent<PlacedGeneratorData>;

public sealed class GlobalEventGeneratorLevelUpgraded : GlobalEvent<PlacementEventData>;

/// <summary>A press in upgrade mode bought nothing: the balance is short of the next levels, or there are none.</summary>
public sealed class GlobalEventGeneratorUpgradeRefused : GlobalEvent<PlacementEventData>;

public sealed class GlobalEventGeneratorDestroyed : GlobalEvent<PlacementEventData>;

/// <summary>Tells the player of a lasting gain in speed or production.</summary>
public sealed class GlobalEventGeneratorUpgradeNotification : GlobalEvent<GlobalEventGeneratorUpgradeNotification.Data>
{
    public readonly record struct Data(Sprite? Icon, BoostTypeEnum UpgradeType, int Multiplier);
}
