using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

public enum BoostTypeEnum
{
    Auto = 0,
    Speed = 1,
    Production = 2,
}

/// <summary>An owned boost. To grant one, create an entity with this.</summary>
[DataContract]
public struct BoostComponent
{
    [DataMember(Name = "rId")]
    public string ResourceId;
}

public struct BoostConfigComponent
{
    public string ResourceId;
    public ModifierTarget Target;

    /// <summary>Its place among the boosts.</summary>
    public int Index;
    public BoostTypeEnum Type;
    public double SoftCurrencyPrice;
    public double Multiplier;
}

public sealed class GlobalEventBoostSpawned : GlobalEvent<GlobalEventBoostSpawned.Data>
{
    public readonly record struct Data(string ResourceId);
}
