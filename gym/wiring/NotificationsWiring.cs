using Vantorel.Notifications;

namespace Vantorel.Gym;

public sealed class NotificationsWiring
{
    public GlobalEventScheduleNotification Schedule { get; } = new();
    public GlobalVariableNotificationPermissionState Permission { get; } = new();
    public GlobalVariableNotificationQueue Queue { get; } = new();
    public GlobalVariableNotificationBackend Backend { get; } = new();
    public GlobalVariable<bool> Initialized { get; } = new();
}
