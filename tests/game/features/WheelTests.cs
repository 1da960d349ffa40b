/*
 * Plays the fortune wheel through its window and checks prizes, movement, sounds, lights, free
 * spins and the paid spin, then tests the draw on its own. Most prize checks take Holdings before
 * a spin and compare them afterwards, so whatever changed is the prize. SpinToTheEnd waits for a
 * spin that has been started, and finds the slot under the mark from the picture and amount on the
 * screen, not from the system's own selection. The draw test installs only FortuneWheelSystem on a
 * bare stage and drives it with events.
 */
using Vantorel.DV.ECS.FortuneWheel.Systems;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.FortuneWheel;

namespace Vantorel.Tests;

public sealed class WheelTests
{
    private const string Spinning = "Wheel/Spinning";

    [Theory]
    [InlineData(60)]
    [InlineData(7)]
    [InlineData(3)]
    public void The_slot_under_the_strips_mark_is_the_prize_received_at_any_frame_rate(float framesPerSecond)
    {
        using var game = GameDriver.Start(AtLevelTwo);
        game.FrameSeconds = 1 / framesPerSecond;
        game.Tap("WheelButton");

        for (var spin = 0; spin < 3; spin++)
        {
            // Must be taken before the ad, because the prize is paid when the spin starts and not
            // when it stops.
            var before = Holdings(game);
            game.Tap("Wheel/Watch").WatchAd();
            var slot = SpinToTheEnd(game);

            var reward = game.Wiring.Wheel.Database.RewardItems[slot].Item;
            // Single fails if nothing changed or if more than one holding did, so a prize paid
            // into two places is caught too.
            var (what, gained) = Assert.Single(Holdings(game), held => held.Value != before[held.Key]);
            var delta = gained - before[what];
            // A currency prize is compared as formatted text, since that is how the reward gives
            // its amount. Any other prize has to add exactly one to the stock of its lot.
            if (reward is CurrencyRewardItem { Currency: var currency })
                Assert.Equal(
                    (currency == (int)CurrencyEnum.Soft ? "likes" : "whistles", reward.GetCounterString()),
                    (what, game.Wiring.Wallet.Formatter.Format(delta))
                );
            else
                Assert.Equal(($"lot_{reward.ResourceId}", 1.0), (what, delta));
        }
    }

    [Theory]
    // The seed picks the prize.
    [InlineData(false, 1)] // A rewind, into the shop's stock
    [InlineData(false, 2)] // Likes
    [InlineData(true, 3)] // Whistles
    public void A_prize_is_paid_when_the_spin_starts_so_a_quit_or_crash_mid_turn_keeps_it_while_the_balances_wait(
        bool crashes,
        int seed
    )
    {
        using var game = GameDriver.Start(AtLevelTwo, seed);
        var prizes = game.Wiring.Wheel.Database.RewardItems;
        game.Tap("WheelButton");
        // Reads the balances as the purse shows them, while Holdings has the real ones. In
        // mid-turn the two must differ if a currency was won: the holding has changed, the purse
        // has not.
        var purse = () => (game.TextOf("Purse/Likes"), game.TextOf("Purse/Whistles"));
        var (before, shown) = (Holdings(game), purse());

        // Long enough for the prize to have reached the save, which a crash leaves as it was.
        game.Tap("Wheel/Watch").WatchAd().WaitUntil(() => game.Sees(Spinning)).Wait(3);
        // The strip must still be running after the three seconds, or the quit or crash below
        // would not fall in mid-turn.
        Assert.True(game.Sees(Spinning));
        var slot = game.Wiring.Wheel.SelectedSlot.Value;
        var won = Assert.Single(Holdings(game), held => held.Value != before[held.Key]).Key;
        Assert.Equal(shown, purse());

        _ = crashes ? game.Crash() : game.Restart();
        var after = Holdings(game);
        Assert.Equal(won, Assert.Single(after, held => held.Value != before[held.Key]).Key);
        // Whistles are checked to the exact amount and a lot to one piece. A likes prize meets
        // neither branch, so for it only the holding that changed is checked.
        if (prizes[slot].Item is CurrencyRewardItem { Currency: (int)CurrencyEnum.Hard } whistles)
            Assert.Equal(int.Parse(whistles.GetCounterString()), after[won] - before[won]);
        else if (prizes[slot].Item is not CurrencyRewardItem)
            Assert.Equal(($"lot_{prizes[slot].Item.ResourceId}", 1.0), (won, after[won] - before[won]));
        // The spin stays used after the restart, so the kept prize does not come with its free
        // spin back.
        Assert.Equal("2/3", game.Tap("WheelButton").TextOf("Wheel/Free spins"));
    }

    [Fact]
    public void A_spin_speeds_up_then_slows_to_a_stop_with_a_tick_at_every_prize_and_a_fanfare()
    {
        using var game = GameDriver.Start(AtLevelTwo);
        var audio = game.Wiring.Audio;
        var (starts, ticks, wins) = (0, 0, 0);
        audio.WheelSpin.Subscribe(_ => starts++);
        audio.WheelTick.Subscribe(_ => ticks++);
        audio.WheelWin.Subscribe(_ => wins++);
        // The sounds are subscribed to before this tap, and the waits end as soon as the strip
        // runs, so that the count of ticks and the measured distance cover the same spin.
        game.Tap("WheelButton")
            .Tap("Wheel/Watch")
            .WaitUntil(() => game.Sees("Sponsor break"))
            .WaitUntil(() => game.Sees(Spinning));

        var cells = game.FindAll("Wheel/Cell").ToList();
        var across = cells.Select(cell => game.PointOf(cell).X).Order().ToList();
        // The distance between two neighbouring cells: centres at 0, 100 and 200 give 100.
        var pitch = across.Zip(across.Skip(1), (left, right) => right - left).Min();
        List<float> speeds = [];
        while (game.Sees(Spinning))
        {
            var before = cells.Select(cell => game.PointOf(cell).X).ToList();
            // Taking the largest shift ignores a cell that wraps round. If the strip moves 12
            // pixels, most cells give 12, while one that jumps to the right end gives a negative
            // number.
            game.Frames();
            // The strip runs to the left, and a cell that leaves it comes back at its right end.
            speeds.Add(cells.Select((cell, i) => before[i] - game.PointOf(cell).X).Max());
        }

        var fastest = speeds.IndexOf(speeds.Max());
        Assert.All(speeds, speed => Assert.True(speed >= 0));
        // The peak has to come in the first quarter of the frames, which leaves the rest of the
        // spin for slowing down.
        Assert.InRange(fastest, 0, speeds.Count / 4);
        Assert.True(speeds[^10..].Max() < speeds[fastest] / 10, "The strip comes to a gentle stop.");
        // The summed shifts are the whole way the strip ran, and divided by the pitch they give
        // the prizes that passed. With a pitch of 100, a run of 4,000 pixels asks for 40 ticks,
        // give or take one.
        Assert.Equal(MathF.Round(speeds.Sum() / pitch), ticks, tolerance: 1);
        Assert.Equal((1, 1), (starts, wins));
    }

    [Fact]
    public void The_bulbs_chase_along_three_sides_while_the_strip_runs_and_all_shine_when_it_stops()
    {
        using var game = GameDriver.Start(AtLevelTwo);
        game.Tap("WheelButton").Tap("Wheel/Watch").WatchAd().WaitUntil(() => game.Sees(Spinning));
        string[] sides = ["Left lights", "Top lights", "Right lights"];
        // A bulb's brightness is the alpha of its second child, listed in the order of the bulbs
        // on that side.
        float[] Lit(string side) => [.. game.Find($"Wheel/{side}").Children.Select(bulb => bulb.Children[1].Alpha)];

        HashSet<string> patterns = [];
        for (var frame = 0; frame < 60; frame++)
        {
            // Alphas are rounded to one decimal, so tiny changes in brightness do not count as new
            // patterns.
            patterns.Add(string.Join(" ", sides.Select(side => string.Join(",", Lit(side).Select(a => $"{a:0.0}")))));
            game.Frames();
        }
        Assert.True(patterns.Count > 10, "The bulbs move along while the strip runs.");
        Assert.Equal(Lit("Left lights"), Lit("Right lights"));

        game.WaitUntil(() => !game.Sees(Spinning), seconds: 20).Frames();
        Assert.All(sides, side => Assert.All(Lit(side), alpha => Assert.Equal(1, alpha)));
        Assert.Equal([13, 9, 13], sides.Select(side => Lit(side).Length));
    }

    [Fact]
    public void The_free_spins_run_out_and_refill_after_the_last_one_also_across_a_restart()
    {
        using var game = GameDriver.Start(AtLevelTwo);
        game.Tap("WheelButton");
        Assert.Equal("3/3", game.TextOf("Wheel/Free spins"));
        Assert.False(game.Sees("Wheel/Countdown"));

        // An ad that is cut short uses its spin, and turns nothing.
        game.Tap("Wheel/Watch").WaitUntil(() => game.Sees("Sponsor break")).Tap("Sponsor break/Close").Wait(2);
        Assert.False(game.Sees(Spinning));
        Assert.Equal("2/3", game.TextOf("Wheel/Free spins"));

        // Three hours away bring nothing back, because the wait starts only with the last free
        // spin. The same holds for the three hours after the second spin below.
        game.Restart(away: TimeSpan.FromHours(3)).Tap("WheelButton");
        Assert.Equal("2/3", game.TextOf("Wheel/Free spins"));
        game.Tap("Wheel/Watch").WatchAd();
        SpinToTheEnd(game);
        game.Minimise(TimeSpan.FromHours(3));
        game.Tap("Wheel/Watch").WatchAd();
        SpinToTheEnd(game);
        Assert.Equal("0/3", game.TextOf("Wheel/Free spins"));
        // Four hours count from the last spin, although more than six have passed since the first
        // was used.
        Assert.StartsWith("3:59:", game.TextOf("Wheel/Countdown"));
        Assert.True(game.CanTap("Wheel/Spin") && !game.Sees("Wheel/Watch"));

        // 3.9 hours are 234 of the 240 minutes, so about six are left. The eight minutes waited
        // below run past the end while the window is open.
        game.Restart(away: TimeSpan.FromHours(3.9)).Tap("WheelButton");
        Assert.Equal("0/3", game.TextOf("Wheel/Free spins"));
        Assert.Matches(@"^0[56]:\d\d$", game.TextOf("Wheel/Countdown"));
        game.Wait(8 * 60);
        Assert.Equal("3/3", game.TextOf("Wheel/Free spins"));
        Assert.False(game.Sees("Wheel/Countdown"));
        Assert.True(game.CanTap("Wheel/Watch"));
    }

    [Fact]
    public void From_the_second_level_the_badge_shows_exactly_while_there_is_a_free_spin_to_take()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        Assert.False(game.Wait(2).Sees("WheelButton"));
        // Enough prestige for the second level, at which the wheel's button appears.
        game.Wiring.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 110);
        Assert.True(HasBadge(game));

        var ads = game.Wiring.Ads.DebugVars;
        // With rewarded ads off no free spin can be taken, so the badge goes even though all three
        // are left.
        ads.Value = ads.Value with { IsRewardedAdDisabled = true };
        Assert.False(HasBadge(game));
        ads.Value = ads.Value with { IsRewardedAdDisabled = false };
        Assert.True(HasBadge(game));

        List<string> watched = [];
        game.Wiring.Ads.RewardedResult.Subscribe(ad => watched.Add($"{ad.RewardId} {ad.RequestState}"));
        game.Tap("WheelButton");
        for (var spin = 0; spin < 3; spin++)
        {
            game.Tap("Wheel/Watch").WatchAd();
            SpinToTheEnd(game);
        }
        Assert.False(HasBadge(game));
        Assert.Equal(Enumerable.Repeat("fortune_wheel Rewarded", 3), watched);
        game.Minimise(TimeSpan.FromHours(4));
        Assert.True(HasBadge(game));
    }

    [Fact]
    public void Without_ads_the_wheel_spins_for_whistles_and_sends_whoever_has_too_few_to_the_shop()
    {
        using var game = GameDriver.Start(AtLevelTwo);
        var ads = game.Wiring.Ads.DebugVars;
        ads.Value = ads.Value with { IsRewardedAdDisabled = true };
        // The offer to watch an ad stays for at least the first five seconds without ads, and has
        // given way to the paid spin by the eleventh.
        game.Tap("WheelButton").Wait(5);
        Assert.True(game.Sees("Wheel/Watch") && game.Sees("Wheel/Free spins") && !game.Sees("Wheel/Spin"));

        game.Wait(6);
        Assert.False(game.Sees("Wheel/Watch") || game.Sees("Wheel/Free spins"));
        Assert.Equal("Spin 10", game.TextOf("Wheel/Spin"));
        game.Tap("Wheel/Spin");
        Assert.False(game.Sees(Spinning));
        game.Tap("Confirmation/Confirm").Wait(1);
        Assert.True(game.CanTap("Shop/Close"));

        // The price is 10, so 15 whistles leave 5. A prize of 3 whistles would make it 8, and a
        // prize of another kind leaves it at 5.
        game.CloseWindows().Whistles = 15;
        game.Tap("WheelButton").Tap("Wheel/Spin");
        var slot = SpinToTheEnd(game);
        var reward = game.Wiring.Wheel.Database.RewardItems[slot].Item;
        var won = reward is CurrencyRewardItem { Currency: (int)CurrencyEnum.Hard }
            ? int.Parse(reward.GetCounterString())
            : 0;
        Assert.Equal(5 + won, game.Whistles);

        ads.Value = ads.Value with { IsRewardedAdDisabled = false };
        Assert.True(game.Wait(1).CanTap("Wheel/Watch"));
        // The paid spin has used none of the free ones.
        Assert.Equal("3/3", game.TextOf("Wheel/Free spins"));
    }

    /// <summary>Each letter a slot: likes, whistles or something else; each digit its weight.</summary>
    [Theory]
    [InlineData("L1 L1 W1 W1 X1")]
    [InlineData("L3 W1 X0 X1")]
    [InlineData("L0 W0 X0")]
    [InlineData("L1 L1")]
    [InlineData("L1 W1")]
    [InlineData("X1")]
    [InlineData("")]
    public void A_draw_never_repeats_its_last_slot_nor_likes_after_likes_unless_nothing_else_is_left(string wheel)
    {
        using var stage = new StageDriver();
        var slots = wheel.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Slot).ToArray();
        var (spin, selected) = (new GlobalEvent(), new GlobalVariable<int>(FortuneWheelSystem.NoSlot));
        stage.Install(
            new FortuneWheelSystem
            {
                Database = new()
                {
                    ResourceId = "wheel",
                    AdSpin = new(3, 1),
                    SpinPrice = Amounts.Whistles(1),
                    RewardItems = slots,
                },
                SelectedItemIndex = selected,
                In_SpinWheelEvent = spin,
                Out_StoreRewardEvent = new(),
            }
        );

        // Each draw gets two frames after its event, so the variable is read once the system has
        // run.
        List<int> draws = [];
        for (var i = 0; i < 200; i++)
        {
            spin.Publish();
            stage.Frames(2);
            draws.Add(selected.Value);
        }

        if (slots.Length == 0)
        {
            // With no slots there is nothing to select, and the variable keeps its starting value.
            Assert.All(draws, draw => Assert.Equal(FortuneWheelSystem.NoSlot, draw));
            return;
        }
        foreach (var (last, next) in draws.Zip(draws.Skip(1)))
        {
            // On "L3 W1 X0 X1", a draw of slot 0 allows slots 1, 2 and 3. Slot 2 has no weight, so
            // the next draw must be 1 or 3.
            bool Allowed(int slot) => slot != last && !(IsLikes(last) && IsLikes(slot));
            var allowed = Enumerable.Range(0, slots.Length).Where(slots.Length == 1 ? _ => true : Allowed).ToList();
            // On "L1 L1" each slot is barred, one as the repeat and the other as likes after
            // likes, so both rules are dropped and either may come.
            if (allowed.Count == 0)
                allowed = [.. Enumerable.Range(0, slots.Length)];
            // Weights count only if an allowed slot has one. On "L0 W0 X0" none has, so the first
            // allowed slot is drawn: after 0 comes 1, and after 1 comes 0.
            var weighed = allowed.Where(slot => slots[slot].RandomWeight > 0).ToList();
            Assert.Contains(next, weighed.Count > 0 ? weighed : [allowed[0]]);
        }

        bool IsLikes(int slot) => slots[slot].Item is CurrencyRewardItem { Currency: (int)CurrencyEnum.Soft };
    }

    /// <summary>
    /// Turns "L3" into likes with weight 3. The index serves as the resource id, so slots of the
    /// same kind stay distinct.
    /// </summary>
    private static FortuneWheelDatabase.FortuneWheelRewardItem Slot(string slot, int index)
    {
        RewardItem item = slot[0] switch
        {
            'L' => new CurrencyRewardItem { ResourceId = $"{index}", Range = new(CurrencyEnum.Soft, 1, 1, step: 1) },
            'W' => new CurrencyRewardItem { ResourceId = $"{index}", Range = new(CurrencyEnum.Hard, 1, 1, step: 1) },
            _ => new VipRewardItem { ResourceId = $"{index}" },
        };
        return new(item, float.Parse(slot[1..]));
    }

    private static void AtLevelTwo(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.Wiring.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 110);
        game.Wait(1);
    }

    /// <summary>
    /// Lets the game run for 1.5 seconds before looking, so that a change just made can reach the
    /// badge.
    /// </summary>
    private static bool HasBadge(GameDriver game) => game.Wait(1.5).Sees("WheelButton/Badge");

    /// <returns>The slot under the strip's mark once it has stopped and its reward has arrived.</returns>
    private static int SpinToTheEnd(GameDriver game)
    {
        const float MostPixelsOffMiddle = 4;
        // The start has to be awaited first: before the strip runs it is also "not spinning", and
        // the second wait would end at once.
        game.WaitUntil(() => game.Sees(Spinning)).WaitUntil(() => !game.Sees(Spinning), seconds: 20).Wait(1).Frames(4);
        var mark = game.PointOf(game.Find("Wheel/Roulette")).X;
        // The strip may rest a little off the middle, so the nearest cell is taken, and the check
        // below allows it four pixels to either side.
        var cell = game.FindAll("Wheel/Cell").MinBy(cell => Math.Abs(game.PointOf(cell).X - mark))!;
        Assert.InRange(game.PointOf(cell).X - mark, -MostPixelsOffMiddle, MostPixelsOffMiddle);

        // The prize as the player reads it: its picture, and its amount where it has one.
        var shown = cell.Get<RouletteItemView>()!;
        var (picture, amount) = (shown.Icon.Sprite, shown.Count.Text);
        var slots = game.Wiring.Wheel.Database.RewardItems;
        // A reward without an amount is matched by its picture alone. Two slots that look the same
        // make Single fail, so the slot returned is never a guess between them.
        return Assert.Single(
            Enumerable.Range(0, slots.Length),
            slot =>
                slots[slot].Item.Icon == picture
                && slots[slot].Item.GetCounterString() is var text
                && (text == "" || text == amount)
        );
    }

    /// <summary>The balances, and the stock of every shop lot, by name.</summary>
    private static Dictionary<string, double> Holdings(GameDriver game)
    {
        // Stock is cast to double so that lots and balances fit in one dictionary. Two lots with
        // the same resource id would make ToDictionary throw.
        var held = game
            .Stage.World.With<ShopLotComponent>()
            .Select(lot => lot.Get<ShopLotComponent>())
            .ToDictionary(lot => lot.ResourceId, lot => (double)lot.StockAmount);
        (held["likes"], held["whistles"]) = (game.Likes, game.Whistles);
        return held;
    }
}
