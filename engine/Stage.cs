namespace Vantorel.Engine;

/// <summary>
/// A running game: its entities, its scenes and its frame. The engine's static services (<see cref="Time"/>,
/// <see cref="Tasks"/>, <see cref="Tween"/>, <see cref="Log"/> and the like) speak for the stage of the code that
/// calls them: the one that was made on its thread, or in the task that started its work. So several games can run
/// side by side on threads of their own, each seeing only itself, and one thread runs one game at a time.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The most frames that anything takes to be handed from the first system to the last.</summary>
    private const int FramesToSettle = 4;

    private const float SettlingFrameSeconds = 0.001f;

    private static readonly AsyncLocal<Stage?> Running = new();

    private bool _isSettleAsked;
    private bool _isSettling;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly SceneRenderer _renderer = new();

    public Stage(Platform platform)
    {
        if (Running.Value is not null)
            throw new InvalidOperationException("Another stage is still running.");
        Running.Value = this;
        Platform = platform;
        Random = new Random(platform.Seed);
        Logged = platform.LogSink;
        Preferences = new Preferences(platform.Files);
        Mixer = new AudioMixer(platform.AudioOutput);
        SynchronizationContext.SetSynchronizationContext(Scheduler);
    }

    /// <summary>True when the game goes to the background, false when it is back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Raised now and then while the game is paused, for the little that must go on without frames.</summary>
    public event Action? Dozing;

    /// <summary>Raised before anything is taken down: the last moment to save.</summary>
    public event Action? Quitting;

    /// <summary>Raised last of all. Whatever keeps process-wide state resets it here.</summary>
    public event Action? Disposed;

    public static Stage Current => Running.Value ?? throw new InvalidOperationException("No stage is running.");

    public static bool IsRunning => Running.Value is not null;

    /// <summary>The stage of the calling code, if it has one.</summary>
    internal static Stage? CurrentOrNone => Running.Value;

    public Platform Platform { get; }

    public World World { get; } = new();

    public GlobalBus Bus { get; } = new();

    public SystemSchedule Systems { get; } = new();

    public SceneTree Scenes { get; } = new();

    public Pointers Pointers { get; } = new();

    public TweenRunner Tweens { get; } = new();

    public Localization Localization { get; } = new();

    public AudioMixer Mixer { get; }

    public bool IsPaused { get; private set; }

    /// <summary>Why the game cannot go on. Whoever runs the frames then quits, and reports a failure.</summary>
    public string? FatalError { get; private set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The size of the surface that <see cref="Draw"/> will be given.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            field = Vector2.Max(value, Vector2.One);
            Scenes.InvalidateLayout();
        }
    } = Screen.DesignFrame / 2;

    internal Random Random { get; }

    internal Preferences Preferences { get; }

    internal FrameScheduler Scheduler { get; } = new();

    internal FrameTime Time { get; } = new();

    /// <summary>Where <see cref="Log"/> writes for this game.</summary>
    internal event Action<LogEntry>? Logged;

    /// <summary>Everything in a frame but its drawing.</summary>
    public void Frame(float seconds)
    {
        Time.Advance(seconds);
        Bus.Open();
        Pointers.Dispatch();

        Scheduler.Resume();
        Tweens.Advance();
        Scenes.Update();

        Systems.Update();
        Bus.Deliver();

        Systems.LateUpdate();
        Scenes.LateUpdate();
        Scheduler.ResumeAtEndOfFrame();
        Bus.Close();

        World.RemoveEmptied();
        Preferences.Flush();
        if (_isSettleAsked && !_isSettling)
            Settle();
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    /// <summary>Draws the scenes as they stand. Leaving it out changes nothing else.</summary>
    public void Draw(SkiaSharp.SKCanvas canvas) => _renderer.Draw(Scenes, canvas);

    /// <summary>How many bytes of the pictures kept of visuals have been let go, in all, for the heap to be trimmed.</summary>
    public long PictureBytesLetGo => _renderer.PictureBytesLetGo;

    /// <inheritdoc cref="SceneRenderer.KeepsPictures"/>
    internal bool KeepsPictures
    {
        set => _renderer.KeepsPictures = value;
    }

    /// <inheritdoc cref="Painter.DrawsInRuns"/>
    internal bool DrawsInRuns
    {
        set => _renderer.DrawsInRuns = value;
    }

    /// <summary>
    /// Runs a few frames of next to no time and without input, so that what systems have published for the next
    /// frame arrives. Call it before the frames stop, or a save could hold a price without what it bought.
    /// </summary>
    public void Settle()
    {
        _isSettleAsked = false;
        if (Running.Value != this || IsPaused || _isSettling)
            return;
        _isSettling = true;
        Pointers.ReleaseAll();
        for (var i = 0; i < FramesToSettle; i++)
            Frame(SettlingFrameSeconds);
        _isSettling = false;
    }

    /// <summary>Has the frame that is running be followed by a <see cref="Settle"/>, which no frame can call.</summary>
    public void SettleAfterFrame() => _isSettleAsked = true;

    /// <summary>No frames run while the game is paused.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = Mixer.IsPaused = paused;
        Pointers.ReleaseAll();
        Log.Invoke(PauseChanged, paused);
        Preferences.Flush();
    }

    /// <summary>Gives up, with a message for the player.</summary>
    public void Abort(string message)
    {
        FatalError ??= message;
        Preferences.IsHeld = true;
        Log.Error(message);
    }

    /// <summary>Takes the place of <see cref="Frame"/> while the game is in the background.</summary>
    public void Doze()
    {
        Settle();
        SetPaused(true);
        Log.Invoke(Dozing);
    }

    public void Dispose()
    {
        if (Running.Value != this)
            return;
        Log.Invoke(Quitting);
        Scenes.DestroyAll();
        Preferences.Flush();
        Log.Invoke(Disposed);

        Mixer.Close();
        _renderer.Dispose();
        Logged = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        Running.Value = null;
    }
}
