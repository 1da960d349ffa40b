/*
 * Restores the permission state and the queue on the first update, and from then on writes each
 * back whenever it is published. Until the restored queue arrives its list is null, which holds
 * the scheduling system back. Stored text that cannot be used gives NotAsked or an empty queue.
 */
using Newtonsoft.Json;

namespace Vantorel.Notifications;

/// <summary>Keeps the permission state and the queue in the device's preferences.</summary>
public sealed class LocalNotificationStorageSystem : LateUpdateSystem
{
    public const string PermissionKey = "notification_request";
    public const string QueueKey = "notification_queue";

    public required GlobalVariableNotificationPermissionState PermissionState { get; init; }
    public required GlobalVariableNotificationQueue Queue { get; init; }

    private bool _restored;

    protected override void OnUpdate(float deltaTime)
    {
        if (!_restored)
        {
            _restored = true;
            PermissionState.SetNextFrame(ReadPermission());
            Queue.SetNextFrame(ReadQueue());
            // Leaves before the save checks, so that what the variables held before the restore is
            // not written over the stored values.
            return;
        }

        if (PermissionState.IsPublished)
            Preferences.Set(PermissionKey, PermissionState.Save()!);
        if (Queue.IsPublished)
            Preferences.Set(QueueKey, Queue.Save());
    }

    /// <summary>
    /// TryParse also accepts numbers that name no member, hence the range check: "7" parses but
    /// lies above Denied, so it gives NotAsked, as do missing text and Loading.
    /// </summary>
    private static NotificationPermissionEnum ReadPermission() =>
        Enum.TryParse(Preferences.Get(PermissionKey), out NotificationPermissionEnum stored)
        && stored is > NotificationPermissionEnum.Loading and <= NotificationPermissionEnum.Denied
            ? stored
            : NotificationPermissionEnum.NotAsked;

    private NotificationQueue ReadQueue()
    {
        try
        {
            if (Preferences.Get(QueueKey) is { Length: > 0 } text && Queue.Load(text) is { Queue: not null } stored)
            {
                // A time in the future would hold every notification back until then.
                var now = Stage.Current.Platform.Clock.LocalNow;
                return stored.LastFiredNotificationTime > now
                    ? stored with
                    {
                        LastFiredNotificationTime = now,
                    }
                    : stored;
            }
        }
        catch (JsonException exception)
        {
            // Unreadable JSON costs the stored queue, not the start: it is logged, and an empty
            // queue is returned below.
            Log.Exception(exception, QueueKey);
        }
        return NotificationQueue.Create();
    }
}
