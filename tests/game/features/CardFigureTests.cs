/*
 * Checks that the boost in the card list is also one of the rungs of that card's ladder, and that
 * each is written like x3 or x1.5K.
 */
namespace Vantorel.Tests;

/// <summary>A card's bonus reads as one figure, in the list and in its ladder.</summary>
public class CardFigureTests
{
    [Fact]
    public void The_list_and_the_ladder_show_the_same_multiplier()
    {
        using var game = GameDriver.Start(Saves.Everything);
        game.Tap("CardsButton").Wait(1.5);
        // Labels without text are passed over, so the figure is one that is filled in.
        var card = game.FindAll("Cards/dumbbells/Boost").First(node => node is Label { Text: not "" });
        var figure = ((Label)card).Text;
        Assert.Matches(@"^x[\d.]+[KMB]?$", figure);

        game.Tap("Cards/dumbbells").Wait(1.5);
        var rungs = game.FindAll("CardLadder/Boost").OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(figure, rungs);
        Assert.All(rungs, rung => Assert.Matches(@"^x[\d.]+[KMB]?$", rung));
    }
}
