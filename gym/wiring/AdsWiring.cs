/*
 * Creates the advertising systems and owns the variables and events through which they
 * communicate. The properties are made once per wiring, and the methods return a new system on
 * each call, connected to those same instances. The launcher takes requests from the two request
 * events and answers through RewardedResult, which the analytics wiring also passes on.
 */
using Vantorel.Ads;
using Vantorel.DV.ECS.Ads;

namespace Vantorel.Gym;

public sealed class AdsWiring(Wiring w)
{
    public GlobalVariableAdSettings Settings { get; } = new();
    public GlobalVariableAdState State { get; } = new();
    public GlobalVariableAdDebugVars DebugVars { get; } = new();
    public GlobalVariableAdInterstitialLocker InterstitialLocker { get; } = new();
    public GlobalVariablePendingRequestReward PendingReward { get; } = new();
    public GlobalEventRequestRewardedAd RequestRewarded { get; } = new();
    public GlobalEventResponseRewardedAdResult RewardedResult { get; } = new();
    public GlobalEventRequestInterstitialAd RequestInterstitial { get; } = new();

    /// <summary>
    /// Chosen once, at construction, so the platform's services must be ready by then. Without an
    /// ad service, SponsorBreaks takes its place, and the systems below need no null check.
    /// </summary>
    private IAdMediation Mediation { get; } = w.Platform.Services.Ads ?? new SponsorBreaks();

    public AdSettingsInitializer AdSettingsInitializer() => new() { AdSettings = Settings };

    public AdInitSystem AdInitSystem() => new() { Mediation = Mediation, AdSettings = Settings };

    public AdStateSystem AdStateSystem() =>
        new()
        {
            Mediation = Mediation,
            AdSettings = Settings,
            AdState = State,
            AdDebugVars = DebugVars,
            InterstitialLocker = InterstitialLocker,
            PendingRequestReward = PendingReward,
        };

    /// <summary>
    /// Shares its settings, state and locker with AdStateSystem, so both work from the same values.
    /// Giving either one a fresh instance would cut them apart without any error.
    /// </summary>
    public AdLauncherSystem AdLauncherSystem() =>
        new()
        {
            Mediation = Mediation,
            AdSettings = Settings,
            AdState = State,
            AdDebugVars = DebugVars,
            InterstitialLocker = InterstitialLocker,
            PendingRequestReward = PendingReward,
            In_RequestInterstitialAd = RequestInterstitial,
            In_RequestRewardedAd = RequestRewarded,
            Out_ResponseRewardedResult = RewardedResult,
        };

    /// <summary>
    /// The wallet, remote settings and profile are read when this is called, not when the wiring is
    /// constructed, so they may be created after it.
    /// </summary>
    public DVAdLockerSystem DVAdLockerSystem() =>
        new()
        {
            // Only players who have reset once and run a full room see interstitials.
            PresentationSettings = new() { MinGeneratorsCount = 4, MinPrestige = 1 },
            InterstitialLocker = InterstitialLocker,
            PrestigeAmount = w.Wallet.Prestige,
            RemoteVariableDisableInterstitial = w.Remote.DisableInterstitial,
            NoAdVariable = w.Profile.NoAds,
        };
}
