namespace Vantorel.Engine;

/// <summary>
/// A running game: its entities, its scenes and its frame. There is one at a time, and the engine's static
/// services (<see cref="Time"/>, <see cref="Tasks"/>, <see cref="Tween"/> and the like) speak for it.
/// </summary>
public sealed class Stage : IDisposable
{
    /// <summary>The most frames that anything takes to be handed from the first system to the last.</summary>
    private const int FramesToSettle = 4;

    private const float SettlingFrameSeconds = 0.001f;

    private static Stage? _current;

    private bool _isSettleAsked;
    private bool _isSettling;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private readonly SceneRenderer _renderer = new();

    public Stage(Platform platform)
    {
        if (_current is not null)
            throw new InvalidOperationException("Another stage is still running.");
        _current = this;
        Platform = platform;
        Random = new Random(platform.Seed);
        Log.Written += platform.LogSink;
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

    public static Stage Current => _current ?? throw new InvalidOperationException("No stage is running.");

    public static bool IsRunning => _current is not null;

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

    /// <summary>Draws the scenes as they stand. Leaving it out changes nothing else.</summary>
    public void Draw(SkiaSharp.SKCanvas canvas) => _renderer.Draw(Scenes, canvas);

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
        if (_current != this || IsPaused || _isSettling)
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
        if (_current != this)
            return;
        Log.Invoke(Quitting);
        Scenes.DestroyAll();
        Preferences.Flush();
        Log.Invoke(Disposed);

        Mixer.Close();
        _renderer.Dispose();
        Time.Reset();
        Log.RemoveListeners();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
        _current = null;
    }
}
