using static Vantorel.Ads.GlobalVariablePendingRequestReward;

namespace Vantorel.Ads;

/// <summary>Asks for a rewarded video. Every request ends in exactly one of its two actions.</summary>
public sealed class GlobalEventRequestRewardedAd : GlobalEvent<GlobalEventRequestRewardedAd.Data>
{
    public readonly record struct Data(string RewardId, Action? SuccessAction = null, Action? FailAction = null);
}

/// <summary>Tells how a rewarded request ended, unless it was refused at once.</summary>
public sealed class GlobalEventResponseRewardedAdResult : GlobalEvent<GlobalEventResponseRewardedAdResult.Data>
{
    public readonly record struct Data(string RewardId, VideoStateEnum VideoState, RequestStateEnum RequestState);
}

public sealed class GlobalEventRequestInterstitialAd : GlobalEvent;
