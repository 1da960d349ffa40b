using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Vantorel.Benchmark;

/// <summary>The built executable in its real window: how it starts, and what it takes of the machine.</summary>
internal static partial class ExecutableFigures
{
    private const int Starts = 5;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);

    public static void Measure(Report report)
    {
        report.Heading("The executable");
        using var desk = new Desk(Screens.Fullest);
        try
        {
            var starts = Enumerable.Range(0, Starts).Select(_ => TimeStart(desk)).ToArray();
            report.Add("first frame on screen", starts.Select(start => start.Shown).Median(), "s", atMost: 1);
            report.Add("takes input", starts.Select(start => start.Playable).Median(), "s", atMost: 4);
            report.Add("  when no time server answers", Unanswered().Median(), "s", atMost: 5);
            Running(report, desk);
        }
        catch (Exception exception) when (exception is DriverException or Win32Exception)
        {
            report.Skip("the rest", exception.Message.Trim());
        }
    }

    /// <summary>Each on a machine of its own, so that no stamp of an earlier start tells the time.</summary>
    private static IEnumerable<double> Unanswered()
    {
        for (var start = 0; start < Starts; start++)
        {
            using var desk = new Desk(Screens.Fullest) { IsTimeServerSilent = true };
            yield return TimeStart(desk).Playable;
        }
    }

    private static (double Shown, double Playable) TimeStart(Desk desk)
    {
        var watch = Stopwatch.StartNew();
        using var game = desk.Launch();
        game.WaitForLog("The first frame is on screen");
        var shown = watch.Elapsed;
        game.WaitUntilPlayable();
        return (shown.TotalSeconds, watch.Elapsed.TotalSeconds);
    }

    private static void Running(Report report, Desk desk)
    {
        using var game = desk.Launch().WaitUntilPlayable();
        report.Add("processor while shown, of one core", Load(game), "%");
        report.Add("resident memory", game.Process.WorkingSet64 / 1e6, "MB", atMost: 250);
        game.Minimise();
        report.Add("processor while minimised", Load(game), "%", atMost: 1);

        game.Signal("TERM");
        game.WaitForExit();
        var frameRate = int.Parse(FrameRate().Match(game.Log).Groups[1].Value);
        report.Add("frames a second", frameRate, "", atMost: 60);
    }

    private static double Load(Executable game)
    {
        Thread.Sleep(Settling);
        var before = game.Process.TotalProcessorTime;
        Thread.Sleep(Watching);
        return 100 * (game.Process.TotalProcessorTime - before) / Watching;
    }

    [GeneratedRegex(@"(\d+) frames a second")]
    private static partial Regex FrameRate();
}
