using System.Collections.Concurrent;

namespace Vantorel.Tests;

/// <summary>What a player sees of the trusted time when an answer of a time server comes late, or corrects it.</summary>
public sealed class TrustedTimeInPlayTests
{
    private const string Calendar = "Daily reward";

    private static readonly TimeSpan AMinute = TimeSpan.FromMinutes(1);

    [Fact]
    public void A_time_reply_that_lands_while_the_game_is_minimised_counts_from_when_it_landed()
    {
        var workers = new HeldWorkers();
        using var game = new GameDriver(adjust: platform => platform with { RunInBackground = workers.Run });
        game.Launch().WaitUntilPlayable();
        Saves.AutomaticDumbbells(game);
        game.Restart().Wait(1);

        // A minute away: the query that the restore starts is still out when the game is minimised again.
        game.Stage.Doze();
        game.Clock.Advance(AMinute);
        workers.IsHolding = true;
        game.Stage.SetPaused(false);
        workers.Release();
        game.Frames();
        workers.IsHolding = false;

        game.Stage.Doze();
        workers.Release();
        game.Clock.Advance(TimeSpan.FromHours(8));
        game.Stage.SetPaused(false);
        game.Frames();

        Assert.Equal("7.2K", AwaitWelcomeBack(game));
        Assert.Contains("in 13:5", NextDailyReward(game));
        Assert.Contains("in 13:5", NextDailyReward(game.Restart()));
    }

    [Fact]
    public void When_a_server_sets_back_a_clock_that_ran_ahead_nothing_waits_for_the_wrong_time()
    {
        using var game = GameDriver.Start(Saves.AutomaticDumbbells);
        game.Quit();
        game.Clock.Advance(TimeSpan.FromHours(1));
        game.Clock.Reboot();
        game.Clock.Advance(AMinute);
        game.TimeServers.IsNetworkReachable = false;
        game.Clock.DeviceError = TimeSpan.FromDays(2);

        // Offline after a reboot, the device's clock is all there is: the day's reward is due by it.
        game.Launch().WaitUntilPlayable().Wait(6).CloseWindows();
        if (!game.Sees(Calendar))
            game.Tap("DailyButton");
        game.WaitUntil(() => game.CanTap($"{Calendar}/Collect")).Tap($"{Calendar}/Collect");
        game.Tap($"{Calendar}/Close").Wait(10);

        game.TimeServers.IsNetworkReachable = true;
        game.Wait(1);
        Assert.Contains("in 21:59:", NextDailyReward(game));

        // The automatic dumbbells earn their 1,800 likes an hour from now on, not from two days ahead.
        var likes = game.Tap("dumbbells").Wait(1).Likes;
        game.Minimise(TimeSpan.FromHours(1));
        Assert.Equal("1.8K", AwaitWelcomeBack(game));
        Assert.InRange(game.CloseWindows().Tap("dumbbells").Wait(1).Likes - likes, 1750, 1900);

        likes = game.Likes;
        game.Restart(TimeSpan.FromMinutes(10));
        Assert.Matches("^30[0-9]$", AwaitWelcomeBack(game));
        Assert.Contains("in 20:", NextDailyReward(game));
        Assert.InRange(game.Tap("dumbbells").Wait(1).Likes - likes, 280, 340);
    }

    /// <summary>Waits for the welcome-back window, and reads what it says the machines earned.</summary>
    private static string AwaitWelcomeBack(GameDriver game) =>
        game.WaitUntil(() => game.CanTap("Offline/Double")).TextOf("Offline/Total");

    /// <summary>Opens the calendar, reads how long the next day is away, and closes it.</summary>
    private static string NextDailyReward(GameDriver game)
    {
        game.CloseWindows().Tap("DailyButton").Wait(1);
        var countdown = game.TextOf($"{Calendar}/Countdown");
        game.Tap($"{Calendar}/Close").WaitUntil(() => !game.Sees(Calendar));
        return countdown;
    }

    /// <summary>Work for the background that, while held, waits until it is let go on a worker thread.</summary>
    private sealed class HeldWorkers
    {
        private readonly ConcurrentQueue<Action> _held = new();

        public bool IsHolding { get; set; }

        public void Run(Action work)
        {
            if (IsHolding)
                _held.Enqueue(work);
            else
                work();
        }

        /// <summary>Runs what was held, each on a thread of its own, so that what waited for it resumes in a frame.</summary>
        public void Release()
        {
            while (_held.TryDequeue(out var work))
            {
                var worker = new Thread(() => work());
                worker.Start();
                worker.Join();
            }
        }
    }
}
