using Vantorel.Ads;

namespace Vantorel.Gym;

public sealed class AdsWiring
{
    public GlobalVariableAdSettings Settings { get; } = new();
    public GlobalVariableAdState State { get; } = new();
    public GlobalVariableAdDebugVars DebugVars { get; } = new();
    public GlobalVariableAdInterstitialLocker InterstitialLocker { get; } = new();
    public GlobalVariablePendingRequestReward PendingReward { get; } = new();
    public GlobalEventRequestRewardedAd RequestRewarded { get; } = new();
    public GlobalEventResponseRewardedAdResult RewardedResult { get; } = new();
    public GlobalEventRequestInterstitialAd RequestInterstitial { get; } = new();
}
