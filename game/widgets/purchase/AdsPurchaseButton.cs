using Vantorel.Ads;

namespace Vantorel.DV.Widgets;

/// <summary>Pays by watching a rewarded ad.</summary>
public sealed class AdsPurchaseButton(Image face) : AdPaidButton(face)
{
    public enum CallbackModeEnum
    {
        /// <summary>The callback runs at once, and asks for the ad itself.</summary>
        Instant = 0,

        /// <summary>The button asks for the ad, and the callback runs once it has been watched.</summary>
        AfterAd = 1,
    }

    public string RewardId { get; init; } = "not_set";
    public CallbackModeEnum CallbackMode { get; init; }
    public GlobalEventRequestRewardedAd? RequestRewardedAd { get; init; }

    protected override void InvokeCallback()
    {
        if (CallbackMode == CallbackModeEnum.Instant)
            base.InvokeCallback();
        else
            RequestRewardedAd?.PublishNextFrame(new(RewardId, base.InvokeCallback));
    }
}
