using System.Globalization;

namespace Vantorel.Notifications;

/// <summary>What the notification systems need of a device.</summary>
public interface INotificationPlatform
{
    /// <returns>Whether notifications can be used.</returns>
    Task<bool> Init();

    /// <returns>The notification's id.</returns>
    string Schedule(string title, string text, DateTime date, string data);

    void Cancel(string id);

    void CancelAll();

    void CancelOutdated();

    void CancelAllDisplayed();

    /// <summary>The notification through which the game was opened, or nulls.</summary>
    (string? Id, string? Data) GetLastRespondedNotificationId();
}

/// <summary>Notifications on one channel of the system's notification centre, which needs no permission.</summary>
public sealed class NotificationPlatform_Android(INotificationCentre centre) : INotificationPlatform
{
    private const int HighImportance = 4;
    private const string SmallIcon = "notification_icon";

    private static readonly NotificationChannel Channel = new(
        "default",
        "Default Channel",
        "Generic notifications",
        HighImportance
    );

    public Task<bool> Init()
    {
        centre.RegisterChannel(Channel);
        return Task.FromResult(true);
    }

    public string Schedule(string title, string text, DateTime date, string data) =>
        centre.Send(new(Channel.Id, title, text, SmallIcon, date, data)).ToString(CultureInfo.InvariantCulture);

    // Ids come back from the preferences, where they may have been damaged.
    public void Cancel(string id)
    {
        if (int.TryParse(id, CultureInfo.InvariantCulture, out var number))
            centre.Cancel(number);
    }

    public void CancelAll() => centre.CancelAll();

    public void CancelOutdated() { }

    public void CancelAllDisplayed() => centre.ClearDisplayed();

    public (string? Id, string? Data) GetLastRespondedNotificationId()
    {
        try
        {
            return centre.OpenedBy is var (id, data) ? (id.ToString(CultureInfo.InvariantCulture), data) : default;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return default;
        }
    }
}
