using Vantorel.Core.Utils;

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

    // The static events belong to the running game.
    private static readonly StageLocal<Handlers> Live = new();

    /// <summary>True for a pause, false for a resume.</summary>
    public static event Action<bool>? OnApplicationPauseEvent
    {
        add => Own.Pause += value;
        remove => Live.Value?.Pause -= value;
    }

    public static event Action? OnApplicationExitEvent
    {
        add => Own.Exit += value;
        remove => Live.Value?.Exit -= value;
    }

    public static event Action? OnEnterPlayMode
    {
        add => Own.EnterPlayMode += value;
        remove => Live.Value?.EnterPlayMode -= value;
    }

    public static event Action? OnEnterEditMode
    {
        add => Own.EnterEditMode += value;
        remove => Live.Value?.EnterEditMode -= value;
    }

    public static event Action? OnExitPlayMode
    {
        add => Own.ExitPlayMode += value;
        remove => Live.Value?.ExitPlayMode -= value;
    }

    public static event Action? OnExitingEditMode
    {
        add => Own.ExitingEditMode += value;
        remove => Live.Value?.ExitingEditMode -= value;
    }

    public static event Action<PlayModeStateEnum>? OnPlayModeStateChanged
    {
        add => Own.PlayModeStateChanged += value;
        remove => Live.Value?.PlayModeStateChanged -= value;
    }

    public static bool IsQuitting => Live.Value?.IsQuitting ?? false;

    public required GlobalEventApplicationPause ApplicationPauseEvent { get; init; }

    public required GlobalEventSceneLoaded SceneLoadedEvent { get; init; }

    /// <summary>Raises the play-mode events. The game itself never leaves play mode, so it never calls this.</summary>
    public static void ChangePlayMode(PlayModeStateEnum state)
    {
        Log.Invoke(
            state switch
            {
                PlayModeStateEnum.EnteredEditMode => Own.EnterEditMode,
                PlayModeStateEnum.ExitingEditMode => Own.ExitingEditMode,
                PlayModeStateEnum.EnteredPlayMode => Own.EnterPlayMode,
                _ => Own.ExitPlayMode,
            }
        );
        Log.Invoke(Own.PlayModeStateChanged, state);
    }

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

    private static Handlers Own => Live.Value ??= new();

    private static void OnQuitting()
    {
        Own.IsQuitting = true;
        Log.Invoke(Own.Exit);
    }

    private void OnPauseChanged(bool paused)
    {
        ApplicationPauseEvent.Publish(paused);
        Log.Invoke(Own.Pause, paused);
    }

    private void OnSceneLoaded(Node scene)
    {
        var mode = Stage.Current.Scenes.ActiveScene == scene ? LoadSceneMode.Single : LoadSceneMode.Additive;
        SceneLoadedEvent.PublishNextFrame(new(scene, mode));
    }

    private sealed class Handlers
    {
        public Action<bool>? Pause;
        public Action? Exit;
        public Action? EnterPlayMode;
        public Action? EnterEditMode;
        public Action? ExitPlayMode;
        public Action? ExitingEditMode;
        public Action<PlayModeStateEnum>? PlayModeStateChanged;
        public bool IsQuitting;
    }
}
