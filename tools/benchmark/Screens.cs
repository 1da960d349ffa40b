namespace Vantorel.Benchmark;

/// <param name="Reach">Plays up to the screen, in a game that has just started on the fullest save.</param>
/// <param name="Taps">The names of what the player keeps tapping there.</param>
internal sealed record GameScreen(string Name, Action<GameDriver> Reach, params string[] Taps)
{
    /// <summary>Whether the player keeps turning the wheel, down and up again, in the middle of the screen.</summary>
    public bool Scrolls { get; init; }
}

/// <summary>The screens that are measured. To add one, add a line.</summary>
internal static class Screens
{
    /// <summary>The save that asks the most of the machine.</summary>
    public static readonly Action<GameDriver> Fullest = Saves.FullRoom;

    public static readonly GameScreen[] All =
    [
        new("A full room, being tapped", _ => { }, "dumbbells", "treadmill", "barbell", "punching_bag"),
        new("Upgrading", game => game.Tap("UpgradeButton").Likes = 1e30, "dumbbells", "barbell"),
        new("Scrolling the shop", game => game.Tap("ShopButton")) { Scrolls = true },
        new("A party", game => game.StartParty()),
        new("The shop", game => game.Tap("ShopButton")),
        new("The fortune wheel, spun for whistles again and again", SpinningForWhistles, "Wheel/Spin"),
        new("The daily reward", game => game.Tap("DailyButton")),
    ];

    /// <summary>Without ads, the free spins give way to spins for whistles, of which there are plenty.</summary>
    private static void SpinningForWhistles(GameDriver game)
    {
        const double Plenty = 1e9;
        game.Wiring.Profile.Level.Value = 2;
        game.Wiring.Ads.DebugVars.Value = game.Wiring.Ads.DebugVars.Value with { IsRewardedAdDisabled = true };
        game.Whistles = Plenty;
        game.Tap("WheelButton").WaitUntil(() => game.CanTap("Wheel/Spin"), seconds: 15);
    }
}
