/*
 * Starts the analytics networks in response to published variables instead of at a fixed moment.
 * AnalyticsConfigurator supplies the credentials, this system initializes the matching client, and
 * the initialized flag then tells that network's reporting system that it may send. The two
 * networks start independently of each other.
 */
using Vantorel.Analytics.ECS.Globals;

namespace Vantorel.Analytics;

/// <summary>Starts each network when its credentials are published.</summary>
public sealed class AnalyticsInitSystem : LateUpdateSystem
{
    public required IAttribution Attribution { get; init; }
    public required GlobalVariableNetworkConfig AttributionConfigVariable { get; init; }
    public required GlobalVariable<bool> AttributionInitializedVariable { get; init; }
    public required IProductAnalytics ProductAnalytics { get; init; }
    public required GlobalVariableNetworkConfig ProductAnalyticsConfigVariable { get; init; }
    public required GlobalVariable<bool> ProductAnalyticsInitializedVariable { get; init; }
    public required GlobalVariable<bool> AnalyticsDebugLog { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (AnalyticsDebugLog.IsPublished)
            ApplyDebugLog();
        if (AttributionConfigVariable.IsPublished)
            StartAttribution();
        if (ProductAnalyticsConfigVariable.IsPublished)
            StartProductAnalytics();
    }

    /// <summary>
    /// Only a network whose id and secret are both filled in is given the setting.
    /// </summary>
    private void ApplyDebugLog()
    {
        if (AttributionConfigVariable.HasValue)
            Attribution.Debug = AnalyticsDebugLog.Value;
        if (ProductAnalyticsConfigVariable.HasValue)
            ProductAnalytics.Logging = AnalyticsDebugLog.Value;
    }

    private void StartAttribution()
    {
        Attribution.Initialize(AttributionConfigVariable.Value.Secret);
        Attribution.Start();
        // The flag is raised after Initialize and Start, because AttributionReportingSystem sends
        // as soon as it reads true and discards what comes earlier.
        AttributionInitializedVariable.SetNextFrame(true);
    }

    private void StartProductAnalytics()
    {
        ProductAnalytics.Logging = false;
        ProductAnalytics.Initialize(ProductAnalyticsConfigVariable.Value.Secret);
        // Once this reads true, ProductAnalyticsReportingSystem empties its queues into the
        // client, which must be initialized by then.
        ProductAnalyticsInitializedVariable.SetNextFrame(true);
    }
}
