/*
 * Puts together the settings for ads and analytics, reading the keys from environment variables at
 * each call. Both methods go through Key, so they treat an unset variable alike.
 */
using Vantorel.Ads;
using Vantorel.Analytics;
using static Vantorel.Analytics.AnalyticsSettings;

namespace Vantorel.Gym;

/// <summary>The settings of the outside services. The stand-ins take any key; a real service's comes from the environment.</summary>
public static class ServiceSettings
{
    public static AdsSettings Ads() =>
        new()
        {
            AndroidPlatform = new() { AppKey = Key("VANTOREL_ADS_KEY"), RewardedPlacement = "rewarded" },
        };

    public static AnalyticsSettings Analytics() =>
        new()
        {
            Networks =
            [
                Network(AnalyticsTypeEnum.ProductAnalytics, "VANTOREL_ANALYTICS_KEY"),
                Network(AnalyticsTypeEnum.Attribution, "VANTOREL_ATTRIBUTION_KEY"),
            ],
        };

    private static NetworkSettings Network(AnalyticsTypeEnum network, string keyVariable) =>
        new(network, new PlatformSettings(RuntimePlatform.Desktop, new("vantorel-gym", Key(keyVariable))));

    /// <summary>
    /// An unset variable comes back as null and gets the fixed text, so none has to be set for the
    /// settings to be built.
    /// </summary>
    private static string Key(string variable) => Environment.GetEnvironmentVariable(variable) ?? "stand-in-key";
}
