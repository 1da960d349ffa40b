/*
 * Connects the systems that carry a machine from purchase to production. A request leads to a
 * purchase event, and touches lead to collecting, upgrading or speeding up, each subject to the
 * play mode. The systems share no direct references: they meet in the events and variables held
 * here, in the wallet and in the generator list that the content fills. Sounds are attached to
 * several of these events elsewhere, so they must stay the same objects.
 */
namespace Vantorel.Gym;

/// <summary>The machines: bought, run, collected and upgraded.</summary>
public sealed class GeneratorWiring(Wiring w)
{
    /// <summary>The levels that one tap buys at most; 0 is up to the tier's cap.</summary>
    public GlobalVariable<int> UpgradesPerInteract { get; } = new(1);

    /// <summary>
    /// Only asks for a machine; Purchased is the event that says it was bought.
    /// </summary>
    public GlobalEventRequestPurchaseGenerator RequestPurchase { get; } = new();
    public GlobalEventGeneratorPurchased Purchased { get; } = new();
    public GlobalEventGeneratorSpawned Spawned { get; } = new();
    public GlobalEventGeneratorCurrencyCollected CurrencyCollected { get; } = new();
    public GlobalEventGeneratorLevelUpgraded LevelUpgraded { get; } = new();
    public GlobalEventGeneratorUpgradeRefused UpgradeRefused { get; } = new();
    public GlobalEventGeneratorUpgradeNotification UpgradeNotification { get; } = new();
    public GlobalEvent CacheUpdated { get; } = new();

    /// <summary>
    /// Takes the configuration list and not the database, so prices follow the variant chosen by
    /// the remote configuration.
    /// </summary>
    public GeneratorPurchaseSystem GeneratorPurchaseSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            SoftCurrency = w.Wallet.Soft,
            GeneratorDatabase = w.Configs.Generators,
            In_PurchaseGenerator = RequestPurchase,
            Out_GeneratorPurchased = Purchased,
        };

    /// <summary>
    /// Given the storage flag, since machines from a saved gym can only be placed once the record
    /// has been read.
    /// </summary>
    public GeneratorSpawnSystem GeneratorSpawnSystem() =>
        new()
        {
            GeneratorDatabase = w.Configs.Generators,
            StorageInitialized = w.Storage.Initialized,
            GeneratorSpawnedEvent = Spawned,
        };

    public GeneratorCollectByInteractSystem GeneratorCollectByInteractSystem() =>
        new()
        {
            PlayMode = w.Core.PlayMode,
            TimeContainer = w.Clock.Time,
            SoftCurrencyVariable = w.Wallet.Soft,
            CurrencyCollectedEvent = CurrencyCollected,
            PlayParticlesEvent = w.Wallet.PlayParticles,
            ShowCurrencyCounterEvent = w.Wallet.ShowCounter,
        };

    /// <summary>
    /// Works with the whole wallet, not the soft balance alone. A tap ends in LevelUpgraded or in
    /// UpgradeRefused, and each has its own sound.
    /// </summary>
    public GeneratorUpgradeByInteractionSystem GeneratorUpgradeByInteractionSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            PlayMode = w.Core.PlayMode,
            GeneratorsUpgradePerInteract = UpgradesPerInteract,
            UpgradeNotificationEvent = UpgradeNotification,
            LevelUpgraded = LevelUpgraded,
            UpgradeRefused = UpgradeRefused,
        };

    /// <summary>
    /// Shares UpgradesPerInteract with the tap upgrades and the cache: with the starting value of 1
    /// a tap buys one level, and all three must see the same number.
    /// </summary>
    public BatchUpgradeSystem BatchUpgradeSystem() =>
        new()
        {
            GeneratorsUpgradePerInteract = UpgradesPerInteract,
            PlayMode = w.Core.PlayMode,
            GeneratorLevelUpgraded = LevelUpgraded,
        };

    public GeneratorAccelerateByInteractSystem GeneratorAccelerateByInteractSystem() =>
        new() { PlayMode = w.Core.PlayMode };

    /// <summary>
    /// Receives both balances and the number of levels per tap, because what it works out for an
    /// upgrade depends on them. It must run before the tick, which would otherwise use values from
    /// before the frame's upgrades.
    /// </summary>
    public GeneratorCacheSystem GeneratorCacheSystem() =>
        new()
        {
            Soft = w.Wallet.Soft,
            Prestige = w.Wallet.Prestige,
            GeneratorsUpgradePerInteract = UpgradesPerInteract,
            Out_GeneratorCacheUpdatedEvent = CacheUpdated,
        };

    /// <summary>
    /// Shares its clock with purchase and collection, so the stamps of a cycle can be compared. The
    /// limit in hours comes from the offline wiring, where the VIP perks can change it.
    /// </summary>
    public GeneratorTickSystem GeneratorTickSystem() =>
        new()
        {
            CurrencyFormatter = w.Wallet.Formatter,
            TimeContainer = w.Clock.Time,
            OfflineLimitInHours = w.Offline.LimitInHours,
        };

    public GeneratorAccelerationSystem GeneratorAccelerationSystem() => new();
}
