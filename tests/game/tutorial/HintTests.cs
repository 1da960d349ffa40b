/*
 * Plays the whole game from a save with the lessons done and the hints not yet given, brings about
 * what a hint waits for, and checks that Coach says the right line. Each test first shows that the
 * bubble stays away too early, then that it comes, and last that a restart does not bring it back.
 * Unhinted prepares the save, and Said gives the line to compare with the bubble's text.
 */
using System.Text.RegularExpressions;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;

namespace Vantorel.Tests;

/// <summary>Coach's one-off hints, once the lessons are over.</summary>
public sealed class HintTests
{
    [Fact]
    public void Whistles_to_spend_bring_Coach_to_the_shop_once_with_a_free_chest()
    {
        using var game = GameDriver.Start(Unhinted);
        // Compared again after the hint: the chest that Coach gives must not come out of the
        // stock.
        var chests = game.Lot("chest_locker").StockAmount;
        game.Wait(2);
        Assert.False(game.Sees("BigDialog/Bubble"));

        game.Whistles = 10;
        Assert.Equal(Said(Terms.Tutorial.ShopHint), game.Wait(1).TextOf("BigDialog/Bubble"));
        var pupil = new Pupil(game);
        // The limit of 60 played seconds makes a hint that gets stuck fail at the check below
        // instead of looping for ever.
        while (!game.Wiring.Profile.TutorialState.IsHintCompleted(HintEnum.Shop) && pupil.SecondsPlayed < 60)
            pupil.Move();

        Assert.True(game.Wiring.Profile.TutorialState.IsHintCompleted(HintEnum.Shop));
        Assert.Equal(chests, game.Lot("chest_locker").StockAmount);
        // Ten whistles were handed out above, so a count beyond ten shows that the chest held
        // some.
        Assert.True(game.Likes >= 500 || game.Whistles > 10, "The chest held nothing.");
        // Going from none to 50 brings the hint's condition about afresh, so what keeps Coach
        // quiet must be the saved record.
        game.CloseWindows().Whistles = 0;
        game.Wait(1).Whistles = 50;
        Assert.False(game.Restart().Wait(2).Sees("BigDialog/Bubble"));
    }

    [Fact]
    public void A_reset_that_would_bring_a_level_has_Coach_say_so_once()
    {
        using var game = GameDriver.Start(Unhinted);
        game.Likes = 1e3;
        // This much is still short of a level, and the next collection goes past it, so the pair
        // brackets the point where the hint appears.
        game.BuyMachine("1-1").CollectLikesWorth(109).Wait(2);
        Assert.False(game.Sees("BigDialog/Bubble"));

        game.CollectLikesWorth(120).Wait(2);
        Assert.Equal(Said(Terms.Tutorial.ResetHint), game.TextOf("BigDialog/Bubble"));
        game.Tap("BigDialog/Bubble").Wait(1);

        Assert.True(game.Wiring.Profile.TutorialState.IsHintCompleted(HintEnum.Reset));
        Assert.False(game.Restart().Wait(3).Sees("BigDialog/Bubble"));
    }

    /// <summary>A line as Coach says it, without the name of his move.</summary>
    private static string Said(string term) => Regex.Replace(Localization.Translate(term), "^@[a-z_]+@", "");

    /// <summary>After the lessons, and before any hint.</summary>
    private static void Unhinted(GameDriver game)
    {
        Saves.AfterTutorial(game);
        // SetAll changes the bits inside the value without assigning Value, so Publish has to
        // announce the change.
        game.Wiring.Profile.TutorialState.Value.CompletedHints.SetAll(false);
        game.Wiring.Profile.TutorialState.Publish();
    }
}
