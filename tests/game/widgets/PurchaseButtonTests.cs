/*
 * Checks the buttons that sell things for currency, for store money or for watching an ad. Show
 * puts a button on a bare stage under the name "Buy", the test sets it up with a price and the Buy
 * callback, and _purchases counts how often that callback ran. Ad availability comes from the
 * shared ad state, which SetAdReady replaces before it runs a frame.
 */
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.IAP;

namespace Vantorel.Tests;

public sealed class PurchaseButtonTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private int _purchases;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The face is green if the price can be paid or the button is always enabled; only the row
    /// with neither turns it grey.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_price_that_is_too_high_looks_grey_but_still_takes_the_press(
        bool canPay,
        bool alwaysEnabled,
        bool green
    )
    {
        var button = Show(Kit.CurrencyButton());
        var price = new CurrencyPriceData
        {
            Price = new(CurrencyEnum.Hard, 40),
            FormattedPrice = "40",
            CanPurchase = canPay,
        };
        button.SetupPrice(Buy, price, alwaysEnabled);
        _stage.Tap("Buy");

        // One purchase is counted in the grey row too: the colour is only a hint, and the callback
        // still has to run.
        Assert.Equal((1, "40"), (_purchases, _stage.TextOf("Buy")));
        Assert.Equal(green ? Palette.Buy : Palette.CannotAfford, ((Box)button.Children[0]).Color);
    }

    /// <summary>
    /// The last row has no inactive picture to switch to, so the face keeps the enabled one even
    /// though the price is too high.
    /// </summary>
    [Theory]
    [InlineData(true, true, "enabled")]
    [InlineData(false, true, "disabled")]
    [InlineData(false, false, "enabled")]
    public void A_face_that_is_a_picture_shows_its_inactive_picture_for_a_price_too_high_if_it_has_one(
        bool canPay,
        bool hasInactivePicture,
        string shown
    )
    {
        var (enabled, disabled) = (Sprite.Of("ui/settings"), Sprite.Of("ui/lock"));
        var face = new Image(enabled).Sized(200, 90);
        var button = Show(
            new CurrencyPurchaseButton(face)
            {
                Text = Kit.Number(),
                Icon = new Image(),
                InactiveButtonSprite = hasInactivePicture ? disabled : null,
            }
        );
        var price = new CurrencyPriceData
        {
            Price = new(CurrencyEnum.Hard, 40),
            FormattedPrice = "40",
            CanPurchase = canPay,
        };
        button.SetupPrice(Buy, price, alwaysEnabled: false);
        _stage.Tap("Buy");

        Assert.Equal(1, _purchases);
        Assert.Equal(shown == "enabled" ? enabled : disabled, face.Sprite);
    }

    [Fact]
    public void A_product_without_a_price_shows_a_dash()
    {
        Show(Kit.StoreButton()).Setup(Buy, new InAppPriceData { InApp = new InAppItem { InAppStringId = "vip" } });

        Assert.Equal("-", _stage.TextOf("Buy"));
    }

    [Fact]
    public void An_ad_button_needs_an_ad_and_calls_back_only_once_it_was_watched()
    {
        // Requests are only collected here, so no ad runs and the test decides when one counts as
        // watched.
        var requests = new List<Ads.GlobalEventRequestRewardedAd.Data>();
        _stage.Wiring.Ads.RequestRewarded.Subscribe(requests.Add);
        Show(Kit.AdButton(_stage.Wiring, rewardId: "party_time")).Setup(Buy);
        Assert.False(_stage.CanTap("Buy"));
        Assert.Equal("No video", _stage.TextOf("Buy"));

        SetAdReady(true).Tap("Buy");
        // The tap sends a request that carries the reward's id but buys nothing yet; the purchase
        // comes from SuccessAction below.
        Assert.Equal(("party_time", 0), (Assert.Single(requests).RewardId, _purchases));

        requests[0].SuccessAction!();
        Assert.Equal(1, _purchases);
    }

    [Fact]
    public void A_lot_for_ads_counts_them_and_then_stays_off_until_it_is_set_up_again()
    {
        var button = Show(Kit.ShopAdButton(_stage.Wiring));
        button.Setup(
            Buy,
            new AdsPriceData
            {
                CanPurchase = true,
                AdsLeft = 2,
                AdsCap = 3,
            },
            alwaysActive: false
        );
        SetAdReady(true).Tap("Buy");
        Assert.Equal("Watch 2/3", _stage.TextOf("Buy"));

        var refill = button.TimeContainer.Now.AddMinutes(90);
        button.Setup(Buy, new AdsPriceData { NextAdsTime = refill }, alwaysActive: false);
        // A ready ad does not bring the button back, because this setup leaves CanPurchase at
        // false.
        Assert.False(SetAdReady(true).CanTap("Buy"));
        Assert.Equal("1:30:00", button.TimerLabel.Text);

        // Five seconds past the refill the label must stop at zero and not run into negative time.
        button.TimeContainer.Now = refill.AddSeconds(5);
        SetAdReady(false);
        Assert.Equal("0:00:00", button.TimerLabel.Text);

        // No ad is ready at this point, yet alwaysActive keeps the button usable. Without a cap
        // the text loses its count and reads just "Watch".
        button.Setup(Buy, new AdsPriceData { CanPurchase = true }, alwaysActive: true);
        _stage.Tap("Buy");
        // The two purchases are the first tap and this one; the tap in between was refused. This
        // button calls back on the tap itself, with no request to confirm.
        Assert.Equal((2, "Watch"), (_purchases, _stage.TextOf("Buy")));
    }

    private void Buy() => _purchases++;

    private T Show<T>(T button)
        where T : Button
    {
        _stage.Show(new Canvas(button.Named("Buy")));
        return button;
    }

    private StageDriver SetAdReady(bool ready)
    {
        _stage.Wiring.Ads.State.Value = new() { IsRewardedAdReady = ready };
        return _stage.Frames();
    }
}
