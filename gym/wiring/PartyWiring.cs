using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>Party time.</summary>
public sealed class PartyWiring(Wiring w)
{
    public GlobalVariable<int> Taps { get; } = new();

    public GlobalEvent TapsStarted { get; } = new();

    /// <summary>Once for each tap that earns something.</summary>
    public GlobalEvent CollectReward { get; } = new();
    public GlobalEvent TimeOver { get; } = new();
    public GlobalEventBonusModeCompleted Completed { get; } = new();

    public BonusModeSystem Rules() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            PlayMode = w.Core.PlayMode,
            Out_TapsVariable = Taps,
            Out_LastBonusLaunchTime = w.Profile.LastBonusLaunchTime,
            In_StartTapsEvent = TapsStarted,
            Out_CollectRewardEvent = CollectReward,
            Out_BonusTimeOverEvent = TimeOver,
        };
}
