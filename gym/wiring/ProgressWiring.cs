using Vantorel.DV.Progress;

namespace Vantorel.Gym;

/// <summary>How near the player is to the next level.</summary>
public sealed class ProgressWiring(Wiring w)
{
    public GlobalVariable<bool> Ready { get; } = new();

    /// <summary>The level that a reset would bring, or else the next one.</summary>
    public GlobalVariable<int> NextLevel { get; } = new();
    public GlobalVariableCurrencyAmount SoftForNextLevel { get; } = w.Wallet.Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount PrestigeForNextLevel { get; } = w.Wallet.Amount(CurrencyEnum.Prestige);

    /// <summary>How far the followers owned reach into the level, from 0 to 1.</summary>
    public GlobalVariable<float> Current { get; } = new();

    /// <summary>The same with the followers that a reset would bring.</summary>
    public GlobalVariable<float> Incoming { get; } = new();

    public PlayerProgressSystem PlayerProgressSystem() =>
        new()
        {
            LevelDatabase = w.Configs.Levels,
            InitializedVariable = w.Core.Initialized,
            In_PlayMode = w.Core.PlayMode,
            In_CurrentPrestige = w.Wallet.Prestige,
            IO_IncomingPrestige = w.Prestige.Incoming,
            IO_LevelVariable = w.Profile.Level,
            Out_NextLevelVariable = NextLevel,
            Out_CollectedSoftVariable = w.Prestige.CollectedSoft,
            Out_SoftForNextLevel = SoftForNextLevel,
            Out_PrestigeForNextLevel = PrestigeForNextLevel,
            Out_CurrentPrestigeProgress = Current,
            Out_IncomingPrestigeProgress = Incoming,
            Out_PlayerProgressReadyVariable = Ready,
        };
}
