namespace Vantorel.Core.UI;

/// <summary>A named switch for a developer console. It starts off.</summary>
public sealed class DevConsoleSwitch(string name)
{
    public string Name => name;

    public bool IsOn { get; set; }
}

/// <summary>The switches that the game offers a developer console.</summary>
public static class DevConsoleVariables
{
    public static DevConsoleSwitch BlockInterstitialAds { get; } = new("Disable Interstitial Ads");
    public static DevConsoleSwitch BlockRewardedAds { get; } = new("Disable Rewarded Ads");
    public static DevConsoleSwitch InstantRewardedAds { get; } = new("Instant Rewarded Ads");

    /// <summary>In the order in which the console lists them.</summary>
    public static IReadOnlyList<DevConsoleSwitch> Registered { get; } =
    [BlockInterstitialAds, BlockRewardedAds, InstantRewardedAds];

    /// <summary>Puts every switch off, as a new game finds them.</summary>
    public static void Reset()
    {
        foreach (var option in Registered)
            option.IsOn = false;
    }
}
