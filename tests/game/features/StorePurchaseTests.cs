/*
 * Follows a purchase from the tap on a shop lot to the confirmed and saved goods, and breaks it
 * off at different points. PayUnfinished stops as soon as the test store's file holds an open
 * purchase; the tests then crash, restart, fill the disk or put an old store file back. Two facts
 * are compared afterwards: the whistles owned, and whether the store still has a purchase open.
 * Together they show that goods are neither lost nor granted twice.
 */
using System.Text;
using Vantorel.IAP;

namespace Vantorel.Tests;

public sealed class StorePurchaseTests
{
    private const string Pack = "whistles_small";

    [Fact]
    public void A_cancelled_purchase_says_so_and_a_paid_one_is_saved_before_its_one_confirmation()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var confirmations = 0;
        game.Wiring.Purchases.PurchaseConfirmed.Subscribe(_ => confirmations++);

        game.TapLot(Pack).CancelPayment().WaitUntil(() => game.Sees("Toast"));
        Assert.Equal((0, false), (game.Whistles, game.Wiring.Profile.NoAds.Value));

        game.TapLot(Pack).Pay().Wait(0.2);
        Assert.Equal((1, false), (confirmations, HasOpenPurchase(game)));
        // The tuple is evaluated from left to right, so the crash comes first and both values are
        // read from what the save kept.
        Assert.Equal((PackSize(game), true), (game.Crash().Whistles, game.Wiring.Profile.NoAds.Value));
    }

    [Fact]
    public void The_store_sheet_and_the_please_wait_clock_never_show_together()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var (sheet, clock, both) = (0, 0, 0);
        game.Tapping += _ => Look();
        game.TapLot(Pack);
        for (var frame = 0; frame < 60; frame++)
            Look(game.Frames());
        game.Pay();
        for (var frame = 0; frame < 60; frame++)
            Look(game.Frames());

        // Without these minimums the test would also pass if neither the sheet nor the clock had
        // ever shown.
        Assert.True(sheet > 30 && clock > 0, $"The sheet showed in {sheet} frames and the clock in {clock}.");
        Assert.Equal(0, both);

        // The unused parameter lets a call pass game.Frames(): the argument is evaluated first, so
        // the game moves on before the look. It also fits the handler of Tapping.
        void Look(GameDriver? _ = null)
        {
            var (isSheet, isClock) = (game.Sees("Test store"), game.Sees("PleaseWait/Clock"));
            (sheet, clock, both) = (
                sheet + (isSheet ? 1 : 0),
                clock + (isClock ? 1 : 0),
                both + (isSheet && isClock ? 1 : 0)
            );
        }
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    public void A_game_that_ends_right_after_the_payment_has_the_goods_once(int framesLater, bool savesOnItsWayOut)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        PayFor(game, Pack).Frames(framesLater);

        (savesOnItsWayOut ? game.Restart() : game.Crash()).Wait(2);
        Assert.Equal((PackSize(game), false), (game.Whistles, HasOpenPurchase(game)));
    }

    [Fact]
    public void A_purchase_that_was_saved_but_never_confirmed_is_not_granted_again()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        // Keeps the store's file as it is while the purchase is open. Writing it back a second
        // later, when the game has saved the goods, makes the store offer the same purchase again
        // after the crash.
        var unconfirmed = PayFor(game, Pack).Files.Read(TestStore.FileName);
        game.Wait(1).Files.Write(TestStore.FileName, unconfirmed);

        game.Crash().Wait(2);
        Assert.Equal((PackSize(game), false), (game.Whistles, HasOpenPurchase(game)));
    }

    [Fact]
    public void A_purchase_stays_open_for_as_long_as_the_save_cannot_be_written()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).ExpectError("disk is full");
        PayFor(game, Pack).Files.IsFullFor = name => name.StartsWith("data");
        Assert.True(HasOpenPurchase(game.Wait(12)));

        game.Files.IsFullFor = null;
        // The purchase has to close within six seconds of the disk having room again, without a
        // new tap or a restart. The crash below then proves that the goods are in the save.
        Assert.False(HasOpenPurchase(game.Wait(6)));
        Assert.Equal(PackSize(game), game.Crash().Whistles);
    }

    [Fact]
    public void An_unmapped_purchase_stays_unconfirmed_and_counts_as_failed()
    {
        using var game = GameDriver
            .Start(Saves.AfterTutorial)
            .ExpectError("InApp 'gold_towel' is not mapped to any reward");
        // Records the callbacks in order, so the single entry "failed" also rules out a
        // confirmation and a success.
        List<string> calls = [];
        game.Wiring.Purchases.ResponseBuy.Publish(
            new(
                GlobalEventResponseInAppBuy.Status.Succeeded,
                new(new("gold_towel", ProductType.Consumable), new(1, "USD", "$1")),
                ConfirmAction: _ => calls.Add("confirmed"),
                new("gold_towel", SuccessAction: () => calls.Add("succeeded"), FailAction: () => calls.Add("failed"))
            )
        );

        game.Wait(1);
        Assert.Equal(["failed"], calls);
    }

    [Fact]
    public void Vip_is_sold_only_until_it_is_owned()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.TapLot("vip").Pay().Wait(1);

        Assert.True(game.Wiring.Profile.Vip.Value);
        Assert.False(game.Sees("Shop/InApp"));
    }

    /// <summary>Stops in the frame in which the store has the money.</summary>
    internal static GameDriver PayUnfinished(GameDriver game)
    {
        var buy = game.WaitUntil(() => game.Sees("Test store")).Wait(1).PointOf(game.Find("Test store/Buy"));
        game.Stage.Pointers.Press(0, buy);
        game.Stage.Pointers.Release(0, buy);
        return game.WaitUntil(() => HasOpenPurchase(game));
    }

    private static GameDriver PayFor(GameDriver game, string lot) => PayUnfinished(game.TapLot(lot));

    /// <summary>
    /// Read from the game's content, so a changed pack size does not break the tests.
    /// </summary>
    private static double PackSize(GameDriver game) => game.Wiring.Content.Rewards.WhistlesSmall.CurrencyAmount.Amount;

    /// <summary>
    /// A missing file counts as no open purchase; otherwise the text "test-" in it marks one.
    /// </summary>
    private static bool HasOpenPurchase(GameDriver game) =>
        game.Files.Exists(TestStore.FileName)
        && Encoding.UTF8.GetString(game.Files.Read(TestStore.FileName)).Contains("test-");
}
