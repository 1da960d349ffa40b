namespace Vantorel.Notifications;

public enum NotificationPermissionEnum
{
    Loading,
    NotAsked,
    Request,
    Allowed,
    Denied,
}

public sealed class GlobalEventScheduleNotification : GlobalEvent<GlobalEventScheduleNotification.Notification>
{
    /// <param name="Type">A notification replaces an earlier one of its type.</param>
    /// <param name="Seconds">The earliest time to show it, counted from now.</param>
    /// <param name="Data">Handed back when the notification opens the game.</param>
    public readonly record struct Notification(string Type, string Title, string Body, int Seconds, string Data);
}

public sealed class GlobalVariableNotificationPermissionState : GlobalVariable<NotificationPermissionEnum>;

public sealed class GlobalVariableNotificationQueue : GlobalVariable<NotificationQueue>
{
    public bool IsInitialized => Value.Queue is not null;

    public override string Save() => FieldJson.Write(Value);

    public override NotificationQueue Load(string text) => FieldJson.Read<NotificationQueue>(text);
}

public sealed class GlobalVariableNotificationBackend : TransientVariable<INotificationPlatform?>;

/// <summary>The answer to the request for permission, left on the analytics singleton.</summary>
public record struct NotificationUserPermissionResponseComponent(bool Granted, bool MemoryWorkaround = false);

/// <summary>The notification that opened the game, left on the analytics singleton.</summary>
public record struct NotificationLastRespondedComponent(string Id, string? Data);
