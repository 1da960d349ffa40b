/*
 * Plays dance parties from the button to the reward and checks what they pay, when they may start
 * and what refuses them. A party is started, danced, waited out and collected in that order, and
 * the likes change only at the last step. Another party needs five minutes of rest, which the
 * tests pass by minimising the game. Purchases and party likes are also followed through crashes
 * into the count from which a reset makes followers.
 */
using Vantorel.DV.ECS.UI.PartyTime;

namespace Vantorel.Tests;

public sealed class PartyTests
{
    [Fact]
    public void Each_party_pays_what_its_window_shows_although_no_machine_is_automatic()
    {
        using var game = GameDriver.Start(Saves.FullRoom);

        // Two different counts of taps show that the second party starts again from zero and is
        // paid by its own taps.
        foreach (var taps in new[] { 30, 7 })
        {
            var (likes, whistles) = (game.Likes, game.Whistles);
            game.StartParty().Wait(11);
            // Eleven seconds have gone by without a tap, yet the timer still reads 10 s: the time
            // of the party does not run while nobody dances.
            Assert.Equal(("Taps: 0", "10 s"), (game.TextOf("Party/Taps"), game.TextOf("Party/Timer")));
            Assert.True(game.Sees("Party/Bubble"));
            Assert.Equal(4, game.Find("Party").GetAll<PartyTimeTapParticles>().Count());

            game.Dance(taps);
            Assert.Equal($"Taps: {taps}", game.TextOf("Party/Taps"));
            Assert.False(game.Sees("Party/Bubble"));

            game.WaitForPartyReward();
            var promised = taps * game.Wiring.Rewards.PartyLikesPerTap.Value.Amount;
            var extras = game.Find("PartyReward").GetAll<SimpleRewardItemView>();
            // Only currency items are added up, from the numbers they show; other kinds of extra
            // reward do not change the whistles and would spoil the sum.
            var extraWhistles = extras
                .Where(view => view.CachedItem is CurrencyRewardItem)
                .Sum(view => int.Parse(view.Count.Text));
            Assert.Equal($"+{game.Wiring.Wallet.Formatter.Format(promised)}", game.TextOf("PartyReward/Likes"));
            // The reward is on show but not yet paid, so the balance must still be the one from
            // before the party.
            Assert.Equal(likes, game.Likes);

            game.Tap("PartyReward/Collect").Wait(1);
            Assert.Equal((likes + promised, whistles + extraWhistles), (game.Likes, game.Whistles));
            Assert.False(game.Sees("PartyReward/Content") || game.Sees("Party/Timer"));
            Assert.True(game.CanTap("ShopButton"));
            // Lets the rest between parties pass; without it the next round could not start its
            // party.
            game.Minimise(TimeSpan.FromMinutes(5));
        }
    }

    [Fact]
    public void Likes_bought_in_the_shop_and_won_at_a_party_count_toward_the_next_reset_after_a_crash()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        // Exactly the price, so the purchase goes through with nothing to spare.
        game.Whistles = game.Wiring.Content.ShopLots["lot_shop_like_heap"].Price.Amount;
        game.TapLot("shop_like_heap").Wait(3).Crash();
        // The least that each pays: nothing was collected, and the machines earn less than that.
        var bought = game.Wiring.Content.Rewards.ShopLikeHeap.MinimumAmount.Amount;
        // Bought likes must appear twice, in the wallet and in the machines' lifetime count,
        // because the reset reads the latter. Collected rounds to six decimals, which lets the
        // sums be compared exactly.
        Assert.Equal((bought, bought), (game.Likes, Collected(game)));

        game.StartParty().Dance(30).WaitForPartyReward().Tap("PartyReward/Collect").Wait(5).Crash();
        // Adds the 30 taps of the party to the likes bought earlier; both must have outlived the
        // two crashes.
        var won = bought + 30 * game.Wiring.Rewards.PartyLikesPerTap.Value.Amount;
        Assert.Equal((won, won), (game.Likes, Collected(game)));

        var w = game.Tap("Coach").Wait(1.5).Wiring;
        // The expected followers come from the game's own formula, fed with the likes times the
        // player's coefficient, and are compared both as a value and as the text in the window.
        var followers = GenerationFormulas.GetPrestigeAmount(
            CurrencyAmount.Soft(won * w.Progress.PlayerProgressSystem().SoftCoeff)
        );
        Assert.Equal(CurrencyAmount.Prestige(followers), w.Prestige.Incoming.Value);
        Assert.Equal("+" + w.Wallet.Formatter.Format(followers), game.TextOf("Prestige/Incoming"));
    }

    /// <summary>The likes that the machines have brought in, for the reset to turn into followers.</summary>
    private static double Collected(GameDriver game) =>
        Math.Round(game.Generators.Sum(machine => machine.LifeTimeCollectedAmount), 6);

    [Fact]
    public void A_party_takes_four_machines_and_five_minutes_of_rest_which_a_restart_does_not_cut_short()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Likes = 1e6;
        // Three machines, one fewer than a party takes, so the grey button stands in place of the
        // real one.
        game.BuyMachine("1-1").BuyMachine("1-2").BuyMachine("1-3").Wait(4);
        Assert.False(game.CanTap("PartyButton"));
        Assert.Contains("4 machines", game.Tap("NoPartyButton").Wait(0.5).TextOf("Toasts"));

        // Four minutes away and five seconds of play fall short of the five minutes, and the game
        // was restarted in between, so the start of the rest must come from the save.
        game.BuyMachine("1-4").StartParty().Restart(away: TimeSpan.FromMinutes(4)).Wait(5);
        Assert.False(game.CanTap("PartyButton"));

        // One more minute brings the total past five, counting the time before the restart.
        Assert.True(game.Minimise(TimeSpan.FromMinutes(1)).Wait(1).CanTap("PartyButton"));
    }

    [Fact]
    public void An_offer_that_lapses_or_whose_ad_is_cut_short_starts_nothing()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Tap("PartyButton").Wait(1);
        Assert.False(game.Sees("PartyStart/Free"));

        game.Wiring.Core.WindowsBlockedByTutorial.Value = true;
        // While a lesson blocks windows, the tap on the offer must not bring up the ad.
        Assert.False(game.Tap("PartyStart/Watch").Wait(1).Sees("Sponsor break"));

        game.Wiring.Core.WindowsBlockedByTutorial.Value = false;
        // The ad is closed early. The party button coming back shows that the offer was given up
        // without costing the rest time.
        game.Tap("PartyStart/Watch")
            .Tap("Sponsor break/Close")
            .WaitUntil(() => game.CanTap("PartyButton"), seconds: 15);
        Assert.False(game.Sees("Party/Timer"));
    }

    [Fact]
    public void A_party_during_the_tutorial_is_free()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        // The start window is opened once with the ad offer before the flag changes, so its second
        // opening has to choose the free button afresh.
        game.WaitUntil(() => game.CanTap("PartyButton")).Tap("PartyButton").Tap("PartyStart/Close");
        game.Wiring.Profile.TutorialCompleted.Value = false;

        Assert.False(game.Tap("PartyButton").Wait(1).Sees("PartyStart/Watch"));
        Assert.True(game.Tap("PartyStart/Free").Wait(1).Sees("Party/Timer"));
    }

    [Fact]
    public void The_grey_party_button_says_what_stands_in_the_way()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var w = game.Wiring;
        string Refusal() => game.Wait(0.5).Tap("NoPartyButton").Wait(0.5).TextOf("Toasts");
        // Waits half a second after the change, so that the button has followed the variable
        // before the next tap.
        void Set<T>(GlobalVariable<T> variable, T value)
        {
            variable.Value = value;
            game.Wait(0.5);
        }

        var ads = w.Ads.DebugVars;
        // Assigns a changed copy, which keeps the other debug settings and lets subscribers see a
        // new value.
        Set(ads, ads.Value with { IsRewardedAdDisabled = true });
        Assert.Contains("sponsor", Refusal());
        // Each obstacle is removed before the next is set, so the toast can only be about the one
        // under test.
        Set(ads, ads.Value with { IsRewardedAdDisabled = false });

        Set(w.Core.WindowsBlockedByTutorial, true);
        Assert.Contains("lessons", Refusal());
        Set(w.Core.WindowsBlockedByTutorial, false);

        game.StartParty().Dance(3).WaitForPartyReward().Tap("PartyReward/Collect").Wait(1);
        Assert.Contains("5-minute", Refusal());
    }
}
