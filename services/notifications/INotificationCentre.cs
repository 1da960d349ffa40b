namespace Vantorel.Notifications;

/// <summary>The system's notification centre, which shows notifications while the game is away.</summary>
public interface INotificationCentre
{
    /// <summary>The notification through which the player came back, if they did.</summary>
    (int Id, string Data)? OpenedBy { get; }

    void RegisterChannel(NotificationChannel channel);

    /// <returns>The id to cancel it by.</returns>
    int Send(SystemNotification notification);

    void Cancel(int id);

    void CancelAll();

    void ClearDisplayed();
}

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);

/// <param name="FireTime">In the device's local time.</param>
public sealed record SystemNotification(
    string ChannelId,
    string Title,
    string Text,
    string SmallIcon,
    DateTime FireTime,
    string Data
);
