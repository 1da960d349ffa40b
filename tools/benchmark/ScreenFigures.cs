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

    public static void Measure(Report report)
    {
        using var window = TryOpenWindow();
        var graphicsCard = window?.Surface.Begin(window.Size).Context as GRContext;
        using var onProcessor = SKSurface.Create(ReferenceScene.Picture);
        using var onOpenGl = graphicsCard is null ? null : SKSurface.Create(graphicsCard, true, ReferenceScene.Picture);
        var reference = new ReferenceScene();

        foreach (var screen in Screens.All)
        {
            report.Heading(screen.Name);
            using var game = GameDriver.Start(Screens.Fullest);
            screen.Reach(game);
            game.Wait(1);
            var play = Player(game, screen);
            var frames = Enumerable.Range(0, 2 * FramesOfAMinute).Select(_ => Meter.Milliseconds(play)).ToArray()[
                FramesOfAMinute..
            ];
            report.Add("a frame without drawing, median", frames.Median(), "ms", atMost: 0.3);
            report.Add("  the longest of a minute", frames.Max(), "ms", atMost: 4);

            Drawing("the processor", onProcessor);
            if (onOpenGl is null)
                report.Skip("drawing with OpenGL", "no display that has it");
            else
                Drawing("OpenGL", onOpenGl);

            game.Wait(SecondsToSettle);
            var untouched = Meter.Allocation(
                () => game.Frames().Stage.Draw(onProcessor.Canvas),
                times: FramesOfTenSeconds
            );
            report.Add("allocation of an untouched frame, saves included", untouched, "bytes", atMost: 1024);

            void Drawing(string path, SKSurface surface)
            {
                var times = Meter.Race(() => Finish(game.Stage.Draw), () => Finish(reference.Draw), play);
                report.Add($"drawing with {path}", times[0], "ms");
                report.Add(
                    $"  against the reference scene's {times[1]:F1} ms",
                    times[0] / times[1],
                    "times",
                    atMost: 1.5
                );

                void Finish(Action<SKCanvas> draw)
                {
                    draw(surface.Canvas);
                    surface.Flush(submit: true, synchronous: true);
                }
            }
        }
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
            return new GameWindow("Vantorel Gym benchmark");
        }
        catch (LaunchException)
        {
            return null;
        }
    }
}
