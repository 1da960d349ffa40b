using Vantorel.Notifications;

namespace Vantorel.Gym;

public sealed class NotificationsWiring(Wiring w)
{
    public GlobalEventScheduleNotification Schedule { get; } = new();
    public GlobalVariableNotificationPermissionState Permission { get; } = new();
    public GlobalVariableNotificationQueue Queue { get; } = new();
    public GlobalVariableNotificationBackend Backend { get; } = new();
    public GlobalVariable<bool> Initialized { get; } = new();

    public LocalNotificationInitSystem Start() =>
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

    public LocalNotificationCleanupSystem Cleanup() =>
        new()
        {
            ApplicationPause = w.App.Pause,
            Backend = Backend,
            Queue = Queue,
        };

    public LocalNotificationScheduleSystem Scheduler() =>
        new()
        {
            Initialized = Initialized,
            ScheduleEvent = Schedule,
            Queue = Queue,
            Backend = Backend,
        };

    public LocalNotificationStorageSystem Storage() => new() { PermissionState = Permission, Queue = Queue };
}
