/*
 * Waits for the shared ad settings to be filled in but not yet marked as started, then starts the
 * mediation and writes IsSystemInitialized back, which lets AdLauncherSystem and AdStateSystem
 * begin their work.
 */
using Quellstone.EcsUtils;

namespace Vantorel.Ads;

/// <summary>Starts the ad service once its settings are there, and tells it of every pause.</summary>
public sealed class AdInitSystem : Initializer
{
    public required IAdMediation Mediation { get; init; }
    public required GlobalVariableAdSettings AdSettings { get; init; }

    protected override void OnCreate() => Keep(AdSettings.Subscribe(TryInit));

    /// <summary>
    /// Harmless if the service was never started, since removing an absent handler does nothing.
    /// </summary>
    protected override void OnDispose() => RuntimeHelper.OnApplicationPauseEvent -= Mediation.SetPaused;

    private void TryInit(GlobalVariableAdSettings.SettingsData settings)
    {
        if (!settings.IsSettingsInitialized || settings.IsSystemInitialized)
            return;
        Mediation.Initialize(settings.AppKey);
        RuntimeHelper.OnApplicationPauseEvent += Mediation.SetPaused;
        AdSettings.SetNextFrame(settings with { IsSystemInitialized = true });
    }
}
