using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>Party time.</summary>
public sealed class PartyWiring
{
    public GlobalVariable<int> Taps { get; } = new();

    public GlobalEvent TapsStarted { get; } = new();

    /// <summary>Once for each tap that earns something.</summary>
    public GlobalEvent CollectReward { get; } = new();
    public GlobalEvent TimeOver { get; } = new();
    public GlobalEventBonusModeCompleted Completed { get; } = new();
}
