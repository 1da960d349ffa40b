/*
 * Works out a lot's offer and stores it on the lot's entity as a ShopLotCacheComponent. UpdateLot
 * is the way in, called when the lots are set up and when a refresh timer runs out. It looks up
 * the item, lets OfferOf choose the goods and GetPrice a single way of paying, then marks the card
 * for redrawing. The offer is a snapshot: a later change to the wallet, the ads or the owned
 * boosts shows only after another UpdateLot.
 */
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.Shop.Systems;

// What each lot offers right now, and for what.
public sealed partial class ShopSystem
{
    /// <returns>Whether the lot is on sale.</returns>
    private bool UpdateLot(Entity lot)
    {
        if (ItemOf(lot) is not { } item || OfferOf(item, lot.Get<ShopLotComponent>()) is not { } offer)
        {
            // Without the cache the lot also leaves _lotsOnSale, so RefreshLots stops refilling
            // its ads and a purchase request on it is answered with Failed.
            lot.Remove<ShopLotCacheComponent>();
            return false;
        }

        lot.Set(offer);
        lot.Add<ShopLotDirtyMarker>();
        return true;
    }

    private ShopLotCacheComponent? OfferOf(ShopLotItem item, in ShopLotComponent lot)
    {
        switch (item.RewardType)
        {
            case ShopLotItem.RewardTypeEnum.Boost:
                return NextBoost() is { } boost
                    ? new()
                    {
                        Item = item,
                        BoostItem = boost,
                        Price = GetPrice(item, lot, boost),
                    }
                    : null;
            case ShopLotItem.RewardTypeEnum.Item:
                return IsForSale(item, lot) ? new() { Item = item, Price = GetPrice(item, lot) } : null;
            default:
                Log.Error($"[{nameof(ShopSystem)}] Unknown RewardType {item.RewardType}");
                return null;
        }
    }

    /// <summary>
    /// An active VIP takes a VIP reward off sale even when stock is left.
    /// </summary>
    private bool IsForSale(ShopLotItem item, in ShopLotComponent lot) =>
        !(item.Reward is VipRewardItem && VipVariable.Value)
        && (item.PriceType != ShopLotItem.PriceTypeEnum.None || item.CanBuyForAds || lot.StockAmount > 0);

    /// <summary>The cheapest boost of the selected room that the player can use and does not own.</summary>
    private BoostItem? NextBoost()
    {
        if (!_selectedRoom.TryFirst(out var room))
            return null;

        var roomId = room.Get<RoomComponent>().Id;
        return BoostDatabaseProvider.Value.OrderedByPriceList.FirstOrDefault(boost =>
            IsUsable(boost.Config.Target, roomId) && !IsOwned(boost)
        );
    }

    /// <summary>
    /// A generator boost needs both a generator that belongs to the room and an entity for it in
    /// the world. An id the database does not know gives null, which equals no room.
    /// </summary>
    private bool IsUsable(ModifierTarget target, int roomId) =>
        target switch
        {
            { Type: ModifierTargetTypeEnum.Room } => target.RoomIndex == roomId,
            { Type: ModifierTargetTypeEnum.Generator, GeneratorResourceId: { } id } => GeneratorsDatabaseProvider
                .Value.Get(id)
                ?.PlacementId.RoomIndex == roomId
                && _generators.Any(generator => generator.Get<GeneratorComponent>().ResourceId == id),
            _ => false,
        };

    private bool IsOwned(BoostItem boost) =>
        _boosts.Any(owned => owned.Get<BoostComponent>().ResourceId == boost.ResourceId);

    private PriceData? GetPrice(ShopLotItem item, in ShopLotComponent lot)
    {
        // Stock goes before every price, so a lot with 2 in stock is free twice before it costs
        // anything.
        if (lot.StockAmount > 0)
            return new FreePriceData { CanPurchase = true, Amount = lot.StockAmount };

        if (item is { HasInAppPrice: true, InApp: { } product })
            return new InAppPriceData { CanPurchase = true, InApp = product };

        var hasAds = HasAds(item, lot);
        // Currency is offered if the wallet covers it or no ad can stand in. At a price of 100, a
        // wallet of 150 gives currency, 50 with an ad left gives the ad, and 50 without ads gives
        // currency with CanPurchase false.
        if (item.HasCurrencyPrice && (Wallet.Enough(item.Price) || !hasAds))
            return InCurrency(item.Price);

        if (item.CanBuyForAds)
        {
            // With a period of 3600 s and 600 s already counted, NextAdsTime is 3000 s from now.
            return new AdsPriceData
            {
                CanPurchase = hasAds,
                AdsCap = item.AdsLimit.Limit,
                AdsLeft = lot.AdsLeft,
                NextAdsTime = hasAds
                    ? default
                    : TimeContainer.Now.AddSeconds(item.AdsLimit.LimitRefreshPeriod - SecondsSinceRefill(lot)),
            };
        }

        Log.Error($"[{nameof(ShopSystem)}] Unknown price {item.PriceType}, {item.AdsPriceType}");
        return null;
    }

    /// <summary>
    /// The amount comes from the boost's config and not from the item, and stock is not looked at.
    /// An ad offer made here leaves AdsLeft and AdsCap at 0, so they do not tell the lot's
    /// allowance.
    /// </summary>
    private PriceData GetPrice(ShopLotItem item, in ShopLotComponent lot, BoostItem boost)
    {
        var price = new CurrencyAmount(CurrencyEnum.Soft, boost.Config.SoftCurrencyPrice);
        return HasAds(item, lot) && !Wallet.Enough(price) ? new AdsPriceData { CanPurchase = true } : InCurrency(price);
    }

    private CurrencyPriceData InCurrency(CurrencyAmount price) =>
        new()
        {
            CanPurchase = Wallet.Enough(price),
            Price = price,
            FormattedPrice = CurrencyFormatter.Format(price),
            CurrencyIcon = Wallet[price.Currency].Icon,
        };

    private static bool HasAds(ShopLotItem item, in ShopLotComponent lot) => item.CanBuyForAds && lot.AdsLeft > 0;
}
