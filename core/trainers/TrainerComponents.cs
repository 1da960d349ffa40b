using System.Globalization;
using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>A trainer's latest hire. It outlives the hire, since it remembers when the next trial may be.</summary>
[DataContract]
public struct TrainerComponent
{
    [DataMember(Name = "rId")]
    public string ResourceId;

    [DataMember(Name = "pId")]
    public PlacementId PlacementId;

    [DataMember(Name = "createTime")]
    public DateTime CreateTime;

    /// <summary>When the game last ran with the trainer at work.</summary>
    [DataMember(Name = "tickTime")]
    public DateTime LastTickTime;

    [DataMember(Name = "destroyTime")]
    public DateTime DestroyTime;

    [DataMember(Name = "isActive")]
    public bool IsActive;

    [DataMember(Name = "nextTrialTime")]
    public DateTime NextTrialTime;

    public readonly bool TrialIsNotUsed => NextTrialTime == default;
}

public struct TrainerConfigComponent
{
    public Template Template;
    public Sprite? BonusIcon;
    public string ResourceId;
    public double SpeedMultiplier;
    public double ProductionMultiplier;
    public double LifeTimeInMinutes;
    public double TrialLifeTimeInMinutes;
    public double TrialCooldownInMinutes;

    /// <summary>What the trainer adds to the speed, or else to the production, in percent.</summary>
    public readonly double BonusPercent => ((SpeedMultiplier > 1 ? SpeedMultiplier : ProductionMultiplier) - 1) * 100;

    /// <summary>The bonus as a bonus reads, such as "+50%": in the formatter's form when there is one.</summary>
    public readonly string BonusText(CurrencyFormatter? formatter) =>
        formatter?.FormatPercent(BonusPercent) ?? string.Create(CultureInfo.InvariantCulture, $"+{BonusPercent:0.#}%");

    public readonly TimeSpan LifeTime => TimeSpan.FromMinutes(LifeTimeInMinutes);

    public readonly TimeSpan TrialLifeTime => TimeSpan.FromMinutes(TrialLifeTimeInMinutes);
}

/// <summary>Hired and at work.</summary>
public struct TrainerActiveMarker;

/// <summary>Left while the player was away, and what that earned is still to be counted.</summary>
public struct TrainerOfflineMarker;

/// <summary>Just hired, and still to be spawned.</summary>
public struct TrainerPurchasedMarker;

/// <summary>Hires a trainer. Whoever publishes it has taken the payment.</summary>
public sealed class GlobalEventPurchaseTrainer : GlobalEvent<GlobalEventPurchaseTrainer.Data>
{
    public readonly record struct Data(PlacementId PlacementId, string ResourceId, bool IsTrial);
}

public sealed class GlobalEventTrainerPurchased : GlobalEvent<PlacementEventData>;

public sealed class GlobalEventTrainerSpawned : GlobalEvent<PlacementEventData>;
