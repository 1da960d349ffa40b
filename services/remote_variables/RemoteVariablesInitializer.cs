/*
 * Builds the manager on creation, which sets the storage and the configuration service going at
 * once, but hands it to the variables only after a delay. Until then their reads wait on the
 * manager promise. Resolved values travel back through the nested proxy to the analytics event.
 */
using Quellstone.RemoteVariables;
using Quellstone.RemoteVariables.Abstract;
using Quellstone.RemoteVariables.Service;
using Quellstone.RemoteVariables.Variables;
using Vantorel.Analytics.ECS.Globals;

namespace Vantorel.DV.ECS.RemoteVariables;

/// <summary>Starts the remote fetch, gives it a head start, and then lets the variables be read.</summary>
public sealed class RemoteVariablesInitializer : Initializer
{
    /// <summary>
    /// A read's own time-out starts only after the hand-out, so one made at creation with a
    /// time-out of 3 seconds can wait about 5 for the configuration.
    /// </summary>
    public const float HeadStartSeconds = 2;

    public required IRemoteConfig RemoteConfig { get; init; }
    public required GlobalStorageRemoteVariables Storage { get; init; }
    public required IReadOnlyList<RemoteVariable> Variables { get; init; }
    public required GlobalEventSetAnalyticsParameter AnalyticsParameterEvent { get; init; }

    private RemoteVariablesManager _manager = null!;

    protected override void OnCreate()
    {
        _manager = new RemoteVariablesManager(
            Storage,
            new AnalyticsProfileProxy(AnalyticsParameterEvent),
            RemoteConfig
        );
        Tasks.AfterUnscaled(HeadStartSeconds, HandOutManager);
    }

    protected override void OnDispose()
    {
        // Gives each variable a fresh promise, so a later read waits for another manager instead
        // of using this one.
        foreach (var variable in Variables)
            variable.Dispose();
        _manager.Dispose();
    }

    private void HandOutManager()
    {
        foreach (var variable in Variables)
            variable.SetManager(_manager);
    }

    /// <summary>Reports each resolved value, with its variant's label, as a user property.</summary>
    public sealed class AnalyticsProfileProxy(GlobalEventSetAnalyticsParameter analyticsParameter) : IAnalyticsProfile
    {
        public void Set<T>(string name, LabeledValue<T> value) =>
            analyticsParameter.PublishNextFrame(new(name, value.ToString()));
    }
}
