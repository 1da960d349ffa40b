/*
 * Grants or buys time rewards and checks that the fast run through the skipped time earns as much
 * as the same time spent waiting. The tests note the likes at the dumbbells and the game clock
 * beforehand, and add the seconds that the rewind itself took to the time it skipped. Others watch
 * the counter: two rewinds must play one after the other, and the shadow and the stopwatch must
 * show in time. A second class runs the stopwatch's system alone on a bare stage.
 */
using Vantorel.DV.Rewind;

namespace Vantorel.Tests;

/// <summary>Time rewards: the gym races through the time that they skip, and is paid for all of it.</summary>
public sealed class RewindTests : IDisposable
{
    /// <summary>What automatic dumbbells of level 1 earn.</summary>
    private const double LikesASecond = 0.5;

    /// <summary>Up to a cycle on either side, as the rewind ends part way through one.</summary>
    private const double OneCycle = 2;

    private readonly GameDriver _game = GameDriver.Start(Saves.AutomaticDumbbells);

    public void Dispose() => _game.Dispose();

    private double AtDumbbells => _game.Generators[0].GeneratedCurrency.Amount;

    /// <summary>
    /// The game's own clock, which the tests read for the seconds that pass while a rewind plays.
    /// </summary>
    private DateTime Now => _game.Wiring.Clock.Time.Now;

    [Fact]
    public void A_bought_rewind_pays_what_that_much_time_would_have_paid()
    {
        // Length and price are read from the content, so the test holds when either is changed
        // there.
        var (skip, price) = (
            _game.Wiring.Content.Rewards.ShortTime.PeriodInSeconds,
            _game.Wiring.Content.ShopLots["lot_time_short"].Price.Amount
        );
        _game.Whistles = price;
        var (before, start) = (AtDumbbells, Now);

        // Waits first for the counter to appear and then for it to go; the second wait alone would
        // end at once, before the rewind had begun.
        _game.TapLot("time_short").WaitUntil(() => _game.Sees("Skipped")).WaitUntil(() => !_game.Sees("Skipped"));

        Assert.Equal(0, _game.Whistles);
        // The dumbbells work on while the rewind plays, so that time is owed too. For a skip of
        // 1800 s that plays for 10 s, this is 0.5 * 1810 = 905 likes, give or take a cycle.
        Assert.Equal(LikesASecond * (skip + (Now - start).TotalSeconds), AtDumbbells - before, OneCycle);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(20, false)]
    [InlineData(5, false)]
    [InlineData(60, true)]
    public void The_long_rewind_pays_all_of_its_hours_at_any_frame_rate_and_through_a_stall(
        int framesASecond,
        bool stalls
    )
    {
        const double StallSeconds = 3;
        var skip = _game.Wiring.Content.Rewards.LongTime.PeriodInSeconds;
        _game.Whistles = _game.Wiring.Content.ShopLots["lot_time_long"].Price.Amount;
        _game.FrameSeconds = 1f / framesASecond;
        var (before, start) = (AtDumbbells, Now);

        _game.TapLot("time_long").WaitUntil(() => _game.Sees("Skipped"));
        if (stalls)
        {
            // One frame that takes seconds, as the race nears its fastest.
            _game.WaitUntil(() => _game.Wiring.Rewind.Rewound.Value.TotalSeconds > skip / 4);
            // Set only for the next frame; the line after it draws that frame and returns to the
            // rate under test.
            _game.FrameSeconds = (float)StallSeconds;
            _game.Frames().FrameSeconds = 1f / framesASecond;
        }
        // The restart makes the comparison use the amount that was saved and loaded, not just the
        // one in memory.
        _game.WaitUntil(() => !_game.Sees("Skipped")).Restart();

        var owed = LikesASecond * (skip + (Now - start).TotalSeconds);
        // Half a percent either way, so the margin grows with the sum: of 10000 likes owed, 50 may
        // be missing or over.
        Assert.InRange(AtDumbbells - before, owed * 0.995, owed * 1.005);
    }

    [Fact]
    public void Rewinds_granted_together_play_in_turn_each_from_nothing_to_its_whole_time()
    {
        var time = _game.Wiring.Content.Rewards.ShortTime;
        var shown = new List<double>();
        _game.Wiring.Rewind.Rewound.Subscribe(skipped => shown.Add(skipped.TotalSeconds));
        var (before, start) = (AtDumbbells, Now);

        _game.Wiring.Rewards.Consume.Publish(new(time));
        // Published with no frame in between, so the second reward arrives before the first has
        // begun to play.
        _game.Wiring.Rewards.Consume.Publish(new(time));
        _game.Wait(2 * (time.RewindAnimationDuration + 4));

        // Each rewind counts up from nothing: what is shown falls back only where the second one starts.
        var second = Assert.Single(shown.Index().Skip(1), step => step.Item < shown[step.Index - 1]).Index;
        // If 0, 900, 1800, 0, 900, 1800 were shown, the only fall is at index 3. The value before
        // it and the last one must both be the whole period, so neither rewind is cut short.
        Assert.Equal((time.PeriodInSeconds, time.PeriodInSeconds), (shown[second - 1], shown[^1]));
        // Each count must begin within a hundredth of the period, which is 18 s for half an hour.
        Assert.All([shown[0], shown[second]], first => Assert.InRange(first, 0, time.PeriodInSeconds / 100));
        Assert.Equal(
            LikesASecond * (2 * time.PeriodInSeconds + (Now - start).TotalSeconds),
            AtDumbbells - before,
            OneCycle
        );
    }

    [Fact]
    public void A_time_skip_says_from_its_first_frame_what_it_skips_and_races_soon_after_over_a_dimmed_gym()
    {
        var floor = Screen.Size * new Vector2(0.5f, 0.62f);
        // Measured before the rewind, as the reference for the dimmed picture.
        var bright = Brightness(_game.ColorAt(floor));
        _game.Wiring.Rewards.Consume.Publish(new(_game.Wiring.Content.Rewards.ShortTime));

        _game.WaitUntil(() => _game.Sees("Skipped"), seconds: 1);
        Assert.Contains("Skipping 30 min ahead!", _game.TextOf("Rewind"));
        var shown = Now;
        _game.WaitUntil(() => _game.TextOf("Skipped") != "00:00:00", seconds: 3);
        // At most one second on the game's clock may pass between the counter's appearance and its
        // first step.
        Assert.InRange((Now - shown).TotalSeconds, 0, 1);

        // Under the level bar and over a shadow that a player notices.
        var (watch, bar) = (_game.Find("Rewind/Stopwatch"), _game.Find("Hud/LevelBar"));
        // Y grows downward here, so a larger Y than the bar's lower edge means that the stopwatch
        // lies wholly below it.
        Assert.True(_game.ScreenBoundsOf(watch).Y > _game.ScreenBoundsOf(bar).Max.Y);
        // The same spot must lose at least 40 percent of its brightness: from a sum of 500 it may
        // reach 300 at most.
        Assert.InRange(Brightness(_game.ColorAt(floor)), 0, bright * 0.6);
    }

    private static double Brightness(SkiaSharp.SKColor color) => color.Red + color.Green + color.Blue;
}

/// <summary>The stopwatch that a rewind shows.</summary>
public sealed class StopwatchTests
{
    [Fact]
    public void The_stopwatch_opens_on_no_time_skipped_and_says_so_in_the_next_frame()
    {
        using var stage = new StageDriver();
        var (window, skipped) = (new GlobalVariableWindowState(), new GlobalVariableTimeSpan());
        stage.Install(new RewindTimeWindowSystem { RewoundTimeSpanVariable = skipped, WindowState = window });
        List<(int Frame, string What)> seen = [];
        window.Subscribe(state => seen.Add((Time.FrameCount, $"{state}")));
        skipped.Subscribe(time => seen.Add((Time.FrameCount, $"{time.TotalSeconds}")));
        // Leaves an hour in the variable, as an earlier rewind would, so that the reset to zero
        // can be seen.
        skipped.Value = TimeSpan.FromHours(1);
        stage.Frames();

        // Drops what was noted before the opening; the list below must hold nothing but the steps
        // that follow it.
        seen.Clear();
        window.Open();
        stage.Frames(3);
        var opening = Assert.Single(seen, step => step.What == $"{WindowStateEnum.Opening}").Frame;
        // The whole list is compared, order and frames included: the window begins to open in one
        // frame, the zero comes in the very next, and nothing else is published.
        Assert.Equal([(opening, "Opening"), (opening + 1, "0")], seen);
        Assert.Equal(TimeSpan.Zero, skipped.Value);
    }
}
