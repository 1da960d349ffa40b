/*
 * Buys lots with whistles, likes, ads and stock, and checks what is paid, granted, reported and
 * saved. Each test starts from a gym just past the tutorial, taps lots through the driver and
 * reads the result from the wallet, the lot components and the texts. Restarts and crashes in the
 * middle prove that stock and ad counts come back from the save. Several tests write to components
 * or content directly, to reach states that tapping alone would not bring about quickly.
 */
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.Tests;

public sealed class ShopTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start(Saves.AfterTutorial);
    private readonly List<string> _reported = [];

    /// <summary>
    /// Notes the reward of each purchase that the shop reports, so a test can tell a sale made once
    /// from one made twice or not at all.
    /// </summary>
    public ShopTests() => _game.Wiring.Shop.Purchased.Subscribe(purchase => _reported.Add(purchase.RewardId));

    private RewardTable Rewards => _game.Wiring.Content.Rewards;
    /// <summary>
    /// Read from the world at each use, so the list reflects the boosts present at that moment.
    /// </summary>
    private string[] Boosts =>
        [.. _game.Stage.World.With<BoostComponent>().Select(boost => boost.Get<BoostComponent>().ResourceId)];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_lot_is_refused_without_the_whistles_and_a_double_click_pays_once()
    {
        var price = _game.Wiring.Content.ShopLots["lot_shop_like_heap"].Price.Amount;
        // One whistle short, the closest balance that must still be refused.
        _game.Whistles = price - 1;
        _game.TapLot("shop_like_heap").Wait(0.5);
        Assert.Equal("Not enough whistles", _game.TextOf("Toast"));
        Assert.Equal((price - 1, 0), (_game.Whistles, _game.Likes));

        // Enough for three, so that only the guard against a second tap can stop another sale.
        // With a price of 10, the balance must fall from 30 to 20 and not to 10.
        _game.Whistles = 3 * price;
        _game.Wait(0.5).TapLot("shop_like_heap").Wait(0.1).TapLot("shop_like_heap").Wait(1);
        Assert.Equal((2 * price, Rewards.ShopLikeHeap.CurrencyAmount.Amount), (_game.Whistles, _game.Likes));
        Assert.Equal(["shop_like_heap"], _reported);
    }

    [Fact]
    public void A_request_that_the_wallet_can_no_longer_pay_grants_and_reports_nothing()
    {
        var lot = _game
            .Stage.World.With<ShopLotCacheComponent>()
            .Single(lot => lot.Get<ShopLotCacheComponent>().Item.Reward == Rewards.ShopLikeHeap);
        // Places the request straight on the entity and so goes round the button, which would have
        // refused it; the system that handles requests has to check the wallet itself.
        lot.Add<PurchaseRequestComponent>();
        _game.Wait(0.5);

        // The request must go even when it is refused, or it could be carried out later, once the
        // wallet has filled.
        Assert.False(lot.Has<PurchaseRequestComponent>());
        Assert.Equal(0, _game.Likes);
        Assert.Empty(_reported);
    }

    [Fact]
    public void Stock_is_saved_counted_on_the_button_and_taken_for_free()
    {
        _game.BuyMachine("1-1").Wiring.Rewards.Store.Publish(new(Rewards.ShortTime, 2));
        // The first wait leaves time for the save before the crash, so the stock read below comes
        // from it.
        _game.Wait(3).Crash().Wait(1.5);
        Assert.Equal(
            ("2", "2"),
            (_game.TextOf("ShopButton/Badge"), _game.Tap("ShopButton").Wait(1).TextOf("lot_time_short/Stock"))
        );

        // The shop makes way for the rewind.
        _game.TapLot("time_short", "Free").WaitUntil(() => !_game.Sees("Shop"));
        // One of the two in stock was used, and the one left survives the restart.
        Assert.Equal(1, _game.Restart().Lot("time_short").StockAmount);
    }

    [Fact]
    public void Boosts_are_offered_one_by_one_for_the_machines_that_the_player_has()
    {
        // The likes are set after the machine is bought, so its price does not count in the sum
        // checked below.
        _game.BuyMachine("1-1").Likes = 1e12;
        _game.Tap("ShopButton").Wait(1.5);
        Assert.Contains("Dumbbells:\nWorks by itself", _game.TextOf("lot_boost"));
        Assert.True(_game.Sees("lot_boost/Badge"));

        // Each purchase brings the next boost onto the same card, and the loop ends when none is
        // left and the card disappears.
        while (_game.Sees("lot_boost"))
            _game.TapLot("boost").Wait(0.5);
        string[] bought =
        [
            "dumbbells_auto",
            "dumbbells_speed",
            "dumbbells_production",
            "first_gym_room_speed",
            "first_gym_room_production",
        ];
        // Both lists are sorted, so the order of purchase does not matter, but a missing or
        // doubled boost does.
        Assert.Equal(bought.Order(), Boosts.Order());
        Assert.Equal(
            1e12 - bought.Sum(id => _game.Wiring.Content.Boosts.Value[id].Config.SoftCurrencyPrice),
            _game.Likes
        );

        _game.Tap("Shop/Close").Wait(1.5);
        // With no boost left to offer, the button has nothing to announce.
        Assert.False(_game.Sees("ShopButton/Badge"));

        // The card comes back in its old place.
        _game.BuyMachine("1-2").Tap("ShopButton").Wait(1);
        Assert.Contains("Treadmill", _game.TextOf("lot_boost"));
        Assert.Equal(0, _game.Find("lot_boost").SiblingIndex);
    }

    [Fact]
    public void A_boost_for_an_ad_costs_no_likes_even_if_they_come_in_meanwhile_and_makes_the_machine_run()
    {
        // The likes arrive after the ad offer is open. If the boost were then charged at its
        // price, the balance below would be lower than 1e6.
        _game.BuyMachine("1-1").TapLot("boost", "Watch").Tap("BoostForAds/Watch").Likes = 1e6;
        _game.WatchAd().Wait(1);
        Assert.Equal(["dumbbells_auto"], Boosts);
        Assert.Equal((1e6, 0), (_game.Likes, _game.Lot("boost").AdsLeft));

        var waiting = _game.Generators[0].GeneratedCurrency;
        // Nobody taps the machine in these five seconds, so a growing amount means that the boost
        // made it automatic.
        Assert.True(_game.Wait(5).Generators[0].GeneratedCurrency > waiting);

        // The ad is used up and the likes are gone, so the next boost can be paid for in neither
        // way.
        _game.Likes = 0;
        Assert.Equal("Not enough likes", _game.TapLot("boost").Wait(0.5).TextOf("Toast"));
    }

    [Fact]
    public void Ads_pay_only_when_watched_run_out_and_come_back_one_a_period_across_restarts()
    {
        const string Lot = "shop_like_pile";
        var (limit, seconds) = _game.Wiring.Content.ShopLots[$"lot_{Lot}"].AdsLimit;
        var period = TimeSpan.FromSeconds(seconds);

        _game.TapLot(Lot, "Watch").Tap("Sponsor break/Close").WaitUntil(() => _game.Sees("Toast"));
        // An ad closed early gives no reward and does not use up one of the lot's ads.
        Assert.Equal((0, limit), (_game.Likes, _game.Lot(Lot).AdsLeft));

        for (var i = 0; i < limit; i++)
            _game.TapLot(Lot, "Watch").WatchAd().Wait(1);
        Assert.Equal(limit * Rewards.ShopLikePile.CurrencyAmount.Amount, _game.Likes);
        Assert.False(_game.CanTap($"lot_{Lot}/Watch"));
        Assert.Matches(@"\d:\d\d:\d\d", _game.TextOf($"lot_{Lot}/Watch"));

        // The fractions add up over the restarts: 0.7 of a period gives no ad, 1.4 give one and
        // 2.1 give two. If the remainder were lost at a refill, the third restart would still show
        // one.
        Assert.Equal(0, _game.Restart(away: period * 0.7).Lot(Lot).AdsLeft);
        Assert.Equal(1, _game.Restart(away: period * 0.7).Lot(Lot).AdsLeft);
        Assert.Equal(2, _game.Restart(away: period * 0.7).Lot(Lot).AdsLeft);
        // A hundred periods give back no more than the limit.
        Assert.Equal(limit, _game.Restart(away: period * 100).Lot(Lot).AdsLeft);
    }

    [Theory]
    [InlineData("boost", 2)]
    [InlineData("shop_like_pile", 1)]
    public void An_ad_that_comes_back_while_another_plays_never_fills_a_lot_beyond_its_cap(string watched, int left)
    {
        const string Lot = "shop_like_pile";
        var (limit, seconds) = _game.Wiring.Content.ShopLots[$"lot_{Lot}"].AdsLimit;
        _game.BuyMachine("1-1").TapLot(Lot, "Watch").WatchAd().Wait(1);
        Assert.Equal(limit - 1, _game.Lot(Lot).AdsLeft);

        // The period comes to its end in the middle of the next ad.
        _game.Lot(Lot).LastRefreshTime = _game.Wiring.Clock.Time.Now - TimeSpan.FromSeconds(seconds - 2);
        _game.Likes = 0;
        _game.TapLot(watched, "Watch");
        if (watched == "boost")
            _game.Tap("BoostForAds/Watch");
        _game.WatchAd().Wait(1);
        // Reopened, so that the count is read from a freshly shown card; the restart then compares
        // it with the save.
        _game.CloseWindows().Tap("ShopButton").Wait(1);
        Assert.Contains($"{left}/{limit}", _game.TextOf($"lot_{Lot}/Watch"));
        Assert.Equal(left, _game.Restart().Lot(Lot).AdsLeft);
    }

    [Fact]
    public void A_lot_whose_ads_have_no_period_is_refused_once_and_the_rest_of_the_shop_still_sells()
    {
        var pile = _game.Wiring.Content.ShopLots["lot_shop_like_pile"];
        // Reflection changes the lot's limit to two ads with a period of 0 s, on the content
        // object that the shop reads.
        typeof(ShopLotItem)
            .GetProperty(nameof(ShopLotItem.AdsLimit))!
            .SetValue(pile, new ShopLotItem.AdsLimitData(2, 0));
        // Announced before the tap, since the error is logged while the ad is being paid out.
        _game.ExpectError("lot_shop_like_pile gives an ad back every 0 s");
        _game.TapLot("shop_like_pile", "Watch").WatchAd().Wait(1);

        var price = _game.Wiring.Content.ShopLots["lot_shop_like_heap"].Price.Amount;
        _game.Whistles = price;
        _game.TapLot("shop_like_heap").Wait(1);
        Assert.Equal(0, _game.Whistles);
        // One of the two ads was used and none came back, as there is no period to count by.
        Assert.Equal(1, _game.Restart().Lot("shop_like_pile").AdsLeft);
        // A single error in the whole log, the restart included: the lot is reported once and not
        // in each frame.
        Assert.Single(_game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void The_shortcuts_open_the_shop_at_their_sections_and_the_free_chest_counts_down()
    {
        // Being able to tap a lot of the section right after the shortcut shows that the shop
        // opened at that place.
        Assert.True(_game.Tap("GetWhistlesButton").Wait(1).CanTap("lot_whistles_huge/Buy"));
        Assert.True(_game.Tap("Shop/Close").Tap("FreeChestButton").Wait(1).CanTap("lot_chest_locker/Watch"));
        Assert.Equal("Free", _game.TextOf("FreeChestButton"));

        // Uses up the ads directly; the restart then has to show the countdown instead of the word
        // Free.
        _game.Lot("chest_locker").AdsLeft = 0;
        Assert.Matches(@"\d:\d\d", _game.Restart().TextOf("FreeChestButton"));
        Assert.Equal("Free", _game.Minimise(TimeSpan.FromDays(1)).Wait(1).TextOf("FreeChestButton"));
    }

    [Fact]
    public void Of_two_saved_lots_with_one_id_the_first_is_kept_and_unknown_ones_are_dropped()
    {
        _game.Lot("chest_pro").StockAmount = 3;
        _game.Stage.World.Create<ShopLotComponent>(new() { ResourceId = "retired" });
        // A second lot with an id that already exists, and a different stock, so that the result
        // tells which of the two was kept.
        _game.Stage.World.Create<ShopLotComponent>(new() { ResourceId = "lot_chest_pro", StockAmount = 9 });

        // Three is the first lot's stock; 9 would mean that the later one won, and 12 that they
        // were added up.
        Assert.Equal(3, _game.Restart().Lot("chest_pro").StockAmount);
        // As many lots as the content has: the unknown one and the duplicate are gone, and no
        // known lot is missing.
        Assert.Equal(_game.Wiring.Content.ShopLots.Items.Count, _game.Stage.World.With<ShopLotComponent>().Count);
    }
}
