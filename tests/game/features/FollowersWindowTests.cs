/*
 * Opens Coach's window on two saves, one with levels still to gain and one at the top, and checks
 * the texts found under Prestige.
 */
namespace Vantorel.Tests;

/// <summary>What Coach's followers window tells a player about the next level and the bonus.</summary>
public class FollowersWindowTests
{
    [Fact]
    public void Below_the_top_level_each_bar_says_what_it_counts()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.CollectLikesWorth(3).Tap("Coach").Wait(1.5);

        // Followers must be plain digits, while likes may be shortened, as in 1.5K.
        Assert.Matches(@"^Followers: \d+ / \d+$", game.TextOf("Prestige/Level progress"));
        Assert.Matches(@"^Likes: [\d.KMB]+ / [\d.KMB]+$", game.TextOf("Prestige/Likes progress"));
        Assert.Matches(@"^\+\d+%$", game.TextOf("Prestige/New bonus"));
    }

    [Fact]
    public void At_the_top_level_the_window_says_so_and_counts_nothing_towards_another()
    {
        using var game = GameDriver.Start(Saves.Everything);
        game.Tap("Coach").Wait(1.5);

        Assert.Equal("Top level", game.TextOf("Prestige/Level progress"));
        Assert.False(game.Sees("Prestige/Likes progress"));
        var bonus = game.TextOf("Prestige/Total bonus");
        Assert.Matches(@"^x[\d.]+[KMB]?$", bonus);
        // The bonus is formatted again from the wallet's own amount, so the window must agree with
        // it to the last character.
        Assert.Equal(game.Wiring.Wallet.Formatter.FormatPercent(game.Wiring.Wallet.Prestige.Value.Amount), bonus);
    }
}
