/*
 * Carries the state of one generator that goes into the save: its level, its earnings and the
 * times from which its cycle is counted. GeneratorSpawnSystem uses the ordering to choose between
 * two states that claim the same placement.
 */
using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>What is saved of a generator. Two are ordered, and equal, by the progress made on them.</summary>
[DataContract]
public record struct GeneratorComponent : IComparable<GeneratorComponent>
{
    private const double LifeTimeTolerance = 100;

    [GeneratorId, DataMember(Name = "rId")]
    public string ResourceId;

    [DataMember(Name = "pId")]
    public PlacementId PlacementId;

    [DataMember(Name = "level")]
    public int Level;

    [DataMember(Name = "collectTime")]
    public DateTime LastCollectTime;

    /// <summary>
    /// Set by GeneratorTickSystem to now less the seconds not yet paid, and kept at now while a
    /// manual generator is stalled.
    /// </summary>
    [DataMember(Name = "generateTime")]
    public DateTime LastGenerateTime;

    [DataMember(Name = "total")]
    public double LifeTimeCollectedAmount;

    /// <summary>Produced and not yet collected. Its currency is the generator's.</summary>
    [DataMember(Name = "generated")]
    public CurrencyAmount GeneratedCurrency;

    public readonly bool HoldsCurrency => GeneratedCurrency.Amount > 0;

    public static bool operator <(GeneratorComponent left, GeneratorComponent right) => left.CompareTo(right) < 0;

    public static bool operator <=(GeneratorComponent left, GeneratorComponent right) => left.CompareTo(right) <= 0;

    public static bool operator >(GeneratorComponent left, GeneratorComponent right) => left.CompareTo(right) > 0;

    public static bool operator >=(GeneratorComponent left, GeneratorComponent right) => left.CompareTo(right) >= 0;

    /// <summary>When the running cycle began.</summary>
    public readonly DateTime GetMaxTime() => LastGenerateTime > LastCollectTime ? LastGenerateTime : LastCollectTime;

    /// <summary>
    /// The level decides first and earnings only break a tie: level 5 with 10 collected ranks above
    /// level 4 with 1,000,000.
    /// </summary>
    public readonly int CompareTo(GeneratorComponent other) =>
        (Level, LifeTimeCollectedAmount).CompareTo((other.Level, other.LifeTimeCollectedAmount));

    /// <summary>
    /// Lifetime amounts of 1,000 and 1,050 count as equal, 1,000 and 1,100 do not. The placement,
    /// the times and the held currency are not compared.
    /// </summary>
    public readonly bool Equals(GeneratorComponent other) =>
        ResourceId == other.ResourceId
        && Level == other.Level
        && Math.Abs(LifeTimeCollectedAmount - other.LifeTimeCollectedAmount) < LifeTimeTolerance;

    /// <summary>
    /// Leaves out the lifetime amount: values within the tolerance are equal, and equal values must
    /// share a hash code.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(ResourceId, Level);
}
