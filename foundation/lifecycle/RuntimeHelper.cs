namespace Quellstone.EcsUtils;

/// <summary>
/// Passes pauses, the exit and loaded scenes on: as shared events for systems, and as static events for whatever
/// cannot wait for a frame. A handler that throws is logged, and the later ones still run.
/// </summary>
public sealed class RuntimeHelper : Behaviour
{
    public enum PlayModeStateEnum
    {
        EnteredEditMode,
        ExitingEditMode,
        EnteredPlayMode,
        ExitingPlayMode,
    }

    /// <summary>True for a pause, false for a resume.</summary>
    public static event Action<bool>? OnApplicationPauseEvent;
    public static event Action? OnApplicationExitEvent;

    public static event Action? OnEnterPlayMode;
    public static event Action? OnEnterEditMode;
    public static event Action? OnExitPlayMode;
    public static event Action? OnExitingEditMode;
    public static event Action<PlayModeStateEnum>? OnPlayModeStateChanged;

    public static bool IsQuitting { get; private set; }

    public required GlobalEventApplicationPause ApplicationPauseEvent { get; init; }

    public required GlobalEventSceneLoaded SceneLoadedEvent { get; init; }

    /// <summary>Raises the play-mode events. The game itself never leaves play mode, so it never calls this.</summary>
    public static void ChangePlayMode(PlayModeStateEnum state)
    {
        Log.Invoke(
            state switch
            {
                PlayModeStateEnum.EnteredEditMode => OnEnterEditMode,
                PlayModeStateEnum.ExitingEditMode => OnExitingEditMode,
                PlayModeStateEnum.EnteredPlayMode => OnEnterPlayMode,
                _ => OnExitPlayMode,
            }
        );
        Log.Invoke(OnPlayModeStateChanged, state);
    }

    protected override void OnAwake() => Stage.Current.Disposed += ForgetEverything;

    protected override void OnEnable()
    {
        Stage.Current.PauseChanged += OnPauseChanged;
        Stage.Current.Quitting += OnQuitting;
        Stage.Current.Scenes.Loaded += OnSceneLoaded;
    }

    protected override void OnDisable()
    {
        Stage.Current.PauseChanged -= OnPauseChanged;
        Stage.Current.Quitting -= OnQuitting;
        Stage.Current.Scenes.Loaded -= OnSceneLoaded;
    }

    private static void OnQuitting()
    {
        IsQuitting = true;
        Log.Invoke(OnApplicationExitEvent);
    }

    private static void ForgetEverything()
    {
        IsQuitting = false;
        OnApplicationPauseEvent = null;
        OnPlayModeStateChanged = null;
        OnApplicationExitEvent = OnEnterPlayMode = OnEnterEditMode = OnExitPlayMode = OnExitingEditMode = null;
    }

    private void OnPauseChanged(bool paused)
    {
        ApplicationPauseEvent.Publish(paused);
        Log.Invoke(OnApplicationPauseEvent, paused);
    }

    private void OnSceneLoaded(Node scene)
    {
        var mode = Stage.Current.Scenes.ActiveScene == scene ? LoadSceneMode.Single : LoadSceneMode.Additive;
        SceneLoadedEvent.PublishNextFrame(new(scene, mode));
    }
}
