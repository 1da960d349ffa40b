using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Vantorel.Desktop;

namespace Vantorel.Benchmark;

/// <summary>The built executable in its real window: how it starts, and what it takes of the machine.</summary>
internal static partial class ExecutableFigures
{
    private const int Starts = 5;
    private const int Width = 540,
        Height = 960;

    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan Watching = TimeSpan.FromSeconds(5);

    /// <summary>What each tap may take to reach the real game, which then lags behind its rehearsal.</summary>
    private const double SecondsPerClick = 0.05;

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
        report.Heading("The executable's way of drawing");
        var chosen = Chosen(desk);
        report.Note("chosen on this machine", chosen);
        var taps = Rehearse(desk, Tour);
        foreach (
            var (way, setting) in (ReadOnlySpan<(string, string)>)[("OpenGL", "opengl"), ("the processor", "processor")]
        )
        {
            var isChosen = chosen.StartsWith(way, StringComparison.Ordinal);
            try
            {
                using var game = Touring(report, desk, taps, way, isChosen, (Drawing.Variable, setting));
                if (isChosen)
                {
                    game.Minimise();
                    report.Add("processor while minimised", Load(game), "%", atMost: 1);
                }
                game.Signal("TERM");
                game.WaitForExit();
                var frameRate = int.Parse(FrameRate().Match(game.Log).Groups[1].Value);
                report.Add("frames a second", frameRate, "", atMost: 60);
            }
            catch (DriverException exception)
            {
                report.Skip($"drawing with {way}", exception.Message.Trim());
            }
        }
    }

    /// <summary>The way of drawing that the game takes on this machine when nothing forces one, and why.</summary>
    private static string Chosen(Desk desk)
    {
        using var game = desk.Launch().WaitForLog("Drawing with");
        var chosen = ChosenWay().Match(game.Log).Groups[1].Value;
        game.Signal("TERM");
        game.WaitForExit();
        return chosen;
    }

    /// <summary>Starts the game, and taps through every room and window as rehearsed.</summary>
    /// <param name="isChosen">Whether the game would draw so by itself, which alone must keep within the memory bound.</param>
    private static Executable Touring(
        Report report,
        Desk desk,
        (Vector2 Point, double Seconds)[] taps,
        string drawing,
        bool isChosen,
        params (string, string?)[] environment
    )
    {
        var game = desk.Launch(environment);
        try
        {
            return Replay(
                report,
                game.WaitForLog($"Drawing with {drawing}").Resize(Width, Height),
                taps,
                drawing,
                isChosen
            );
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static Executable Replay(
        Report report,
        Executable game,
        (Vector2 Point, double Seconds)[] taps,
        string drawing,
        bool isChosen
    )
    {
        game.WaitUntilPlayable();
        report.Heading($"The executable, drawing with {drawing}{(isChosen ? ", as it chooses here" : ", forced")}");
        var bound = isChosen ? 250 : (double?)null;
        report.Add("processor while shown, of one core", Load(game), "%", isChosen ? 25 : null);
        report.Add("resident memory", game.Process.WorkingSet64 / 1e6, "MB", bound);
        var watch = Stopwatch.StartNew();
        foreach (var (i, (point, seconds)) in taps.Index())
        {
            var due = TimeSpan.FromSeconds(seconds + i * SecondsPerClick);
            Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (due - watch.Elapsed).Ticks)));
            game.Click(point);
        }
        game.PlayFor(Settling.TotalSeconds);
        report.Add(
            $"  after {taps.Length} taps through every room and window",
            game.Process.WorkingSet64 / 1e6,
            "MB",
            bound
        );
        return game;
    }

    /// <summary>Plays in a game without a display on a copy of the folder, and notes where and when it tapped.</summary>
    private static (Vector2 Point, double Seconds)[] Rehearse(Desk desk, Action<GameDriver> play)
    {
        using var twin = desk.OpenCopy().Resize(Width, Height).WaitUntilPlayable();
        var (start, taps) = (twin.Clock.SinceBoot, new List<(Vector2, double)>());
        twin.Tapping += point => taps.Add((point, (twin.Clock.SinceBoot - start).TotalSeconds));
        play(twin);
        return [.. taps];
    }

    /// <summary>
    /// Visits every room and every window that a player can open by hand, and resets at the end. The real game may
    /// come to a moment later than its rehearsal, so whatever waits for time to pass waits a little longer still.
    /// </summary>
    private static void Tour(GameDriver game)
    {
        const double Slack = 2;
        const int DanceTaps = 25;
        const int MostTurnsOfAReset = 1000;
        foreach (var room in (int[])[2, 3, 4, 1])
            game.Tap("RoomsButton").Tap($"Room {room}/Go").Wait(Slack + 1);
        game.Tap("UpgradeButton").Wait(1).Tap("BackButton").Wait(1);
        foreach (var button in (string[])["ShopButton", "CardsButton", "VipButton", "PassButton", "DecorButton"])
            game.Tap(button).CloseWindows();
        game.Tap("SettingsButton").CloseWindows().Tap("CardsButton").Tap("Cards/dumbbells").CloseWindows();

        // The cards in the chest are shown over it, until the next tap anywhere.
        game.TapLot("chest_pro").Tap("ChestInfo/Buy").Wait(Slack);
        while (game.CanTap("TapArea") || game.Sees("CardUpgrade/Progress"))
            (game.CanTap("TapArea") ? game.Tap("TapArea") : game.TapAt(Screen.Size / 2)).Wait(Slack);

        // A time reward is free when one is in stock.
        game.CloseWindows().Tap("ShopButton").Wait(1);
        game.Tap(game.Sees("lot_time_short/Free") ? "lot_time_short/Free" : "lot_time_short/Buy").Wait(2 * Slack);
        game.CloseWindows().Tap("PartyButton").Wait(1).Tap("PartyStart/Watch").WatchAd().Wait(Slack);
        game.Dance(DanceTaps).WaitForPartyReward().Wait(Slack).Tap("PartyReward/Collect").Wait(Slack).CloseWindows();

        game.Tap("Coach").Wait(1).Tap("GetFollowers").Wait(1).Tap("Start").Wait(Slack);
        for (var turn = 0; game.NextInReset() is not "ResetReward/Collect"; turn++)
        {
            if (turn == MostTurnsOfAReset)
                throw new DriverException("The reset does not end.");
            if (game.NextInReset() is { } machine)
                game.Tap(machine);
            else
                game.WaitUntil(() => game.NextInReset() is not null).Wait(Slack);
        }
        game.Wait(Slack).Tap("ResetReward/Collect").Wait(Slack);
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

    [GeneratedRegex(@"Drawing with ([^\n]*?)\.?\r?\n")]
    private static partial Regex ChosenWay();
}
