/*
 * Turns each complete schedule request into a backend notification and an entry in the shared
 * queue. OnUpdate waits until permission is granted, the stored queue is restored and a backend
 * exists. Schedule then drops the earlier entry of the same type, and FirstFreeDate moves the
 * wanted time forward until it suits the hours and the other entries.
 */
using static Vantorel.Notifications.GlobalEventScheduleNotification;

namespace Vantorel.Notifications;

/// <summary>Schedules notifications so that they do not nag: one of a type, a few at most, well apart, never at night.</summary>
public sealed class LocalNotificationScheduleSystem : LateUpdateSystem
{
    public const int QUEUE_LIMIT = 5;
    public const int TIME_BETWEEN_NOTIFICATIONS = 7200;
    public const int MIN_DAY_HOUR = 9;
    public const int MAX_DAY_HOUR = 23;

    private static readonly TimeSpan CollisionStep = TimeSpan.FromMinutes(30);

    public required GlobalVariable<bool> Initialized { get; init; }
    public required GlobalEventScheduleNotification ScheduleEvent { get; init; }
    public required GlobalVariableNotificationQueue Queue { get; init; }
    public required GlobalVariableNotificationBackend Backend { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (!Initialized.Value || !Queue.IsInitialized || Backend.Value is not { } backend)
            return;
        foreach (var request in ScheduleEvent.Batch)
        {
            if (request is { Type.Length: > 0, Title.Length: > 0, Body.Length: > 0 })
                Schedule(request, backend);
        }
    }

    /// <summary>
    /// The upper bound is exclusive: 22:59 stays, 23:10 becomes 09:00 the next day, and 08:30
    /// becomes 09:00 the same day.
    /// </summary>
    private static DateTime InPermittedHours(DateTime date) =>
        date.Hour switch
        {
            >= MAX_DAY_HOUR => date.Date.AddDays(1).AddHours(MIN_DAY_HOUR),
            < MIN_DAY_HOUR => date.Date.AddHours(MIN_DAY_HOUR),
            _ => date,
        };

    private static bool Collides(NotificationData queued, DateTime date) =>
        Math.Abs(Math.Floor((queued.Date - date).TotalSeconds)) < TIME_BETWEEN_NOTIFICATIONS;

    private void Schedule(Notification request, INotificationPlatform backend)
    {
        var queue = Queue.Value;
        // Comes before the count, so a full queue can still replace its own type: five entries
        // become four, and the new one fits. With five other types the request is dropped.
        queue.Remove(
            request.Type,
            id =>
            {
                if (!string.IsNullOrEmpty(id))
                    backend.Cancel(id);
            }
        );
        if (queue.Count < QUEUE_LIMIT)
        {
            var date = FirstFreeDate(Stage.Current.Platform.Clock.LocalNow.AddSeconds(request.Seconds));
            queue.Queue.Add(new(backend.Schedule(request.Title, request.Body, date, request.Data), request.Type, date));
        }
        // Needed even when nothing was added, since Remove may have moved the copy's
        // LastFiredNotificationTime.
        Queue.Value = queue;
    }

    private DateTime FirstFreeDate(DateTime wanted)
    {
        var earliest = Queue.Value.LastFiredNotificationTime.AddSeconds(TIME_BETWEEN_NOTIFICATIONS);
        var date = InPermittedHours(wanted < earliest ? earliest : wanted);
        // With an entry at 21:00 and 22:00 wanted, 22:00 and 22:30 collide, and 23:00 turns into
        // 09:00 the next day, which is free.
        while (Queue.Value.Queue.Exists(queued => Collides(queued, date)))
            date = InPermittedHours(date + CollisionStep);
        return date;
    }
}
