namespace Vantorel.Notifications;

/// <param name="Date">When it fires, in the device's local time.</param>
public record struct NotificationData(string Id, string Type, DateTime Date);

/// <summary>The scheduled notifications. A copy shares the list, but not <see cref="LastFiredNotificationTime"/>.</summary>
public record struct NotificationQueue(DateTime LastFiredNotificationTime, List<NotificationData> Queue)
{
    public readonly int Count => Queue?.Count ?? 0;

    public static NotificationQueue Create() => new(DateTime.MinValue, []);

    /// <summary>Removes what has fired, and notes when the last of them did.</summary>
    public void RemoveOutdated(Action<string> removeAction)
    {
        Queue.RemoveAll(entry => string.IsNullOrEmpty(entry.Type));
        var now = Stage.Current.Platform.Clock.LocalNow;
        foreach (var fired in RemoveWhere(entry => entry.Date < now, removeAction))
        {
            if (fired.Date > LastFiredNotificationTime)
                LastFiredNotificationTime = fired.Date;
        }
    }

    /// <returns>Whether a notification of the type was still to come.</returns>
    public bool Remove(string type, Action<string> clearAction)
    {
        RemoveOutdated(clearAction);
        return RemoveWhere(entry => entry.Type == type, clearAction).Count > 0;
    }

    public void RemoveAll(Action<string> removeAction)
    {
        RemoveOutdated(removeAction);
        Queue.ForEach(entry => removeAction(entry.Id));
        Queue.Clear();
    }

    private readonly List<NotificationData> RemoveWhere(Predicate<NotificationData> match, Action<string> removeAction)
    {
        var removed = Queue.FindAll(match);
        removed.Reverse();
        removed.ForEach(entry => removeAction(entry.Id));
        Queue.RemoveAll(match);
        return removed;
    }
}
