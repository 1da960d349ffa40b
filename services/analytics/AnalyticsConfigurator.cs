/*
 * Copies the credentials in AnalyticsSettings into the global variables that AnalyticsInitSystem
 * watches. Without a settings instance it leaves at once, and no network gets its credentials from
 * here.
 */
using Vantorel.Analytics.ECS.Globals;
using static Vantorel.Analytics.AnalyticsSettings;

namespace Vantorel.Analytics;

/// <summary>Takes each network's credentials for this platform from the settings.</summary>
public sealed class AnalyticsConfigurator : Initializer
{
    public required RuntimePlatform Platform { get; init; }
    public required GlobalVariableNetworkConfig AttributionConfigVariable { get; init; }
    public required GlobalVariableNetworkConfig ProductAnalyticsConfigVariable { get; init; }
    public required GlobalVariable<bool> AnalyticsDebugLog { get; init; }

    protected override void OnCreate()
    {
        if (AnalyticsSettings.Instance is not { } settings)
            return;
        AnalyticsDebugLog.Value = settings.DebugLog;
        foreach (var (network, platforms) in settings.Networks)
        {
            // The last matching entry wins: of two for Android, the second is used. With no match
            // the network's variable stays as it is.
            if (platforms.LastOrDefault(entry => entry.Platform == Platform) is { } match)
                VariableOf(network)?.SetNextFrame(match.Config);
        }
    }

    /// <summary>
    /// Gives null for a network without a variable here, such as CloudNetwork, and the caller then
    /// passes over it.
    /// </summary>
    private GlobalVariableNetworkConfig? VariableOf(AnalyticsTypeEnum network) =>
        network switch
        {
            AnalyticsTypeEnum.Attribution => AttributionConfigVariable,
            AnalyticsTypeEnum.ProductAnalytics => ProductAnalyticsConfigVariable,
            _ => null,
        };
}
