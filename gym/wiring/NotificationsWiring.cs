/*
 * Wires local notifications from the decision to send one to its delivery through a backend.
 * LocalNotificationInitSystem publishes Backend, Permission and Initialized for the systems that
 * need them. LocalNotificationSystem raises Schedule, and LocalNotificationScheduleSystem takes it
 * and works on Queue and Backend. The cleanup system shares those two, and the storage system
 * holds Queue and Permission. Terms.Notifications has the keys of the messages.
 */
using Vantorel.DV.ECS.Notifications;
using Vantorel.Notifications;

namespace Vantorel.Gym;

public sealed class NotificationsWiring(Wiring w)
{
    public GlobalEventScheduleNotification Schedule { get; } = new();
    public GlobalVariableNotificationPermissionState Permission { get; } = new();
    /// <summary>
    /// One queue for the schedule, cleanup and storage systems; a separate one for any of them
    /// would leave it working on entries that the others never see.
    /// </summary>
    public GlobalVariableNotificationQueue Queue { get; } = new();
    public GlobalVariableNotificationBackend Backend { get; } = new();
    public GlobalVariable<bool> Initialized { get; } = new();

    /// <summary>
    /// OfflineLimitInHours is the variable itself and not its present number, so a limit changed
    /// later, say from 4 to 12, can reach this system without wiring it again.
    /// </summary>
    public LocalNotificationSystem LocalNotificationSystem() =>
        new()
        {
            TimeContainer = w.Clock.Time,
            NotificationsInitialized = Initialized,
            NotificationsPermissionRequestPlacement = w.Remote.NotificationsPermissionPlacement,
            DailyRewardWindowState = w.Daily.Window,
            DailyReward = w.Daily.Reward,
            OfflineLimitInHours = w.Offline.LimitInHours,
            PermissionState = Permission,
            ScheduleNotification = Schedule,
            ApplicationPause = w.App.Pause,
            RetentionTitle = Terms.Notifications.RetentionTitles,
            RetentionBody = Terms.Notifications.RetentionBodies,
            OfflineTitle = Terms.Notifications.OfflineTitle,
            OfflineBody = Terms.Notifications.OfflineBody,
            DailyTitle = Terms.Notifications.DailyTitle,
            DailyBody = Terms.Notifications.DailyBody,
        };

    /// <summary>
    /// CreateBackend is a delegate, so the platform's NotificationCentre is looked up when the init
    /// system calls it, not when the system is wired. If it is null then, a LocalNotificationCentre
    /// that is given w.Platform.ShowNotice takes its place.
    /// </summary>
    public LocalNotificationInitSystem LocalNotificationInitSystem() =>
        new()
        {
            CreateBackend = () =>
                new NotificationPlatform_Android(
                    w.Platform.Services.NotificationCentre ?? new LocalNotificationCentre(w.Platform.ShowNotice)
                ),
            ApplicationPause = w.App.Pause,
            InOut_PermissionState = Permission,
            Out_Initialized = Initialized,
            Out_Backend = Backend,
            Out_AnalyticsSingleton = w.Analytics.Singleton,
        };

    public LocalNotificationCleanupSystem LocalNotificationCleanupSystem() =>
        new()
        {
            ApplicationPause = w.App.Pause,
            Backend = Backend,
            Queue = Queue,
        };

    public LocalNotificationScheduleSystem LocalNotificationScheduleSystem() =>
        new()
        {
            Initialized = Initialized,
            ScheduleEvent = Schedule,
            Queue = Queue,
            Backend = Backend,
        };

    public LocalNotificationStorageSystem LocalNotificationStorageSystem() =>
        new() { PermissionState = Permission, Queue = Queue };
}

public static partial class Terms
{
    public static class Notifications
    {
        public const string Retention1Title = "Notifications/retention_1_title",
            Retention2Title = "Notifications/retention_2_title",
            Retention3Title = "Notifications/retention_3_title",
            Retention1Body = "Notifications/retention_1_body",
            Retention2Body = "Notifications/retention_2_body",
            Retention3Body = "Notifications/retention_3_body",
            OfflineTitle = "Notifications/offline_title",
            OfflineBody = "Notifications/offline_body",
            DailyTitle = "Notifications/daily_title",
            DailyBody = "Notifications/daily_body";

        /// <summary>A call back takes one title and one body, each at random.</summary>
        public static string[] RetentionTitles => [Retention1Title, Retention2Title, Retention3Title];

        /// <summary>
        /// Three titles and three bodies can meet in nine ways, so a new body must make sense under
        /// every title. The getter builds a new array on each read, so changing a returned array
        /// does not affect later reads.
        /// </summary>
        public static string[] RetentionBodies => [Retention1Body, Retention2Body, Retention3Body];
    }
}
