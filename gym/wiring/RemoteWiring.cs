/*
 * Declares the remote variables and hands them to RemoteVariablesInitializer, together with the
 * source of their values and the record that stores them. Each variable is made once, so the
 * initializer and the wirings that read w.Remote share one object. Declaring one with => new(...)
 * would break this, as each read would give a new variable. All finds them by reflection, so a new
 * one must be a public property.
 */
using Quellstone.RemoteVariables.Variables;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.Gym;

/// <summary>Every value that the remote configuration can change, with its key and its shipped default.</summary>
public sealed class RemoteWiring(Wiring w)
{
    public RemoteVariableInt GeneratorDatabase { get; } = new("generator_database", 0);
    public RemoteVariableInt BoostDatabase { get; } = new("boost_database", 0);
    public RemoteVariableInt DecorationDatabase { get; } = new("decoration_database", 0);
    public RemoteVariableInt TrainerDatabase { get; } = new("trainer_database", 0);
    public RemoteVariableInt LevelDatabase { get; } = new("level_database", 0);
    public RemoteVariableInt DailyRewardDatabase { get; } = new("daily_reward_database", 0);
    public RemoteVariableInt OfflineWindowView { get; } = new("offline_window_view", 0);
    public RemoteVariableInt TutorialScenario { get; } = new("tutorial_scenario", 0);
    public RemoteVariableInt NotificationsPermissionPlacement { get; } = new("notifications_permission_placement", 0);
    /// <summary>
    /// True keeps ads out of the tutorial, so they stay out unless the remote configuration sends
    /// false.
    /// </summary>
    public RemoteVariableBool DisableAdDuringTutorial { get; } = new("disable_ad_during_tutorial", true);
    public RemoteVariableBool DisableInterstitial { get; } = new("disable_interstitial", false);

    /// <summary>Found by type, because a variable that is missing from this list would wait for ever.</summary>
    public IReadOnlyList<RemoteVariable> All =>
        [
            .. typeof(RemoteWiring)
                .GetProperties()
                .Where(property => property.PropertyType.IsAssignableTo(typeof(RemoteVariable)))
                .Select(property => (RemoteVariable)property.GetValue(this)!),
        ];

    public GlobalStorageRemoteVariables Record { get; } = new() { StorageName = "remote" };

    /// <summary>
    /// Each read of All builds a new list, but the lists hold the same variables.
    /// LocalRemoteConfig, used when the platform has no remote configuration, therefore gets the
    /// same objects as the initializer.
    /// </summary>
    public RemoteVariablesInitializer RemoteVariablesInitializer() =>
        new()
        {
            RemoteConfig = w.Platform.Services.RemoteConfig ?? new LocalRemoteConfig(All),
            Storage = Record,
            Variables = All,
            AnalyticsParameterEvent = w.Analytics.UserProperties,
        };
}
