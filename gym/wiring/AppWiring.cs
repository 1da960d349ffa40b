/*
 * Registers the default settings and holds the two application events. InstallDefaults() is
 * static, so it can run before any wiring exists. Lifecycle() hands Pause and SceneLoaded to a
 * RuntimeHelper on a new node, so whoever subscribes to these properties shares the helper's own
 * event objects.
 */
using Quellstone.AppModules.Core;
using Quellstone.AppModules.Settings.Application;
using Quellstone.EcsUtils;
using Quellstone.RemoteVariables;
using Vantorel.DV.Utils.Converters;

namespace Vantorel.Gym;

/// <summary>The application as a whole: its version, its pauses and its exit.</summary>
public sealed class AppWiring
{
    private const int BuildNumber = 1;

    public GlobalEventApplicationPause Pause { get; } = new();
    public GlobalEventSceneLoaded SceneLoaded { get; } = new();

    /// <summary>Runs before anything reads a setting or a record.</summary>
    public static void InstallDefaults()
    {
        ConvertersInstaller.Initialize();
        var version = typeof(AppWiring).Assembly.GetName().Version!.ToString(fieldCount: 3);
        SettingsResources.Add(() => new ApplicationSettings { Version = version, BuildNumber = BuildNumber });
        SettingsResources.Add(() => new RemoteVariablesSettings());
        SettingsResources.Add(ServiceSettings.Ads);
        SettingsResources.Add(ServiceSettings.Analytics);
        TutorialWiring.InstallLook();
    }

    public Node Lifecycle() =>
        new Node().With(new RuntimeHelper { ApplicationPauseEvent = Pause, SceneLoadedEvent = SceneLoaded });
}
