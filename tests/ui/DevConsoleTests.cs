namespace Vantorel.Tests;

public sealed class DevConsoleTests
{
    [Fact]
    public void Only_a_drag_over_nothing_from_the_top_right_corner_to_the_bottom_left_opens_the_console_whose_switches_turn_the_ads()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var size = game.Stage.ScreenSize;
        var (topRight, bottomLeft, middle) = (
            EmptyPointNear(game, new(0.97f, 0.03f)),
            size * new Vector2(0.1f, 0.92f),
            size / 2
        );

        // What a player may do by chance: the other way, from a control, or not all the way.
        game.Drag(bottomLeft, topRight)
            .Drag(game.PointOf(game.Find("SettingsButton")), bottomLeft)
            .Drag(topRight, middle);
        Assert.False(game.Wait(1).Sees("Console"));

        game.Drag(topRight, bottomLeft).Wait(1);
        string[] switches = ["Disable Interstitial Ads", "Disable Rewarded Ads", "Instant Rewarded Ads"];
        Assert.All(switches, name => Assert.Equal("Off", game.TextOf($"Console/{name}")));
        Assert.True(game.Wiring.Ads.State.Value.IsRewardedAdReady);

        game.Tap("Console/Disable Rewarded Ads").Wait(1);
        Assert.Equal("On", game.TextOf("Console/Disable Rewarded Ads"));
        Assert.Equal(new(false, true, false), game.Wiring.Ads.DebugVars.Value);
        Assert.False(game.Wiring.Ads.State.Value.IsRewardedAdReady);

        game.Restart();
        game.Drag(topRight, bottomLeft).Wait(1);
        Assert.Equal("Off", game.TextOf("Console/Disable Rewarded Ads"));
    }

    /// <summary>A point in a corner of the screen on which no control lies, as a share of the screen's size.</summary>
    private static Vector2 EmptyPointNear(GameDriver game, Vector2 corner)
    {
        var size = game.Stage.ScreenSize;
        var inward = new Vector2(corner.X > 0.5f ? -1 : 1, corner.Y > 0.5f ? -1 : 1) * 0.02f;
        return Enumerable
            .Range(0, 100)
            .Select(step => size * (corner + inward * new Vector2(step % 10, step / 10)))
            .First(point => game.Stage.Pointers.HitTest(point) is null);
    }
}
