/*
 * Connects the systems that spawn, switch, unlock and reward rooms through shared variables and
 * events. The selector window puts a choice into RequestSelect, RoomSpawnSystem takes it and
 * answers through Selected, and both RoomRewardSystem and the shop listen for that answer. The
 * properties are made once with the wiring, while each method builds a new system on every call,
 * so the systems meet through the properties.
 */
using Vantorel.DV.Rooms;

namespace Vantorel.Gym;

/// <summary>The rooms, and the rewards that are worth a stretch of their income.</summary>
public sealed class RoomWiring(Wiring w)
{
    /// <summary>
    /// RoomSpawnSystem has this as an output and TrainerSpawnSystem as an input, so that trainers
    /// can wait for their rooms.
    /// </summary>
    public GlobalVariable<bool> Ready { get; } = new();

    public GlobalVariableWindowState SelectorWindow { get; } = new();

    public GlobalEventRequestSelectRoom RequestSelect { get; } = new();
    public GlobalEventRoomSelected Selected { get; } = new();
    public GlobalEventRoomUnlocked Unlocked { get; } = new();

    public RoomSpawnSystem RoomSpawnSystem() =>
        new()
        {
            RoomDatabase = w.Configs.Rooms,
            StorageInitialized = w.Storage.Initialized,
            TimeContainer = w.Clock.Time,
            In_RequestSelectRoom = RequestSelect,
            Out_RoomSelected = Selected,
            Out_RoomsReady = Ready,
        };

    public RoomSwitchSystem RoomSwitchSystem() =>
        new()
        {
            GeneratorDatabase = w.Configs.Generators,
            GeneratorStorage = w.Storage.Generators,
            In_GameInitialized = w.Core.Initialized,
        };

    public RoomUnlockByLevelSystem RoomUnlockByLevelSystem() =>
        new()
        {
            RoomDatabase = w.Configs.Rooms,
            In_PlayerLevelVariable = w.Profile.Level,
            In_InitializedVariable = w.Core.Initialized,
            Out_RoomUnlocked = Unlocked,
        };

    /// <summary>
    /// One prestige variable fills two properties here. Change both together, or the system would
    /// work from two different balances.
    /// </summary>
    public RoomRewardSystem RoomRewardSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            PrestigeCurrencyVariable = w.Wallet.Prestige,
            In_PrestigeCurrency = w.Wallet.Prestige,
            In_RoomSelectedEvent = Selected,
            In_UpdateRewardsEvent = w.Generators.CacheUpdated,
        };

    public InteractionTimeSetterSystem InteractionTimeSetterSystem() =>
        new() { TimeContainer = w.Clock.Time, InitializeStateVariable = w.Core.Initialized };

    public RoomSelectorWindowSystem RoomSelectorWindowSystem() =>
        new()
        {
            CurrencyFormatter = w.Wallet.Formatter,
            RoomDatabase = w.Content.Rooms,
            Out_SelectRoomEvent = RequestSelect,
        };

    public PlacementSpawnSystem PlacementSpawnSystem() => new();
}
