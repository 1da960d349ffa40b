using SkiaSharp;
using Vantorel.Desktop;

namespace Vantorel.Benchmark;

/// <summary>What each of the <see cref="Screens"/> costs: its frames, its garbage and its drawing.</summary>
internal static class ScreenFigures
{
    private const int FramesOfAMinute = 3600;
    private const int FramesOfTenSeconds = 600;
    private const int FramesBetweenTaps = 15;
    private const int SecondsToSettle = 10;
    private const float ScrollPace = 0.05f;
    private const float NotchesPerFrame = 0.15f;

    // Software OpenGL shares the machine with everything else, so it gets longer to show its usual pace.
    private static readonly TimeSpan DrawingTrial = TimeSpan.FromSeconds(3);

    public static void Measure(Report report, IReadOnlyCollection<GameScreen> screens)
    {
        using var window = TryOpenWindow();
        var graphicsCard = window?.Surface.Begin(window.Size).Context as GRContext;
        // Software OpenGL stands in for a graphics card's work, but its pace is not a graphics card's.
        var isCardsPace = window?.Renderer is { } renderer && !Drawing.IsSoftware(renderer);
        using var onProcessor = SKSurface.Create(ReferenceScene.Picture);
        using var onOpenGl = graphicsCard is null ? null : SKSurface.Create(graphicsCard, true, ReferenceScene.Picture);
        var reference = new ReferenceScene();
        var worst = new Worst();

        // The runtime compiles a method fully only after it has run for a while, and stops the game now and then
        // to put the new code in place: the screens are played for a minute first, so that none of that is measured.
        var reachable = screens.Where(screen => Warm(report, screen)).ToArray();

        foreach (var screen in reachable)
        {
            report.Heading(screen.Name);
            using var game = Reach(screen);
            var play = Player(game, screen);

            // The screen is drawn first, as some of them pass.
            Drawing("the processor", onProcessor, counts: true);
            if (onOpenGl is null)
                report.Skip("drawing with OpenGL", "no display that has it");
            else
                Drawing(isCardsPace ? "OpenGL" : $"OpenGL ({window!.Renderer})", onOpenGl, counts: isCardsPace);

            var frames = Background.OnWorkerThreads(() =>
                Enumerable.Range(0, FramesOfAMinute).Select(_ => Meter.Milliseconds(play)).ToArray()
            );
            worst.Add(report, screen, "a frame without drawing, median", frames.Median(), "ms", 0.3, "median frame");
            worst.Add(report, screen, "  the longest of a minute", frames.Max(), "ms", 4, "longest frame of a minute");

            game.Wait(SecondsToSettle);
            var untouched = Meter.Allocation(
                () => game.Frames().Stage.Draw(onProcessor.Canvas),
                times: FramesOfTenSeconds
            );
            worst.Add(
                report,
                screen,
                "allocation of an untouched frame, saves included",
                untouched,
                "bytes",
                1024,
                "allocation of an untouched frame"
            );

            void Drawing(string path, SKSurface surface, bool counts)
            {
                var times = Background.OnWorkerThreads(() =>
                    Meter.Race(DrawingTrial, () => Finish(game.Stage.Draw), () => Finish(reference.Draw), play)
                );
                // On the processor every screen keeps to 60 frames a second, with a little to spare.
                report.Add($"drawing with {path}", times[0], "ms", surface == onProcessor ? 16 : null);
                worst.Add(
                    report,
                    screen,
                    $"  against the reference scene's {times[1]:F1} ms",
                    times[0] / times[1],
                    "times",
                    1.5,
                    $"drawing with {path}, in reference scenes",
                    counts
                );

                void Finish(Action<SKCanvas> draw)
                {
                    draw(surface.Canvas);
                    surface.Flush(submit: true, synchronous: true);
                }
            }
        }
        if (screens.Count > 1)
            worst.Report(report);
    }

    /// <summary>Plays a minute on the screen, or tells why it cannot be reached.</summary>
    private static bool Warm(Report report, GameScreen screen)
    {
        try
        {
            using var game = Reach(screen);
            var play = Player(game, screen);
            Background.OnWorkerThreads(() => Enumerable.Range(0, FramesOfAMinute).Sum(_ => Meter.Milliseconds(play)));
            return true;
        }
        catch (DriverException exception)
        {
            report.Skip(screen.Name, exception.Message);
            return false;
        }
    }

    private static GameDriver Reach(GameScreen screen)
    {
        var game = Screens.Start();
        try
        {
            screen.Reach(game);
            game.Wait(1);
        }
        catch
        {
            game.Dispose();
            throw;
        }
        // The executable does the same once the game takes input. Without it, the first collection in the minute
        // would have to carry all that loading left behind.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return game;
    }

    /// <summary>One frame of a player who taps some things in turn, four times a second.</summary>
    private static Action Player(GameDriver game, GameScreen screen)
    {
        var points = Array.ConvertAll(screen.Taps, name => game.PointOf(game.Find(name)));
        return () =>
        {
            if (points.Length > 0 && Math.DivRem(Time.FrameCount, FramesBetweenTaps) is (var tap, 0))
            {
                game.Stage.Pointers.Press(0, points[tap % points.Length]);
                game.Stage.Pointers.Release(0, points[tap % points.Length]);
            }
            if (screen.Scrolls)
                game.Stage.Pointers.Wheel(Screen.Size / 2, MathF.Sin(Time.FrameCount * ScrollPace) * NotchesPerFrame);
            game.Frames();
        };
    }

    private static GameWindow? TryOpenWindow()
    {
        try
        {
            return new GameWindow("Vantorel Gym benchmark", DrawingWay.OpenGl);
        }
        catch (LaunchException)
        {
            return null;
        }
    }

    /// <summary>The worst of each figure over all screens, and where it was.</summary>
    private sealed class Worst
    {
        private readonly Dictionary<
            string,
            (double Value, string Unit, double AtMost, string Screen, bool Counts)
        > _figures = [];

        public void Add(
            Report report,
            GameScreen screen,
            string figure,
            double value,
            string unit,
            double atMost,
            string name,
            bool counts = true
        )
        {
            report.Add(figure, value, unit, atMost, counts);
            if (!_figures.TryGetValue(name, out var known) || value > known.Value)
                _figures[name] = (value, unit, atMost, screen.Name, counts);
        }

        public void Report(Report report)
        {
            report.Heading("Every screen, at its worst");
            foreach (var (figure, (value, unit, atMost, screen, counts)) in _figures)
                report.Add($"{figure}: {screen}", value, unit, atMost, counts);
        }
    }
}
