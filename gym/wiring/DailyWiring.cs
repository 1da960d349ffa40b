using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.ECS.DailyReward.Systems;
using Vantorel.DV.ECS.UI.Badges;
using Vantorel.DV.ECS.UI.DailyReward;

namespace Vantorel.Gym;

/// <summary>The reward for coming back every day, and its calendar.</summary>
public sealed class DailyWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();

    /// <summary>Where the player stands in the cycle, for all that shows or announces it.</summary>
    public GlobalVariableDailyReward Reward { get; } = new();

    /// <summary>The calendar's collect button.</summary>
    public GlobalEvent TryCollect { get; } = new();

    /// <summary>The day that has just been collected, counted from 0.</summary>
    public GlobalEvent<int> Collected { get; } = new();

    public GlobalStorageDailyReward Record { get; } = new() { StorageName = "daily", DailyRewardSingleton = new() };

    public DailyRewardSystem DailyRewardSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            DailyRewardDatabaseProvider = w.Content.DailyRewards,
            DailyRewardSingleton = Record.DailyRewardSingleton,
            DailyRewardStorage = Record,
            DailyRewardVariable = Reward,
            In_TryGetDailyRewards = TryCollect,
            In_TutorialCompleted = w.Profile.TutorialCompleted,
            Out_CollectRewardEvent = Collected,
            Out_ConsumeRewardEvent = w.Rewards.Consume,
            Out_StoreRewardEvent = w.Rewards.Store,
            Out_EnqueueEnhancementEvent = w.Modifiers.EnqueueEnhancement,
        };

    public DailyRewardWindowSystem DailyRewardWindowSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            DailyRewardVariable = Reward,
            CollectRewardEvent = Collected,
            DailyRewardDatabaseProvider = w.Content.DailyRewards,
            DatabaseIndex = w.Remote.DailyRewardDatabase,
            TutorialCompleted = w.Profile.TutorialCompleted,
            PlayCurrencyParticleFlow = w.Wallet.PlayParticles,
            PlayCustomParticleFlow = w.Wallet.PlayCustomParticles,
            DecorationsDatabase = w.Content.Decorations,
            TimeContainer = w.Clock.Time,
        };

    /// <summary>Looks again as soon as the reward changes, rather than within its second.</summary>
    public BadgeDailySystem BadgeDailySystem() => new() { ForceUpdateEvent = Reward };
}
