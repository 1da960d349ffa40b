using Vantorel.Analytics.ECS.Globals;

namespace Vantorel.Gym;

public sealed class AnalyticsWiring
{
    public GlobalEventAnalytics Events { get; } = new();
    public GlobalEventSetAnalyticsParameter UserProperties { get; } = new();

    /// <summary>Where the notification service leaves the player's answers.</summary>
    public Singleton Singleton { get; } = new();
}
