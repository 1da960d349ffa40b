/*
 * Connects the game's events to two separate networks, one for product analytics and one for
 * attribution. Each has a client, a config variable and a started flag, all private here. The
 * configurator and the init system share the configs, and the init system shares the clients and
 * flags with the two reporting systems. Game events come in through DVAnalyticsSystem, which is
 * given the same Events and UserProperties that both reporting systems hold.
 */
using Vantorel.Analytics;
using Vantorel.Analytics.ECS.Globals;
using Vantorel.DV.ECS.Analytics;

namespace Vantorel.Gym;

public sealed class AnalyticsWiring(Wiring w)
{
    public GlobalEventAnalytics Events { get; } = new();
    public GlobalEventSetAnalyticsParameter UserProperties { get; } = new();

    /// <summary>Where the notification service leaves the player's answers.</summary>
    public Singleton Singleton { get; } = new();

    /// <summary>
    /// Both clients are picked at construction, falling back to a file-based one when the platform
    /// offers none, so the platform's services must exist first.
    /// </summary>
    private IProductAnalytics ProductNetwork { get; } =
        w.Platform.Services.ProductAnalytics ?? new ProductAnalyticsFile();
    /// <summary>
    /// The two configs share a type, as do the two started flags and the debug flag. Swapping one
    /// for another still compiles, so check the pairs by name when editing the systems below.
    /// </summary>
    private GlobalVariableNetworkConfig ProductConfig { get; } = new();
    private GlobalVariable<bool> ProductStarted { get; } = new();
    private IAttribution AttributionNetwork { get; } = w.Platform.Services.Attribution ?? new AttributionFile();
    private GlobalVariableNetworkConfig AttributionConfig { get; } = new();
    private GlobalVariable<bool> AttributionStarted { get; } = new();
    private GlobalVariable<bool> DebugLog { get; } = new();

    public AnalyticsConfigurator AnalyticsConfigurator() =>
        new()
        {
            Platform = RuntimePlatform.Desktop,
            AttributionConfigVariable = AttributionConfig,
            ProductAnalyticsConfigVariable = ProductConfig,
            AnalyticsDebugLog = DebugLog,
        };

    /// <summary>
    /// The only system given both clients, and the only one that sees the started flags of both
    /// networks.
    /// </summary>
    public AnalyticsInitSystem AnalyticsInitSystem() =>
        new()
        {
            Attribution = AttributionNetwork,
            AttributionConfigVariable = AttributionConfig,
            AttributionInitializedVariable = AttributionStarted,
            ProductAnalytics = ProductNetwork,
            ProductAnalyticsConfigVariable = ProductConfig,
            ProductAnalyticsInitializedVariable = ProductStarted,
            AnalyticsDebugLog = DebugLog,
        };

    /// <summary>
    /// Differs from the product system only in its client and flag. Both hold the same two events,
    /// so one event can reach both networks.
    /// </summary>
    public AttributionReportingSystem AttributionReportingSystem() =>
        new()
        {
            Client = AttributionNetwork,
            AttributionInitialized = AttributionStarted,
            AnalyticsEvent = Events,
            AnalyticsParameterEvent = UserProperties,
        };

    public ProductAnalyticsReportingSystem ProductAnalyticsReportingSystem() =>
        new()
        {
            Client = ProductNetwork,
            ProductAnalyticsInitialized = ProductStarted,
            AnalyticsEvent = Events,
            AnalyticsParameterEvent = UserProperties,
        };

    /// <summary>
    /// Gathers variables and events from many other wirings. They are read at the time of the call,
    /// so those wirings must be in place before it, though not before this class is constructed.
    /// The rewarded result is the very event that the ad launcher answers through.
    /// </summary>
    public DVAnalyticsSystem DVAnalyticsSystem() =>
        new()
        {
            AnalyticsEvent = Events,
            AnalyticsParameterEvent = UserProperties,
            TimeContainer = w.Clock.Time,
            GeneratorPurchased = w.Generators.Purchased,
            PurchaseConfirmed = w.Purchases.PurchaseConfirmed,
            Level = w.Profile.Level,
            ProfileStorage = w.Storage.Profile,
            DecorationPurchased = w.Modifiers.DecorationPurchased,
            RewardedResult = w.Ads.RewardedResult,
            BonusModeCompletedEvent = w.Party.Completed,
            RoomUnlocked = w.Rooms.Unlocked,
            RoomSelected = w.Rooms.Selected,
            ShopPurchase = w.Shop.Purchased,
            DailyRewardCollected = w.Daily.Collected,
            FirstLaunchTime = w.Profile.FirstLaunchTime,
        };
}
