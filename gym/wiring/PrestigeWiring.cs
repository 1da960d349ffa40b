/*
 * Wires the reset, in which machines are destroyed for prestige currency. DestroyModeSystem holds
 * the currencies, storages and events of the mode, DestroyModeSwitchRoomSystem can ask for another
 * room, and PrestigeWindowSystem shows what a reset would bring. Incoming and CollectedSoft are
 * shared with PlayerProgressSystem in ProgressWiring. The two wirings refer to each other only
 * inside methods, so either can be constructed first, but both need w.Wallet by then.
 */
using Vantorel.DV.Prestige;

namespace Vantorel.Gym;

/// <summary>The reset, which trades the machines for followers.</summary>
public sealed class PrestigeWiring(Wiring w)
{
    /// <summary>The followers that a reset would bring now.</summary>
    public GlobalVariableCurrencyAmount Incoming { get; } = w.Wallet.Amount(CurrencyEnum.Prestige);

    /// <summary>The likes collected since the last reset.</summary>
    public GlobalVariableCurrencyAmount CollectedSoft { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    /// <summary>The followers tapped out of the machines so far, unrounded.</summary>
    public GlobalVariableCurrencyAmount Gathered { get; } = w.Wallet.Amount(CurrencyEnum.Prestige);

    public GlobalVariableWindowState Window { get; } = new();

    /// <summary>
    /// Shared by DestroyModeSystem and DestroyModeSwitchRoomSystem, which is how a destroyed
    /// machine can lead to a change of room.
    /// </summary>
    public GlobalEventGeneratorDestroyed GeneratorDestroyed { get; } = new();
    public GlobalEvent AllGeneratorsDestroyed { get; } = new();
    public GlobalEvent Collect { get; } = new();

    /// <summary>
    /// Gathered and the wallet's Prestige have the same type but must stay apart: the first is the
    /// running amount, the second the balance. Passing one object for both would mix unrounded
    /// followers into the balance.
    /// </summary>
    public DestroyModeSystem DestroyModeSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            IncomingExperience = Incoming,
            CollectedSoftVariable = CollectedSoft,
            SoftCurrency = w.Wallet.Soft,
            PrestigeCurrency = w.Wallet.Prestige,
            PrestigeCurrencyTemp = Gathered,
            OfflineBonusVariable = w.Offline.Bonus,
            GeneratorDestroyedEvent = GeneratorDestroyed,
            CurrencyCollectedEvent = w.Generators.CurrencyCollected,
            AllGeneratorsDestroyedEvent = AllGeneratorsDestroyed,
            CollectPrestigeEvent = Collect,
            PlayParticlesEvent = w.Wallet.PlayParticles,
            GeneratorsStorage = w.Storage.Generators,
            BoostsStorage = w.Storage.Boosts,
        };

    public DestroyModeSwitchRoomSystem DestroyModeSwitchRoomSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            GeneratorDestroyedEvent = GeneratorDestroyed,
            SelectRoomEvent = w.Rooms.RequestSelect,
        };

    /// <summary>
    /// IncomingPrestigeVariable is an amount of followers, while IncomingPrestigeProgress is a
    /// fraction of the level from 0 to 1, though both are called Incoming in their own wirings.
    /// </summary>
    public PrestigeWindowSystem PrestigeWindowSystem() =>
        new()
        {
            PrestigeVariable = w.Wallet.Prestige,
            IncomingPrestigeVariable = Incoming,
            CollectedSoftVariable = CollectedSoft,
            NextLevelSoftVariable = w.Progress.SoftForNextLevel,
            CurrentPrestigeProgress = w.Progress.Current,
            IncomingPrestigeProgress = w.Progress.Incoming,
            Levels = w.Content.Levels,
            Level = w.Profile.Level,
            Formatter = w.Wallet.Formatter,
            LevelProgressTerm = Terms.Prestige.Level,
            TopLevelTerm = Terms.Prestige.TopLevel,
        };
}
