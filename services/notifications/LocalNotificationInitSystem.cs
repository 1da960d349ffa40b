/*
 * Creates the notification backend once, when the permission state is first seen as Request or
 * Allowed, and carries its answer into the shared variables. StartBackend runs asynchronously and
 * leaves its result in _backendResponse. A later OnUpdate hands that to TakeAnswer, which settles
 * the permission state, Out_Initialized and Out_Backend together for the scheduling system.
 */
using Quellstone.EcsUtils;

namespace Vantorel.Notifications;

/// <summary>Starts the backend once notifications are wanted, and notes the player's answers for analytics.</summary>
public sealed class LocalNotificationInitSystem : UpdateSystem
{
    private const float InitDelay = 0.1f;

    public required Func<INotificationPlatform> CreateBackend { get; init; }
    public required GlobalEventApplicationPause ApplicationPause { get; init; }
    public required GlobalVariableNotificationPermissionState InOut_PermissionState { get; init; }
    public required GlobalVariable<bool> Out_Initialized { get; init; }
    public required GlobalVariableNotificationBackend Out_Backend { get; init; }
    public required Singleton Out_AnalyticsSingleton { get; init; }

    private bool _backendCreated;
    private bool? _backendResponse;

    protected override void OnCreate() => Out_Initialized.Value = false;

    protected override void OnUpdate(float deltaTime)
    {
        if (
            !_backendCreated
            && InOut_PermissionState.Value is NotificationPermissionEnum.Request or NotificationPermissionEnum.Allowed
        )
            StartBackend().Forget();
        if (_backendResponse is { } granted)
            TakeAnswer(granted);
        if (ApplicationPause.IsPublishedUnpause)
            NoteWhatOpenedTheGame();
    }

    private async Task StartBackend()
    {
        // Set before the first await, or the updates during the delay would each create another
        // backend.
        _backendCreated = true;
        var backend = Out_Backend.Value = CreateBackend();
        await Tasks.Delay(InitDelay);
        _backendResponse = await backend.Init();
    }

    private void TakeAnswer(bool granted)
    {
        // Cleared so that one answer is taken once, not again on each update.
        _backendResponse = null;
        // Must come before the state is overwritten below. Request means the player was just
        // asked; a state restored as Allowed leaves no response for analytics.
        if (InOut_PermissionState.Value == NotificationPermissionEnum.Request)
            Out_AnalyticsSingleton.Entity.Set(new NotificationUserPermissionResponseComponent(granted));

        InOut_PermissionState.Value = granted ? NotificationPermissionEnum.Allowed : NotificationPermissionEnum.Denied;
        Out_Initialized.Value = granted;
        if (granted)
            NoteWhatOpenedTheGame();
        else
            Out_Backend.Value = null;
    }

    private void NoteWhatOpenedTheGame()
    {
        // A null backend or an empty id fails the pattern, so nothing is set.
        if (Out_Backend.Value?.GetLastRespondedNotificationId() is ({ Length: > 0 } id, var data))
            Out_AnalyticsSingleton.Entity.Set(new NotificationLastRespondedComponent(id, data));
    }
}
