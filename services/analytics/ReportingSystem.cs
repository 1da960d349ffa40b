using Vantorel.Analytics.ECS.Globals;
using Vantorel.Analytics.Events;

namespace Vantorel.Analytics;

/// <summary>Passes the frame's events, and then its user properties, on to one network, oldest first.</summary>
public abstract class ReportingSystem : LateUpdateSystem
{
    public required GlobalEventAnalytics AnalyticsEvent { get; init; }
    public required GlobalEventSetAnalyticsParameter AnalyticsParameterEvent { get; init; }

    private Inbox<IAnalyticsEvent> _events = null!;
    private Inbox<GlobalEventSetAnalyticsParameter.Data> _properties = null!;

    protected sealed override void OnCreate()
    {
        Keep(_events = new(AnalyticsEvent));
        Keep(_properties = new(AnalyticsParameterEvent));
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var e in _events.TakeAll())
            ProcessEvent(e);
        foreach (var (name, value, once) in _properties.TakeAll())
        {
            if (once)
                SetOnce(name, value);
            else
                Set(name, value);
        }
    }

    protected abstract void ProcessEvent(IAnalyticsEvent e);

    /// <summary>Does nothing for a network that keeps no user properties.</summary>
    protected virtual void Set(string name, object value) { }

    /// <inheritdoc cref="Set"/>
    protected virtual void SetOnce(string name, object value) { }
}
