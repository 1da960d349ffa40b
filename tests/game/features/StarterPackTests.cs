/*
 * Checks when the starter pack is offered and that one payment delivers it exactly once. Both
 * tests start from a save whose tutorial ends at the current clock time, so the offer's 24 hours
 * run from the start of the test. The second test borrows the store tests' unfinished payment to
 * crash the game between paying and delivery.
 */
namespace Vantorel.Tests;

public sealed class StarterPackTests
{
    private const string Window = "Starter pack";
    private const string Button = "StarterPackButton";

    [Fact]
    public void The_pack_is_offered_from_the_third_machine_until_a_day_after_the_tutorial()
    {
        using var game = GameDriver.Start(JustAfterTutorial);
        game.Likes = 1e9;
        Assert.False(game.BuyMachine("1-1").BuyMachine("1-2").Wait(3).Sees(Button));

        game.BuyMachine("1-3").Wait(3);
        Assert.Equal(("$2.99", "$5.98"), (game.TextOf($"{Window}/Buy"), game.TextOf($"{Window}/Old price")));
        Assert.StartsWith("23:59:", game.TextOf(Button));
        Assert.False(game.Tap($"{Window}/Close").Wait(5).Sees(Window));

        game.Likes = 0;
        // Leaves less than a minute of the 24 hours, so the countdown reads 00:00 and the 60
        // second wait below outlasts it.
        game.Minimise(TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1)).Wait(1);
        Assert.StartsWith("00:00:", game.TextOf(Button));
        game.Wiring.StarterPack.Window.Open();
        Assert.True(game.Wait(1).Sees($"{Window}/Buy"));
        game.Wait(60);
        Assert.False(game.Sees(Window) || game.Sees(Button));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pack_is_delivered_whole_and_never_offered_again(bool diesAfterPaying)
    {
        using var game = GameDriver.Start(JustAfterTutorial);
        game.Wiring.Profile.Level.Value = 3;
        game.Tap($"{Window}/Close").Tap(Button).Tap($"{Window}/Buy");
        if (diesAfterPaying)
            StorePurchaseTests.PayUnfinished(game);
        else
            game.Pay().WaitUntil(() => !game.Sees(Window) && !game.Sees(Button));

        // The level is set again after the crash, so that a missing offer is due to the purchase
        // and not to a low level.
        game.Crash().Wiring.Profile.Level.Value = 3;
        game.Wait(5);
        Assert.Equal(game.Wiring.Content.Rewards.StarterWhistles.CurrencyAmount.Amount, game.Whistles);
        Assert.Equal((2, 3), (game.Lot("chest_pro").StockAmount, game.Lot("time_medium").StockAmount));
        Assert.False(game.Sees(Window) || game.Sees(Button));
    }

    private static void JustAfterTutorial(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.Wiring.Profile.TutorialCompleted.Value = true;
        game.Wiring.Profile.TutorialCompleteTime.Value = game.Wiring.Clock.Time.Now;
    }
}
