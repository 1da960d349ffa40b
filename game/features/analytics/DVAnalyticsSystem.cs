/*
 * Collects what happened since the last update and passes it on as analytics events and user
 * properties. OnCreate opens an inbox for each game event and hooks the log; OnUpdate then empties
 * the inboxes, drains the logged entries and, once the profile storage is ready, reports first
 * launch, level and notification answers. Small fields remember what this run has already
 * reported, so that launch, level and repeated errors are not sent again in each update.
 */
using System.Collections.Concurrent;
using Vantorel.Ads;
using Vantorel.Analytics.ECS.Globals;
using Vantorel.Analytics.Parameters;
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Shop.Globals;
using Vantorel.IAP;
using Vantorel.Notifications;
using static Vantorel.Ads.GlobalVariablePendingRequestReward;

namespace Vantorel.DV.ECS.Analytics;

/// <summary>
/// Tells the analytics networks what the player does and what goes wrong: the game's events, the level and the
/// first launch as user properties, and each error at most once in a while.
/// </summary>
public sealed class DVAnalyticsSystem : LateUpdateSystem
{
    /// <summary>The same error is reported again only after this long.</summary>
    public static readonly TimeSpan ErrorSilence = TimeSpan.FromSeconds(10);

    /// <summary>A first launch before this year was never set.</summary>
    private const int FirstYearOfTheGame = 2020;

    public required GlobalEventAnalytics AnalyticsEvent { get; init; }
    public required GlobalEventSetAnalyticsParameter AnalyticsParameterEvent { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalEventGeneratorPurchased GeneratorPurchased { get; init; }
    public required GlobalEventResponsePurchaseConfirmed PurchaseConfirmed { get; init; }
    public required GlobalVariable<int> Level { get; init; }
    public required GlobalStoragePlayerProfile ProfileStorage { get; init; }
    public required GlobalEventDecorationPurchased DecorationPurchased { get; init; }
    public required GlobalEventResponseRewardedAdResult RewardedResult { get; init; }
    public required GlobalEventBonusModeCompleted BonusModeCompletedEvent { get; init; }
    public required GlobalEventRoomUnlocked RoomUnlocked { get; init; }
    public required GlobalEventRoomSelected RoomSelected { get; init; }
    public required GlobalEventShopPurchase ShopPurchase { get; init; }

    /// <summary>Carries the index of the day whose reward was collected.</summary>
    public required GlobalEvent<int> DailyRewardCollected { get; init; }
    public required GlobalVariableDateTime FirstLaunchTime { get; init; }

    // The log is written on any thread; what it says is reported on this one.
    private readonly ConcurrentQueue<LogEntry> _logged = new();
    /// <summary>
    /// Errors reported lately, oldest at the front, as they are added in the order of reporting.
    /// ReportLogged both trims it and searches it for repeats.
    /// </summary>
    private readonly Queue<LogData> _recentErrors = new();

    private bool _firstLaunchReported;
    /// <summary>
    /// The highest level seen in this run; 0 means that none has been seen yet.
    /// </summary>
    private int _cachedLevel;
    private bool _isInitialRoomSelection = true;
    private Filter _permissionAnswers;
    private Filter _openings;

    private Inbox<PlacementEventData> _generators = null!;
    private Inbox<GlobalEventResponsePurchaseConfirmed.Payload> _payments = null!;
    private Inbox<DecorationConfigComponent> _decorations = null!;
    private Inbox<GlobalEventResponseRewardedAdResult.Data> _rewardedResults = null!;
    private FirstOfEachBatch<GlobalEventBonusModeCompleted.Data> _parties = null!;
    private FirstOfEachBatch<GlobalEventRoom.Data> _unlockedRooms = null!;
    private FirstOfEachBatch<GlobalEventRoom.Data> _selectedRooms = null!;
    private Inbox<GlobalEventShopPurchase.Data> _shopPurchases = null!;
    private Inbox<int> _dailyRewards = null!;

    protected override void OnCreate()
    {
        _permissionAnswers = World.With<NotificationUserPermissionResponseComponent>();
        _openings = World.With<NotificationLastRespondedComponent>();

        Keep(_generators = new(GeneratorPurchased));
        Keep(_payments = new(PurchaseConfirmed));
        Keep(_decorations = new(DecorationPurchased));
        Keep(_rewardedResults = new(RewardedResult));
        Keep(_parties = new(BonusModeCompletedEvent));
        Keep(_unlockedRooms = new(RoomUnlocked));
        Keep(_selectedRooms = new(RoomSelected));
        Keep(_shopPurchases = new(ShopPurchase));
        Keep(_dailyRewards = new(DailyRewardCollected));

        // Enqueue may be called from several threads at once, which ConcurrentQueue allows. The
        // handler does nothing more, so the analytics events and _recentErrors are left to
        // OnUpdate.
        Log.Written += _logged.Enqueue;
        // Removing a newly made delegate works because delegates with the same target and method
        // are equal. _logged must therefore stay the same object, as its readonly field ensures.
        Keep(new Subscription(() => Log.Written -= _logged.Enqueue));
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Game events and errors come before the profile check, so they are reported even while
        // the storage is still loading.
        ReportGameEvents();
        while (_logged.TryDequeue(out var entry))
            ReportLogged(entry);

        // Notification answers lose nothing by waiting: their components stay on the entities
        // until ReportNotificationAnswers removes them.
        if (!ProfileStorage.IsInitialized)
            return;
        ReportFirstLaunch();
        ReportLevel();
        ReportNotificationAnswers();
    }

    private void ReportGameEvents()
    {
        foreach (var purchase in _generators.TakeAll())
            AnalyticsEvent.Custom(
                "generator_purchased",
                new StringEventParameter("placement", purchase.PlacementId.ToString())
            );
        foreach (var product in _payments.TakeAll().Select(payment => payment.Product))
            AnalyticsEvent.Payment(
                product.TransactionId,
                product.Definition.Id,
                product.Metadata.LocalizedPrice,
                product.Metadata.IsoCurrencyCode
            );
        foreach (var decoration in _decorations.TakeAll())
            AnalyticsEvent.Custom(
                "decoration_purchased",
                new StringEventParameter("placement", decoration.PlacementId.ToString()),
                new IntEventParameter("currencyId", decoration.Price.Currency),
                new DoubleEventParameter("price", decoration.Price.Amount)
            );
        foreach (var result in _rewardedResults.TakeAll())
            ReportRewarded(result);
        // The reward goes out as text and as a power of ten. A reward of 2,500,000 gives exponent
        // 6, as its logarithm is about 6.4 and is rounded down; 0.05 gives -2, and zero or a
        // non-finite amount gives 0.
        foreach (var party in _parties.TakeAll())
            AnalyticsEvent.Custom(
                "party_time_end",
                new IntEventParameter("level", Level.Value),
                new IntEventParameter("taps", party.Taps),
                new IntEventParameter("reward_exponent", ExponentOf(party.Reward.Amount)),
                new StringEventParameter("reward_string", party.RewardString)
            );
        foreach (var room in _unlockedRooms.TakeAll())
        {
            // The first room is nobody's achievement.
            if (room.Index > 1)
                AnalyticsEvent.Custom("room_unlocked", new IntEventParameter("index", room.Index));
        }
        foreach (var room in _selectedRooms.TakeAll())
        {
            // The start-up shows the saved room, which nobody chose.
            if (!_isInitialRoomSelection)
                AnalyticsEvent.Custom("room_selected", new IntEventParameter("index", room.Index));
            // Cleared inside the loop, so just one selection per run is left out. If rooms 3 and 5
            // come out of the first non-empty take, 3 is skipped and 5 is reported.
            _isInitialRoomSelection = false;
        }
        foreach (var purchase in _shopPurchases.TakeAll())
            AnalyticsEvent.Custom("shop_purchase", new StringEventParameter("reward", purchase.RewardId));
        foreach (var day in _dailyRewards.TakeAll())
            AnalyticsEvent.Custom("daily_reward", new IntEventParameter("reward_index", day));
    }

    private void ReportRewarded(GlobalEventResponseRewardedAdResult.Data result)
    {
        var reward = new StringEventParameter("reward", result.RewardId);
        // A reward that was earned needs no more detail than its id, so the two states are sent
        // with the other outcomes alone.
        if (result.RequestState == RequestStateEnum.Rewarded)
        {
            AnalyticsEvent.Custom("rewarded_ad_success", reward);
            return;
        }

        // The three cancelled states are split by how far the video came: Opened counts as a
        // cancel, anything else as a failure. Request states not named here fall through to the
        // general event, so a newly added state would be reported under that name.
        var name = result.RequestState switch
        {
            RequestStateEnum.CanceledByTimedOut
            or RequestStateEnum.CanceledByInterstitialRequest
            or RequestStateEnum.CanceledByRewardedRequest => result.VideoState == VideoStateEnum.Opened
                ? "rewarded_ad_cancel"
                : "rewarded_ad_failed",
            _ => "rewarded_ad_event",
        };
        AnalyticsEvent.Custom(
            name,
            reward,
            new StringEventParameter("video_state", result.VideoState.ToString()),
            new StringEventParameter("request_state", result.RequestState.ToString())
        );
    }

    /// <summary>The number of digits less one: 6 for a million.</summary>
    public static int ExponentOf(double amount) =>
        amount == 0 || !double.IsFinite(amount) ? 0 : (int)Math.Floor(Math.Log10(Math.Abs(amount)));

    private void ReportFirstLaunch()
    {
        // Until the variable is published its value cannot be judged, so the method tries again in
        // the next update. After that the flag limits it to one report per run.
        if (_firstLaunchReported || !FirstLaunchTime.IsPublished)
            return;
        _firstLaunchReported = true;

        var firstLaunch = FirstLaunchTime.Value;
        // A DateTime that was never set has year 1 and falls below the limit. The present time
        // then takes its place, and the same local value goes both to the variable and to
        // analytics, so the two agree.
        if (firstLaunch.Year < FirstYearOfTheGame)
        {
            firstLaunch = TimeContainer.Now;
            FirstLaunchTime.SetNextFrame(firstLaunch);
        }
        AnalyticsParameterEvent.PublishNextFrame(new("FirstLaunchTime", firstLaunch, Once: true));
    }

    private void ReportLevel()
    {
        var level = Level.Value;
        // Covers both an unchanged level and one that has dropped, so _cachedLevel never goes
        // down. Reaching the same level again in this run reports nothing.
        if (level <= _cachedLevel)
            return;

        // The level that a run starts with was achieved in an earlier one.
        if (_cachedLevel != 0)
            AnalyticsEvent.LevelAchieved(level);
        _cachedLevel = level;
        // Sent for the starting level too. A run that starts at 7 sets the property to 7 without
        // an achievement; going to 8 sends both. A jump from 8 to 10 gives a single achievement,
        // for 10.
        AnalyticsParameterEvent.PublishNextFrame(new("Level", _cachedLevel));
    }

    private void ReportNotificationAnswers()
    {
        foreach (var entity in _openings)
        {
            // Missing data is sent as an empty type, so the response is still counted.
            var type = entity.Get<NotificationLastRespondedComponent>().Data ?? "";
            AnalyticsEvent.Custom("local_notification_responded", new StringEventParameter("type", type));
            // Removing the component marks the answer as reported; if it stayed, the filter would
            // bring it up again in the next update.
            entity.Remove<NotificationLastRespondedComponent>();
        }
        foreach (var entity in _permissionAnswers)
        {
            var granted = entity.Get<NotificationUserPermissionResponseComponent>().Granted;
            AnalyticsEvent.Custom("local_notification_permission", new BoolEventParameter("granted", granted));
            entity.Remove<NotificationUserPermissionResponseComponent>();
        }
    }

    private void ReportLogged(LogEntry entry)
    {
        var now = TimeContainer.Now;
        // An error reported at second 0 and logged again at second 6 is dropped, and the drop does
        // not extend the silence: at second 10 the old entry leaves the queue and the error is
        // reported again. The loop can stop at the first entry that is still recent, because those
        // behind it were added later.
        while (_recentErrors.TryPeek(out var oldest) && now - oldest.ReportTime >= ErrorSilence)
            _recentErrors.Dequeue();
        // Entries of other levels get this far and so help to trim the queue, but are not
        // reported.
        if (entry.Level != LogLevel.Error)
            return;

        // Message and stack trace together identify an error. A message that contains a changing
        // number therefore counts as a new error each time the number differs.
        var error = new LogData(entry.Message, entry.Exception?.ToString() ?? "", now);
        // Contains goes through LogData.Equals, which leaves out the time; a repeat is found
        // although its ReportTime is later.
        if (_recentErrors.Contains(error))
            return;
        _recentErrors.Enqueue(error);
        // An entry without an exception is sent as "error" with an empty stack trace.
        AnalyticsEvent.Custom(
            entry.Exception is null ? "error" : "exception",
            new StringEventParameter("condition", error.Condition),
            new StringEventParameter("stackTrace", error.StackTrace)
        );
    }

    /// <summary>An error as reported. Two are the same error whenever they were reported.</summary>
    public readonly record struct LogData(string Condition, string StackTrace, DateTime ReportTime)
    {
        /// <summary>
        /// Replaces the equality that a record struct would get by itself. That one would compare
        /// ReportTime as well, and repeats would no longer be recognised.
        /// </summary>
        public bool Equals(LogData other) => Condition == other.Condition && StackTrace == other.StackTrace;

        /// <summary>
        /// Has to use the same fields as Equals, since equal values must have equal hash codes.
        /// </summary>
        public override int GetHashCode() => HashCode.Combine(Condition, StackTrace);
    }
}
