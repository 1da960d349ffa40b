/*
 * Keeps the saved notification queue and the system's notification centre in step by clearing both
 * together. Nothing happens until the queue is initialized and a backend exists. If both steps
 * fall in one update, the fired ones are cleared before the full reset.
 */
using Quellstone.EcsUtils;

namespace Vantorel.Notifications;

/// <summary>Clears what has fired whenever the player comes back, and everything once at start-up.</summary>
public sealed class LocalNotificationCleanupSystem : LateUpdateSystem
{
    public required GlobalEventApplicationPause ApplicationPause { get; init; }
    public required GlobalVariableNotificationBackend Backend { get; init; }
    public required GlobalVariableNotificationQueue Queue { get; init; }

    /// <summary>
    /// Stays true through updates that leave early, so the reset waits for the queue and backend.
    /// </summary>
    private bool _doReset = true;

    protected override void OnUpdate(float deltaTime)
    {
        if (!Queue.IsInitialized || Backend.Value is not { } backend)
            return;
        if (ApplicationPause.IsPublishedUnpause)
            ClearFired(backend);
        if (_doReset)
            Reset(backend);
    }

    private void ClearFired(INotificationPlatform backend)
    {
        var queue = Queue.Value;
        queue.RemoveOutdated(backend.Cancel);
        backend.CancelOutdated();
        backend.CancelAllDisplayed();
        Queue.Value = queue;
    }

    private void Reset(INotificationPlatform backend)
    {
        _doReset = false;
        var queue = Queue.Value;
        // The callback is empty because CancelAll covers the backend's side in one call.
        queue.RemoveAll(_ => { });
        backend.CancelAll();
        Queue.Value = queue;
    }
}
