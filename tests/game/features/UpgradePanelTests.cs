/*
 * Compares what the upgrade panel promises with what a tap does, on the first machine of a full
 * room. The gain and price are read from the panel before the tap, then held against the machine's
 * new level and the likes spent.
 */
using System.Text.RegularExpressions;

namespace Vantorel.Tests;

/// <summary>A machine's panel in upgrade mode says what a tap buys, what it costs, and what the next cap brings.</summary>
public class UpgradePanelTests
{
    private const string Panel = "Placement 1-1/Upgrade panel";

    [Fact]
    public void A_tap_buys_the_levels_and_pays_the_price_that_the_panel_shows()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Likes = 1e6;
        game.Tap("UpgradeButton").Wait(1);
        Assert.Equal("Level 1 +1", Plain(game.TextOf($"{Panel}/Level")));
        Assert.Equal("x2 speed at 10", game.TextOf($"{Panel}/Next cap"));

        game.Tap("BatchSwitch").Wait(1);
        var gain = int.Parse(Regex.Match(Plain(game.TextOf($"{Panel}/Level")), @"\+(\d+)$").Groups[1].Value);
        var price = game.TextOf($"{Panel}/Price");
        var likes = game.Likes;
        game.Tap("Placement 1-1").Wait(1);

        Assert.Equal(
            (1 + gain, price),
            (game.Generators[0].Level, game.Wiring.Wallet.Formatter.Format(likes - game.Likes))
        );
        // The batch stops at the cap: from level 1, nine levels lead to 10, and the next cap
        // becomes 25.
        Assert.Equal(9, gain);
        Assert.Equal("x2 speed at 25", game.TextOf($"{Panel}/Next cap"));
        Assert.StartsWith("Level 10 +", Plain(game.TextOf($"{Panel}/Level")));
    }

    /// <summary>
    /// Drops markup tags, so "&lt;b&gt;Level 1&lt;/b&gt; +9" becomes "Level 1 +9".
    /// </summary>
    private static string Plain(string text) => Regex.Replace(text, "<[^>]*>", "");
}
