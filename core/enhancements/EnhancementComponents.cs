using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>The upgrade cards gathered for a kind of generator or trainer.</summary>
[DataContract]
public struct EnhancementComponent
{
    [DataMember(Name = "id")]
    public string ResourceId;

    [DataMember(Name = "enhance")]
    public int EnhanceLevel;

    [DataMember(Name = "target")]
    public ModifierTargetTypeEnum TargetType;

    [DataMember(Name = "state")]
    public EnhancementStateEnum State;
    public Sprite? BigIcon;
    public Sprite? SmallIcon;

    public enum EnhancementStateEnum
    {
        Locked = 0,
        Unlocked = 1,
    }
}

/// <summary>What follows from an enhancement's level, kept on it and on each of its targets.</summary>
public struct EnhancementCacheComponent
{
    public EnhancementComponent.EnhancementStateEnum State;
    public int EnhanceLevel;
    public int TierIndex;
    public int TierCap;
    public double ProductionMultiplier;
    public float NormalizedProgress;
    public string ProgressText;
    public Sprite? BigIcon;
    public Sprite? SmallIcon;
}

/// <summary>Cards that were won, and counted, and have yet to be shown.</summary>
public struct EnhancementQueueComponent
{
    public string ResourceId;
    public int UpgradesAmount;
}

/// <summary>Asks for a copy of a kind's <see cref="EnhancementCacheComponent"/> on this entity.</summary>
public struct EnhancementTargetComponent
{
    public string ResourceId;
    public PlacementId PlacementId;
    public ModifierTargetTypeEnum ModifierTargetType;
}

public readonly record struct EnhancementData(string? ResourceId, int UpgradesAmount);

/// <summary>Cards were won. They count at once, and wait in a queue to be shown.</summary>
public sealed class GlobalEventEnqueueEnhancement : GlobalEvent<EnhancementData>;

public sealed class GlobalEventRequestEnhance : GlobalEvent<EnhancementData>;
