using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.UI.Shop;

/// <summary>The caption of a shortcut to a lot that costs no money: that it can be had, or how long until it can.</summary>
public sealed class FreeLotButton : Behaviour
{
    public required RewardItem Reward { get; init; }
    public required TimeContainer TimeContainer { get; init; }

    /// <summary>Its term says that the lot can be had. The countdown writes in it otherwise.</summary>
    public required LocalizedLabel Caption { get; init; }
    public required TimerView Countdown { get; init; }

    private Filter _lots;
    private string _readyTerm = "";
    private long _shownSeconds;

    protected override void OnAwake() =>
        (_lots, _readyTerm) = (World.Default.With<ShopLotCacheComponent>(), Caption.Term);

    protected override void OnLateUpdate()
    {
        var seconds = SecondsToWait();
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        Caption.Term = seconds == 0 ? _readyTerm : "";
        if (seconds > 0)
            Countdown.SetEstimateTime(TimeSpan.FromSeconds(seconds));
    }

    private long SecondsToWait()
    {
        foreach (var lot in _lots)
        {
            ref var offer = ref lot.Get<ShopLotCacheComponent>();
            if (offer.Item.Reward == Reward && offer.Price is AdsPriceData { CanPurchase: false } waiting)
                return Math.Max(0, (long)(waiting.NextAdsTime - TimeContainer.Now).TotalSeconds);
        }
        return 0;
    }
}
