/*
 * Fills the shared ad settings when it is created and marks them as ready, which is the cue for
 * AdInitSystem to start the service.
 */
namespace Vantorel.Ads;

/// <summary>Copies the ads settings into their shared variable.</summary>
public sealed class AdSettingsInitializer : Initializer
{
    public required GlobalVariableAdSettings AdSettings { get; init; }

    protected override void OnCreate()
    {
        // Cleared first, so that the early return below leaves the ads unstarted and
        // AdLauncherSystem refusing rewarded requests.
        AdSettings.Value = AdSettings.Value with { IsSettingsInitialized = false, IsSystemInitialized = false };
        if (AdsSettings.Instance is not { } settings)
        {
            Log.Error("AdStateRefInitializer failed by no settings!");
            return;
        }

        AdSettings.Value = new(
            settings.CurrentPlatformSettings.AppKey,
            settings.CurrentPlatformSettings.RewardedPlacement,
            settings.InterestitialByAdsDelay,
            IsSettingsInitialized: true,
            IsSystemInitialized: false
        );
    }
}
