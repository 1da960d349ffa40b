using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>What the gym earns while the player is away.</summary>
public sealed class OfflineWiring
{
    public GlobalVariable<int> LimitInHours { get; } = new(4);
    public GlobalVariableOfflineBonus Bonus { get; } = new();

    public GlobalEvent<int> RequestMultiply { get; } = new();
    public GlobalEvent<int> Multiplied { get; } = new();
}
