/*
 * Connects the battle pass rules and their window to the player's level, VIP state and rewards.
 * The rules work on the saved record and send rewards out as events; the window reads progress and
 * level from the same variables as the rest of the game.
 */
using Vantorel.DV.ECS.BattlePass.Globals;
using Vantorel.DV.ECS.BattlePass.Systems;
using Vantorel.DV.ECS.UI.BattlePassWindow;

namespace Vantorel.Gym;

/// <summary>The track of rewards along the player's levels.</summary>
public sealed class BattlePassWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();
    /// <summary>
    /// The singleton made here is the object that BattlePassSystem() receives, so what the rules
    /// change is what this record holds. Giving either side another instance would part them.
    /// </summary>
    public GlobalStorageBattlePassRewards Record { get; } =
        new() { StorageName = "battlePass", BattlePassSingleton = new() };

    public BattlePassSystem BattlePassSystem() =>
        new()
        {
            BattlePassDatabase = w.Content.BattlePass,
            StoragesInitialized = w.Storage.Initialized,
            BattlePassSingleton = Record.BattlePassSingleton,
            Out_ConsumeRewardEvent = w.Rewards.Consume,
            Out_StoreRewardEvent = w.Rewards.Store,
            Out_EnqueueEnhancementEvent = w.Modifiers.EnqueueEnhancement,
        };

    public BattlePassWindowSystem BattlePassWindowSystem() =>
        new()
        {
            In_PlayerProgressReadyVariable = w.Progress.Ready,
            BattlePassDatabase = w.Content.BattlePass,
            IncomingProgress = w.Progress.Incoming,
            CurrentProgress = w.Progress.Current,
            LevelVariable = w.Profile.Level,
            VipVariable = w.Profile.Vip,
            VipWindowState = w.Vip.Window,
            Out_PlayCurrencyParticleFlowEvent = w.Wallet.PlayParticles,
            Out_PlayCustomParticleFlowEvent = w.Wallet.PlayCustomParticles,
            CellUnlockSound = w.Audio.Unlock,
        };
}
