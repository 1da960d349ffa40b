/*
 * Serves the purchase requests found on lots, settling each by the price in the lot's cache.
 * ResponseToUI ends a request: it removes it, leaves the result on the lot and has the offer
 * rebuilt. OnUpdate runs RefreshLots first, so a rebuild that was due is done before the purchase.
 * After an ad the answer comes later, and the Processing state keeps the request from being served
 * again meanwhile.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;
using static Vantorel.DV.ECS.Shop.Components.PurchaseResponseComponent;

namespace Vantorel.DV.ECS.Shop.Systems;

// Taking the price, handing over the goods, and answering the window.
public sealed partial class ShopSystem
{
    /// <summary>Lets the ad leave the screen before the card celebrates.</summary>
    private const float AdAnswerSeconds = 0.3f;

    private void ProcessPurchaseRequests()
    {
        foreach (var lot in _requests)
        {
            ref var request = ref lot.Get<PurchaseRequestComponent>();
            if (request.State == PurchaseRequestComponent.StateEnum.Processing)
                continue;

            // Written before serving, because ResponseToUI takes the component away.
            request.State = PurchaseRequestComponent.StateEnum.Processing;
            if (!lot.TryGet(out ShopLotCacheComponent offer))
                ResponseToUI(lot, ResultEnum.Failed);
            else if (TryServe(lot, offer, request.IsPaidWithAd))
                Out_ShopPurchasedEvent.PublishNextFrame(
                    new(offer.Item.Reward.ResourceId, offer.Item.AnalyticsRewardId)
                );
            lot.Add<DirtyStorageMarker>();
        }
    }

    private bool TryServe(Entity lot, in ShopLotCacheComponent offer, bool isPaidWithAd)
    {
        ref var state = ref lot.Get<ShopLotComponent>();
        if (isPaidWithAd || offer.Price is AdsPriceData)
        {
            // The floor keeps the refill sum right: with a limit of 5, a count of -1 would need
            // six periods to fill up instead of five.
            state.AdsLeft = Math.Max(0, state.AdsLeft - 1);
            GiveReward(offer);
            AnswerAfterAd(lot).Forget();
            return true;
        }

        switch (offer.Price)
        {
            case FreePriceData:
                state.StockAmount = Math.Max(0, state.StockAmount - 1);
                GiveReward(offer);
                break;
            // Withdraw decides, not CanPurchase, because the cached offer can be older than the
            // wallet while a reprice waits out its delay.
            case CurrencyPriceData currency when Wallet.Withdraw(currency.Price):
                GiveReward(offer);
                break;
            case CurrencyPriceData:
                ResponseToUI(lot, ResultEnum.Failed);
                return false;
            case InAppPriceData:
                // The store has been paid by now, and the IAPRewardSystem hands over the goods.
                break;
            default:
                return false;
        }

        ResponseToUI(lot, ResultEnum.Success);
        return true;
    }

    private void GiveReward(in ShopLotCacheComponent offer)
    {
        if (offer.Item.RewardType == ShopLotItem.RewardTypeEnum.Item)
            Out_ConsumeRewardEvent.PublishNextFrame(new(offer.Item.Reward));
        else if (offer.BoostItem is { } boost)
            GiveBoost(boost);
        else
            Log.Error($"[{nameof(ShopSystem)}] Unknown Reward {offer.Item.Reward.GetType().Name}");
    }

    private void GiveBoost(BoostItem boost)
    {
        // This entity is what IsOwned looks for, so the next UpdateLot passes over this boost and
        // offers another.
        World.Create(new BoostComponent { ResourceId = boost.ResourceId });
        Out_GeneratorUpgradeNotification.PublishNextFrame(
            new(boost.TargetIcon, boost.Config.Type, (int)boost.Config.Multiplier)
        );
    }

    /// <summary>
    /// The goods are already handed over, and only the answer waits. Until then the request stays
    /// on the lot, which keeps the card's button disabled if it is redrawn.
    /// </summary>
    private static async Task AnswerAfterAd(Entity lot)
    {
        await Tasks.Delay(AdAnswerSeconds);
        ResponseToUI(lot, ResultEnum.Success);
    }

    private static void ResponseToUI(Entity lot, ResultEnum result)
    {
        // A timer of 0 replaces any reprice delay still running, so the next RefreshLots rebuilds
        // the offer.
        lot.Set(new ShopLotRefreshComponent());
        lot.Remove<PurchaseRequestComponent>();
        lot.Set(new PurchaseResponseComponent { Result = result });
    }
}
