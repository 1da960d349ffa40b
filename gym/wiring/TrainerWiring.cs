/*
 * Wires the hiring, spawning, ageing and offline earnings of trainers. A hire starts at
 * World.AskToHireTrainer, goes from the request window through RequestPurchase to
 * TrainerPurchaseSystem, and comes out as Purchased. Every system here takes the same clock, so
 * that hired time is measured alike throughout. OfflineIncome is made from w.Wallet in an
 * initializer, so the wallet wiring must be reachable while this one is constructed.
 */
using Vantorel.DV.Trainers;

namespace Vantorel.Gym;

/// <summary>The trainers, hired for a while.</summary>
public sealed class TrainerWiring(Wiring w)
{
    /// <summary>What the trainers who left during the last absence had earned before they went.</summary>
    public GlobalVariableCurrencyAmount OfflineIncome { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    public GlobalVariableWindowState HireWindow { get; } = new();

    /// <summary>
    /// Also among the Deliveries given to the save system, so a hire sent through some other event
    /// would bypass that list.
    /// </summary>
    public GlobalEventPurchaseTrainer RequestPurchase { get; } = new();
    public GlobalEventTrainerPurchased Purchased { get; } = new();
    public GlobalEventTrainerSpawned Spawned { get; } = new();

    public TrainerPurchaseSystem TrainerPurchaseSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            TrainerDatabase = w.Configs.Trainers,
            In_PurchaseTrainer = RequestPurchase,
            Out_TrainerPurchased = Purchased,
        };

    /// <summary>
    /// Needs two flags, since saved trainers come from the storage and their places from the rooms.
    /// The tick and offline systems take Core.Initialized instead.
    /// </summary>
    public TrainerSpawnSystem TrainerSpawnSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            TrainerDatabase = w.Configs.Trainers,
            In_StorageInitialized = w.Storage.Initialized,
            In_RoomsReady = w.Rooms.Ready,
            Out_TrainerSpawned = Spawned,
            Formatter = w.Wallet.Formatter,
        };

    public TrainerTickAndDestroySystem TrainerTickAndDestroySystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            In_InitializedStateVariable = w.Core.Initialized,
            In_ApplicationPauseEvent = w.App.Pause,
        };

    public TrainerViewUpdateSystem TrainerViewUpdateSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            PlayMode = w.Core.PlayMode,
            ActionTime = 8,
            RandomOffsetTime = 3,
        };

    /// <summary>
    /// The hour limit is the very variable that VipSystem has as its output, so a change of VIP
    /// status can reach this system without rebuilding it.
    /// </summary>
    public TrainerOfflineSystem TrainerOfflineSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            TrainerDatabase = w.Configs.Trainers,
            Prestige = w.Wallet.Prestige,
            TrainerOfflineGeneratedCurrency = OfflineIncome,
            OfflineLimitInHours = w.Offline.LimitInHours,
            In_ApplicationPauseEvent = w.App.Pause,
            In_InitializedVariable = w.Core.Initialized,
        };

    public TrainerPurchaseRequestWindowSystem TrainerPurchaseRequestWindowSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            In_PurchaseConfirmation = w.World.AskToHireTrainer,
            Out_PurchaseTrigger = RequestPurchase,
            TutorialCompleted = w.Profile.TutorialCompleted,
            DisableAdDuringTutorial = w.Remote.DisableAdDuringTutorial,
            Formatter = w.Wallet.Formatter,
        };
}
