/*
 * Sends a gym with automatic dumbbells away for a while, by minimising, restarting or crashing the
 * game, and checks the window that reports the earnings on return. Most tests wait in AwaitWindow
 * until the offer can be tapped, then compare the window's texts with the likes that wait at the
 * machines. The amounts rest on 1800 likes an hour, so a change to the saved gym or to that rate
 * shifts the expected texts as well. One game serves each test and is disposed after it.
 */
namespace Vantorel.Tests;

public sealed class OfflineWindowTests : IDisposable
{
    /// <summary>What automatic dumbbells of level 1 earn.</summary>
    private const double LikesAnHour = 1800;

    private static readonly TimeSpan AnHour = TimeSpan.FromHours(1);

    private readonly GameDriver _game = GameDriver.Start(Saves.AutomaticDumbbells);

    /// <summary>
    /// Sums over the machines at the moment of the call, so a test must keep the value it wants to
    /// compare with later.
    /// </summary>
    private double Waiting => _game.Generators.Sum(machine => machine.GeneratedCurrency.Amount);

    private double WaitingAtDumbbells => _game.Generators[0].GeneratedCurrency.Amount;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, false, 10, "0:10:00", "300")]
    [InlineData(false, false, 60, "1:00:00", "1.8K")]
    [InlineData(true, false, 365 * 24 * 60, "4:00:00", "7.2K")]
    [InlineData(false, false, 20 * 60, "4:00:00", "7.2K")]
    [InlineData(true, true, 20 * 60, "12:00:00", "43.2K")]
    public void The_window_reports_once_what_the_automatic_machines_earned_within_the_limit(
        bool closed,
        bool vip,
        int minutes,
        string time,
        string total
    )
    {
        _game.Wiring.Profile.Vip.Value = vip;
        // Read before the absence begins; the likes earned in the seconds of play around it are
        // left to the tolerance below.
        var (away, before) = (TimeSpan.FromMinutes(minutes), WaitingAtDumbbells);

        _ = closed ? _game.Wait(1).Restart(away) : _game.Wait(1).Minimise(away);
        AwaitWindow();

        // Ten minutes give 1800 / 6 = 300 likes. Twenty hours are cut to four, 4 * 1800 = 7.2K,
        // while VIP stretches the limit to twelve hours and doubles the rate: 12 * 3600 = 43.2K.
        Assert.Equal(
            (time, total, total),
            (_game.TextOf("Offline/Time"), _game.TextOf("Offline/Total"), _game.TextOf("Offline/Machines"))
        );
        Assert.Equal(!vip, _game.Sees("Offline/Vip"));
        Assert.Equal(before + _game.Wiring.Offline.Total.Value.Amount, WaitingAtDumbbells, tolerance: 12);

        Assert.False(_game.Tap("Offline/Close").Wait(6).Sees("Offline/Total"));
        // Nine minutes away bring no window, whereas the ten minutes of the first case do.
        Assert.False(_game.Restart(TimeSpan.FromMinutes(9)).Wait(6).Sees("Offline/Total"));
    }

    [Fact]
    public void Earnings_are_multiplied_once_for_each_absence_by_whistles_or_by_an_ad()
    {
        _game.Whistles = 25;
        _game.Wait(10).Minimise(AnHour);
        AwaitWindow();
        var before = Waiting;
        // The point is taken once, so the later taps land on the same spot even when the button no
        // longer answers.
        var triple = _game.PointOf(_game.Find("Offline/Triple"));

        _game.TapAt(triple).TapAt(triple).Wait(1).TapAt(triple);
        Assert.Equal("5.4K", _game.TextOf("Offline/Total"));
        _game.WaitUntil(() => !_game.Sees("Offline/Total"));
        // Three taps cost 10 whistles in total, 25 - 10 = 15, so only one of them was charged.
        Assert.Equal(15, _game.Whistles);
        // The plain earnings were already at the machines when before was read, so tripling adds
        // two further hours' worth, 3600 likes, and not three.
        Assert.Equal(before + 2 * LikesAnHour, Waiting, tolerance: 10);

        _game.Minimise(AnHour);
        AwaitWindow();
        before = Waiting;
        // The ad doubles the second absence only, adding 1800 likes. The restart then shows that
        // the bonus was saved, and the whistles stay at 15.
        _game.Tap("Offline/Double").WatchAd().WaitUntil(() => !_game.Sees("Offline/Total")).Restart();
        Assert.Equal(15, _game.Whistles);
        Assert.Equal(before + LikesAnHour, Waiting, tolerance: 10);
    }

    [Fact]
    public void Earnings_doubled_by_an_ad_change_only_the_machines_and_still_reach_the_save_before_a_crash()
    {
        _game.Wait(10).Minimise(AnHour);
        AwaitWindow();
        var before = Waiting;
        // The three seconds before the crash give the game time to write the save; the amounts
        // below are read from what was loaded again.
        _game.Tap("Offline/Double").WatchAd().WaitUntil(() => !_game.Sees("Offline/Total")).Wait(3).Crash();

        Assert.Equal(before + LikesAnHour, Waiting, tolerance: 10);
        Assert.False(_game.Wait(6).Sees("Offline/Total"));
    }

    [Fact]
    public void Too_few_whistles_or_an_ad_cut_short_change_nothing_and_leave_the_offer_open()
    {
        // One whistle short of the price of 10, so the tap on the triple offer must be refused.
        _game.Whistles = 9;
        _game.Minimise(AnHour).Tap("Offline/Triple").Wait(0.5);
        Assert.Contains("Not enough whistles", _game.TextOf("Toasts"));

        _game
            .Tap("Offline/Double")
            .Tap("Sponsor break/Close")
            .WaitUntil(() => _game.CanTap("Offline/Double"), seconds: 15);
        Assert.Equal((9, "1.8K"), (_game.Whistles, _game.TextOf("Offline/Total")));
        Assert.True(_game.CanTap("Offline/Triple"));
    }

    [Fact]
    public void The_window_waits_for_a_lesson_a_mode_and_another_window_to_end()
    {
        // The obstacles overlap: the next one is put up before the last is taken away. Were there
        // a gap between them, the window could open in it and the later checks would test nothing.
        var lesson = _game.Wiring.Core.WindowsBlockedByTutorial;
        lesson.Value = true;
        Assert.False(_game.Minimise(AnHour).Wait(6).Sees("Offline/Total"));

        _game.Tap("UpgradeButton");
        lesson.Value = false;
        Assert.False(_game.Wait(6).Sees("Offline/Total"));

        // The shop opens before the mode is left, so that it alone holds the window back from here
        // on.
        _game.Wiring.Shop.Window.Open();
        _game.Wiring.Widgets.SwitchToGeneral.Publish();
        Assert.False(_game.Wait(6).Sees("Offline/Total"));

        _game.Tap("Shop/Close");
        AwaitWindow();
    }

    [Fact]
    public void A_room_that_is_not_shown_earns_too()
    {
        _game.Wiring.Wallet.Prestige.Value = CurrencyAmount.Prestige(900);
        _game.CloseWindows().Tap("RoomsButton").Tap("Room 2/Go").Wait(3).Restart(AnHour);
        AwaitWindow();

        // Ten times the 1800 likes of the plain gym, for one hour away, with 900 followers in the
        // wallet.
        Assert.Equal("18K", _game.TextOf("Offline/Total"));
        _game.CloseWindows().Tap("RoomsButton").Tap("Room 1/Go").Tap("dumbbells");
        // A tap on the dumbbells collects what waited there, which proves that the hidden room's
        // machines hold the sum and that the window did not merely show it.
        Assert.True(_game.Likes >= 10 * LikesAnHour);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(7, false)]
    public void The_remote_configuration_chooses_the_layout(int index, bool isNight)
    {
        // Written before the restart, so that the game loads with the new setting. Index 7 matches
        // no layout: the game logs that and falls back to the one that lists the machines.
        _game.Files.ReplaceText(LocalRemoteConfig.FileName, $$"""{"offline_window_view": "{{index}}"}""");
        _game.Restart(AnHour);
        AwaitWindow();

        Assert.Equal((isNight, !isNight), (_game.Sees("Offline/Night"), _game.Sees("Offline/Machines")));
        Assert.Single(_game.FindAll("Offline/Double"));
        Assert.Equal(index == 7, _game.HasLogged("has no layout"));
    }

    /// <summary>
    /// Waits until the button can be tapped and not just until it is seen, as a tap during the
    /// opening animation could be lost.
    /// </summary>
    private void AwaitWindow() => _game.WaitUntil(() => _game.CanTap("Offline/Double"));
}
