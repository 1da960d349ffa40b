using System.Diagnostics;
using Vantorel.Gym;

namespace Vantorel.Desktop;

/// <summary>Runs frames while the window is on show, sleeps between them, and pauses the game while it is not.</summary>
internal sealed class GameLoop(GymGame game, GameWindow window, QuitSignals signals)
{
    private const int MostFramesPerSecond = 60;
    private const int MillisecondsPerDoze = 250;

    // Pictures kept of what was on screen leave holes in the heap when they go, which stay resident until handed back.
    private const long LetGoBetweenGivingBack = 8 << 20;

    /// <summary>A longer gap between two frames means that the machine slept.</summary>
    private static readonly TimeSpan LongestGap = TimeSpan.FromSeconds(3);

    private readonly Stage _stage = game.Stage;
    private readonly PointerInput _pointers = new(window, game.Stage.Pointers);
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private TimeSpan _lastFrame;
    private TimeSpan _lastFrameSinceBoot = game.Stage.Platform.Clock.SinceBoot;
    private TimeSpan _nextFrame;
    private long _letGoWhenGivenBack;
    private bool _isClosed;

    private TimeSpan FramePeriod =>
        TimeSpan.FromSeconds(1) / Math.Clamp(_stage.TargetFrameRate, 1, MostFramesPerSecond);

    public void Run()
    {
        Announce().Forget();
        _stage.PauseChanged += paused => Log.Info(paused ? "Paused." : "Resumed.");
        while (!_isClosed && !signals.HasArrived && _stage.FatalError is null)
        {
            TakeEvents();
            if (window.IsMinimised)
                Doze();
            else
                Frame();
        }
        Log.Info(
            $"Quitting after {Time.UnscaledElapsed:F0} s at {Time.FrameCount / Time.UnscaledElapsed:F0} frames a second."
        );
    }

    private async Task Announce()
    {
        await Tasks.Until(() => game.IsPlayable);
        // Loading leaves more garbage than hours of play, so nothing else would make the collector hand it back.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.GiveBack();
        Log.Info("The game takes input.");
    }

    private unsafe void TakeEvents()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            _isClosed |= next.Type == SDL_EventType.SDL_EVENT_QUIT;
            _pointers.Take(next);
        }
    }

    private unsafe void Doze()
    {
        _stage.Doze();
        SDL_WaitEventTimeout(null, MillisecondsPerDoze);
    }

    private void Frame()
    {
        var size = window.Size;
        var shrinks = size.Width * size.Height < _stage.ScreenSize.X * _stage.ScreenSize.Y;
        if (new Vector2(size.Width, size.Height) is var pixels && pixels != _stage.ScreenSize)
            _stage.ScreenSize = pixels;

        _stage.Frame((float)TakeFrameTime().TotalSeconds);
        _stage.Draw(window.Surface.Begin(size));
        window.Surface.Present();
        // The pictures of a larger window have just been let go, and the heap would keep their pages.
        if (shrinks || _stage.PictureBytesLetGo - _letGoWhenGivenBack >= LetGoBetweenGivingBack)
        {
            NativeHeap.GiveBack();
            _letGoWhenGivenBack = _stage.PictureBytesLetGo;
        }
        if (Time.FrameCount == 1)
            Log.Info("The first frame is on screen.");
        SleepUntilNextFrame();
    }

    /// <summary>Time away is no frame time: the game learns of it by being paused and resumed.</summary>
    private TimeSpan TakeFrameTime()
    {
        var (now, sinceBoot) = (_watch.Elapsed, _stage.Platform.Clock.SinceBoot);
        if (sinceBoot - _lastFrameSinceBoot > LongestGap)
            _stage.SetPaused(true);
        var elapsed = _stage.IsPaused ? FramePeriod : now - _lastFrame;
        _stage.SetPaused(false);
        (_lastFrame, _lastFrameSinceBoot) = (now, sinceBoot);
        return elapsed;
    }

    // A late frame starts the beat afresh, so that no burst of frames follows it.
    private void SleepUntilNextFrame()
    {
        _nextFrame += FramePeriod;
        var spare = _nextFrame - _watch.Elapsed;
        if (spare > TimeSpan.Zero)
            SDL_DelayNS((ulong)spare.TotalNanoseconds);
        else
            _nextFrame = _watch.Elapsed;
    }
}
