/*
 * Carries a press on a shop card to a PurchaseRequestComponent on its lot. Purchase picks a route
 * by the kind of price: free goes straight to Request, currency passes the wallet check in Pay,
 * and ads and store purchases reach Request through a success callback. Some routes first ask for
 * confirmation. A failed or refused route ends in a message and leaves no request on the lot. The
 * reply is handled elsewhere in the class, by PlayAnswers.
 */
using Vantorel.Ads;
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.ChestInfo;
using Vantorel.IAP;

namespace Vantorel.DV.ECS.UI.Shop;

// The road from a press to a purchase request, for each kind of price.
public sealed partial class ShopWindowSystem
{
    public required GlobalEventRequestRewardedAd Out_RequestRewardedAd { get; init; }
    public required GlobalEventRequestInAppBuy Out_RequestInAppBuy { get; init; }
    public required GlobalEventBoostForAdsConfirmation Out_RequestBoostConfirmationEvent { get; init; }
    public required GlobalEventChestConfirmation Out_RequestChestConfirmationEvent { get; init; }
    public required GlobalEventMessageNotification Out_MessageNotificationEvent { get; init; }
    public required string NotEnoughHardTerm { get; init; }
    public required string NotEnoughSoftTerm { get; init; }
    public required string AdFailedTerm { get; init; }
    public required string StoreFailedTerm { get; init; }

    private void Purchase(ShopWindowLotView card, Entity lot, Node button)
    {
        // A lot with a request still on it takes no second one, and a lot without its cache has no
        // price to read.
        if (lot.Has<PurchaseRequestComponent>() || !lot.TryGet(out ShopLotCacheComponent offer))
            return;

        switch (offer.Price)
        {
            case FreePriceData:
                Request();
                break;
            case AdsPriceData:
                EventSystemRegistrator.DisableInput();
                if (offer.Item.RewardType == ShopLotItem.RewardTypeEnum.Boost)
                    Out_RequestBoostConfirmationEvent.PublishNextFrame(new(OnConfirm: WatchAd, OnCancel: null));
                else
                    WatchAd();
                break;
            // The chest case has to stand before the plain currency case, which would otherwise
            // match chests too and skip their confirmation. The wallet is checked when the player
            // confirms, not at the press.
            case CurrencyPriceData price when offer.Item.Reward is ChestItem chest:
                Out_RequestChestConfirmationEvent.PublishNextFrame(
                    new(chest, price, OnConfirm: () => Pay(price.Price))
                );
                break;
            case CurrencyPriceData price:
                Pay(price.Price);
                break;
            case InAppPriceData price:
                EventSystemRegistrator.DisableInput();
                // Request has an optional parameter, so it needs a lambda to serve as a callback
                // without arguments.
                Out_RequestInAppBuy.Publish(
                    new(price.InApp.InAppStringId, button, () => Request(), () => Tell(StoreFailedTerm))
                );
                break;
            default:
                Log.Error($"Unknown PriceData {offer.Price}");
                break;
        }

        void WatchAd() =>
            Out_RequestRewardedAd.PublishNextFrame(
                new($"shop_{offer.Item.AnalyticsRewardId}", () => Request(isPaidWithAd: true), () => Tell(AdFailedTerm))
            );

        void Pay(CurrencyAmount price)
        {
            if (Wallet.Enough(price))
                Request();
            else
                Refuse(price.Currency == (int)CurrencyEnum.Hard ? NotEnoughHardTerm : NotEnoughSoftTerm);
        }

        void Request(bool isPaidWithAd = false)
        {
            // An ad, the store or a confirmation can call back many frames after the press. If the
            // lot has lost its cache by then, no request is made.
            if (!lot.Has<ShopLotCacheComponent>())
                return;

            // Set comes before Refresh, so that the card is drawn from a lot that already carries
            // its request.
            lot.Set(new PurchaseRequestComponent { Source = lot, IsPaidWithAd = isPaidWithAd });
            card.Refresh(lot);
        }
    }

    private void Tell(string term) =>
        Out_MessageNotificationEvent.PublishNextFrame(GlobalEventMessageNotification.Data.FromLocalization(term));

    private void Refuse(string term) =>
        Out_MessageNotificationEvent.PublishNextFrame(GlobalEventMessageNotification.Data.Refusal(term));
}
