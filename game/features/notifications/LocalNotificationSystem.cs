using Quellstone.EcsUtils;
using Quellstone.RemoteVariables.Variables;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.Notifications;

namespace Vantorel.DV.ECS.Notifications;

/// <summary>
/// Asks for the player's permission at the right moment, and keeps the game's notifications scheduled: a call back
/// after a day and after two, one for when the offline earnings are full, and one for the next daily reward. The
/// notification service keeps them to sensible hours and apart from each other.
/// </summary>
public sealed class LocalNotificationSystem : UpdateSystem
{
    public const string Retention24 = "retention24",
        Retention48 = "retention48",
        Offline = "offline",
        Daily = "daily";

    private const int SecondsPerHour = 3600;
    private const int Retention24Seconds = 24 * SecondsPerHour;
    private const int Retention48Seconds = 48 * SecondsPerHour;

    /// <summary>The offline earnings never fill up sooner than this.</summary>
    private const int MinOfflineHours = 4;

    /// <summary>A daily reward that is due sooner than this is left to the game itself.</summary>
    private const int MinDailySeconds = 5;

    /// <summary>After the start and after each return, in seconds.</summary>
    private const float FirstDelay = 1;
    private const float OfflineRepeat = 300;
    private const float DailyRepeat = 3600;

    /// <summary>A countdown that never starts again.</summary>
    private const float Once = -1;

    /// <summary>The permission placement that waits until the player has seen the daily reward.</summary>
    private const int AfterDailyReward = 1;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariable<bool> NotificationsInitialized { get; init; }
    public required RemoteVariableInt NotificationsPermissionRequestPlacement { get; init; }
    public required GlobalVariableWindowState DailyRewardWindowState { get; init; }
    public required GlobalVariableDailyReward DailyReward { get; init; }
    public required GlobalVariable<int> OfflineLimitInHours { get; init; }
    public required GlobalVariableNotificationPermissionState PermissionState { get; init; }
    public required GlobalEventScheduleNotification ScheduleNotification { get; init; }
    public required GlobalEventApplicationPause ApplicationPause { get; init; }
    public required string[] RetentionTitle { get; init; }
    public required string[] RetentionBody { get; init; }
    public required string OfflineTitle { get; init; }
    public required string OfflineBody { get; init; }
    public required string DailyTitle { get; init; }
    public required string DailyBody { get; init; }

    private float _retention = FirstDelay;
    private float _offline = FirstDelay;
    private float _daily = FirstDelay;

    // Heard of through subscriptions, so that the systems that publish them may stand anywhere in the order.
    private bool _dailyWindowClosed;
    private bool _dailyRewardChanged;

    protected override void OnCreate()
    {
        Keep(ApplicationPause.Subscribe(OnPauseChanged));
        Keep(DailyRewardWindowState.Subscribe(state => _dailyWindowClosed |= state == WindowStateEnum.Closed));
        Keep(DailyReward.Subscribe(_ => _dailyRewardChanged = true));
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (NotificationsPermissionRequestPlacement.IsInitialized)
        {
            if (PermissionState.Value == NotificationPermissionEnum.NotAsked)
                AskWhenDue();
            else if (PermissionState.Value == NotificationPermissionEnum.Allowed && NotificationsInitialized.Value)
                KeepScheduled(Time.UnscaledDelta);
        }
        _dailyWindowClosed = _dailyRewardChanged = false;
    }

    private void OnPauseChanged(bool paused)
    {
        // A player who comes back starts the calls back afresh.
        if (!paused)
            _retention = _offline = _daily = FirstDelay;
    }

    private void AskWhenDue()
    {
        if (NotificationsPermissionRequestPlacement.RuntimeValue != AfterDailyReward || _dailyWindowClosed)
            PermissionState.Value = NotificationPermissionEnum.Request;
    }

    private void KeepScheduled(float unscaledDelta)
    {
        if (CountDown(ref _retention, Once, unscaledDelta))
        {
            Schedule(Retention24, Chance.Pick(RetentionTitle), Chance.Pick(RetentionBody), Retention24Seconds);
            Schedule(Retention48, Chance.Pick(RetentionTitle), Chance.Pick(RetentionBody), Retention48Seconds);
        }
        if (CountDown(ref _offline, OfflineRepeat, unscaledDelta))
            Schedule(
                Offline,
                OfflineTitle,
                OfflineBody,
                Math.Max(MinOfflineHours, OfflineLimitInHours.Value) * SecondsPerHour
            );
        if (CountDown(ref _daily, DailyRepeat, unscaledDelta) | _dailyRewardChanged)
            ScheduleDaily();
    }

    /// <returns>Whether the countdown ran out in this frame. It starts again in the next.</returns>
    private static bool CountDown(ref float countdown, float restart, float deltaTime)
    {
        if (countdown < 0)
        {
            if (restart >= 0)
                countdown = restart;
            return false;
        }
        countdown -= deltaTime;
        return countdown < 0;
    }

    private void ScheduleDaily()
    {
        var seconds = (DailyReward.Value.NextCollectTime - TimeContainer.Now).TotalSeconds;
        if (seconds >= MinDailySeconds)
            Schedule(Daily, DailyTitle, DailyBody, (int)Math.Min(seconds, int.MaxValue));
    }

    private void Schedule(string type, string titleTerm, string bodyTerm, int seconds) =>
        ScheduleNotification.PublishNextFrame(
            new(type, Localization.Translate(titleTerm), Localization.Translate(bodyTerm), seconds, type)
        );
}
