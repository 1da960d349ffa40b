using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.ECS.Storage.Systems;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.Storage.Global;
using Vantorel.Storage.ObjectStorage;

namespace Vantorel.Gym;

/// <summary>The save file and what is in it. To save something more, add a line to <see cref="Records"/>.</summary>
public sealed class StorageWiring(Wiring w)
{
    /// <summary>Turns true once every record has been read.</summary>
    public GlobalVariable<bool> Initialized { get; } = new();

    /// <summary>Where a damaged save was kept at the start; empty when none was.</summary>
    public GlobalVariable<string> DamagedSaveKept { get; } = new() { Value = "" };

    /// <summary>Up while the save cannot be written.</summary>
    public GlobalVariable<bool> Fails { get; } = new();

    public GlobalVariableWindowState FailureNotice { get; } = new();

    public GlobalStoragePlayerProfile Profile =>
        field ??= new() { StorageName = "profile", PlayerProfile = w.Profile.Profile };
    public GlobalStorageGenerators Generators { get; } = new() { StorageName = "generators" };
    public GlobalStorageBoosts Boosts { get; } = new() { StorageName = "boosts" };

    public PersistentEncryptedObjectStorage Backend { get; } =
        new() { DefaultPersistentEncryptionKey = w.Platform.PassPhrase };

    public StorageSystem System =>
        field ??= new()
        {
            Storages = [.. Records().Select(record => new StorageSystem.StoragePair(record, Backend))],
            StorageInitialized = Initialized,
            // Saves have held these from the first version on; the later records may be missing from an older one.
            InEverySave = new HashSet<string>
            {
                "profile",
                "wallet",
                "generators",
                "rooms",
                "trainers",
                "boosts",
                "decorations",
                "enhancements",
                "tutorial",
            },
            DamagedSaveKept = DamagedSaveKept,
            SavingFails = Fails,
            Deliveries =
            [
                w.Rewards.Consume,
                w.Rewards.Store,
                w.Wheel.Spin,
                w.Rewards.OpenChest,
                w.Modifiers.EnqueueEnhancement,
                w.Rewind.Request,
                w.Trainers.RequestPurchase,
                w.Modifiers.PurchaseDecoration,
                w.Modifiers.RequestEnhance,
                w.Offline.RequestMultiply,
            ],
        };

    /// <inheritdoc cref="StorageSystem.ForceSave"/>
    public bool ForceSave() => System.ForceSave();

    /// <summary>The names are in players' saves, so they never change.</summary>
    private GlobalStorageBase[] Records() =>
        [
            Profile,
            new GlobalStorageWallet { StorageName = "wallet", Wallet = w.Wallet.Wallet },
            Generators,
            new GlobalStorageRooms { StorageName = "rooms" },
            new GlobalStorageTrainers { StorageName = "trainers" },
            Boosts,
            new GlobalStorageDecorations { StorageName = "decorations" },
            new GlobalStorageEnhancements { StorageName = "enhancements" },
            new GlobalStorageTutorial { StorageName = "tutorial", TutorialState = w.Profile.TutorialState },
            w.Remote.Record,
            new GlobalStorageShop { StorageName = "shop" },
            w.BattlePass.Record,
            w.Wheel.Record,
            w.Daily.Record,
        ];
}
