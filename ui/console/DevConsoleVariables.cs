using Vantorel.Core.Utils;

namespace Vantorel.Core.UI;

/// <summary>A named switch for a developer console. It starts off.</summary>
public sealed class DevConsoleSwitch(string name)
{
    public string Name => name;

    public bool IsOn { get; set; }
}

/// <summary>The switches that the game offers a developer console. Each game has its own.</summary>
public static class DevConsoleVariables
{
    private static readonly StageLocal<DevConsoleSwitch[]> Live = new();

    public static DevConsoleSwitch BlockInterstitialAds => Own[0];
    public static DevConsoleSwitch BlockRewardedAds => Own[1];
    public static DevConsoleSwitch InstantRewardedAds => Own[2];

    /// <summary>In the order in which the console lists them.</summary>
    public static IReadOnlyList<DevConsoleSwitch> Registered => Own;

    private static DevConsoleSwitch[] Own =>
        Live.Value ??= [new("Disable Interstitial Ads"), new("Disable Rewarded Ads"), new("Instant Rewarded Ads")];

    /// <summary>Puts every switch off, as a new game finds them.</summary>
    public static void Reset()
    {
        foreach (var option in Registered)
            option.IsOn = false;
    }
}
