namespace Vantorel.DV.ECS.Core;

public enum ModifierTargetTypeEnum
{
    Root = 0,
    Room = 1,
    Generator = 2,
}

public enum MultiplierTypeEnum
{
    None = 0,
    Boost = 1,
    Decoration = 2,
    Trainer = 3,
    Enhancement = 4,
}

/// <summary>What a bonus applies to: the whole gym, a room, or every generator of a kind.</summary>
public readonly record struct ModifierTarget(
    ModifierTargetTypeEnum Type,
    [GeneratorId] string? GeneratorResourceId = null,
    int RoomIndex = 0
)
{
    public static ModifierTarget Root => default;

    public static ModifierTarget Room(int index) => new(ModifierTargetTypeEnum.Room, RoomIndex: index);

    public static ModifierTarget Generator(string resourceId) => new(ModifierTargetTypeEnum.Generator, resourceId);
}

/// <summary>
/// One source of speed or production. Whoever adds, changes or removes one also removes every
/// <see cref="ModifiersCacheComponent"/>.
/// </summary>
public struct ModifiersComponent
{
    public ModifierTarget Target;
    public MultiplierTypeEnum MultiplierType;

    /// <summary>Makes a kind of generator go on without being collected.</summary>
    public bool Auto;
    public double SpeedMultiplier;
    public double ProductionMultiplier;

    public readonly double ClampedSpeedMultiplier => Math.Max(1, SpeedMultiplier);

    public readonly double ClampedProductionMultiplier => Math.Max(1, ProductionMultiplier);
}
