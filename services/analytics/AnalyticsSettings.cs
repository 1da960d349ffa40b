/*
 * Holds the credentials as a list of networks, each with its own list of platforms.
 * AnalyticsConfigurator picks the entry for the running platform and publishes it.
 */
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Core.Nodes;
using Vantorel.Analytics.ECS.Globals;

namespace Vantorel.Analytics;

/// <summary>The credentials of each analytics network, on each platform.</summary>
public sealed class AnalyticsSettings : SettingsRootNodeSingleton<AnalyticsSettings>
{
    public enum AnalyticsTypeEnum
    {
        /// <summary>
        /// AnalyticsConfigurator has no variable for this value or for CloudNetwork, so credentials
        /// listed under either go nowhere from there.
        /// </summary>
        LegacyNetwork,
        Attribution,
        CloudNetwork,
        ProductAnalytics,
    }

    public bool DebugLog { get; init; }

    public required IReadOnlyList<NetworkSettings> Networks { get; init; }

    public override NodeIcon EditorIcon => NodeIcon.Money;

    public sealed record NetworkSettings(AnalyticsTypeEnum Network, params IReadOnlyList<PlatformSettings> Platforms);

    public sealed record PlatformSettings(RuntimePlatform Platform, GlobalVariableNetworkConfig.Config Config);
}

public enum RuntimePlatform
{
    Desktop,
    Android,
    Ios,
}
