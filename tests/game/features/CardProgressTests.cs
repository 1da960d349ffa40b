/*
 * Runs the whole game on a save and compares a card's written count with the fill of the bar
 * beside it. Cards are given by publishing modifier events, then read back by Bar from the list,
 * the ladder or the window for new cards.
 */
using System.Text.RegularExpressions;

namespace Vantorel.Tests;

/// <summary>A card's count and its bar tell the same story in the list, its ladder and the window that shows new cards.</summary>
public class CardProgressTests
{
    [Fact]
    public void The_bar_fills_as_far_as_its_count_reads_and_the_ladder_tells_what_the_next_level_brings()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Wiring.Modifiers.RequestEnhance.Publish(new("dumbbells", 8));
        game.Wait(1);

        game.Tap("CardsButton").Wait(1.5);
        Assert.Equal(("8/15", 8 / 15f), Bar(game, "Cards/dumbbells"), Near);
        game.Tap("Cards/dumbbells").Wait(1.5);
        Assert.Equal(("8/15", 8 / 15f), Bar(game, "CardLadder"), Near);
        Assert.Equal("Level 3: x3 likes at 15 cards", game.TextOf("CardLadder/Next level"));
    }

    [Fact]
    public void New_cards_are_shown_under_their_machine_and_cheered_as_an_upgrade_only_at_a_new_level()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        // The batches add up on one save: 3 cards read 3/5, and 4 more make 7, which passes 5, so
        // the count runs on towards 15 and does not start from zero.
        foreach (var (cards, count, cheer) in new[] { (3, "3/5", "3 new cards!"), (4, "7/15", "Card upgraded!") })
        {
            Win(game, cards).Wait(2.5);
            Assert.Equal("Dumbbells", game.TextOf("CardUpgrade/Title"));
            Assert.Equal(cheer, game.TextOf("CardUpgrade/Cheer"));
            Assert.Equal((count, Fraction(count)), Bar(game, "CardUpgrade"), Near);
            game.Tap("CardUpgrade").Wait(1.5);
        }
    }

    private static GameDriver Win(GameDriver game, int cards)
    {
        game.Wiring.Modifiers.EnqueueEnhancement.Publish(new("dumbbells", cards));
        return game;
    }

    private static (string, float) Bar(GameDriver game, string window)
    {
        var text = game.TextOf($"{window}/Progress");
        var fill = game.FindAll($"{window}/Progress fill").OfType<Image>().First();
        return (text, fill.FillAmount);
    }

    /// <summary>
    /// Works out the fill from the text itself: "3/5" gives 0.6.
    /// </summary>
    private static float Fraction(string count)
    {
        var parts = Regex.Match(count, @"(\d+)/(\d+)").Groups;
        return float.Parse(parts[1].Value) / float.Parse(parts[2].Value);
    }

    /// <summary>
    /// The text must match exactly, but the fill may be off by just under 0.02.
    /// </summary>
    private static readonly IEqualityComparer<(string, float)> Near = EqualityComparer<(string, float)>.Create(
        (a, b) => a.Item1 == b.Item1 && Math.Abs(a.Item2 - b.Item2) < 0.02f
    );
}
