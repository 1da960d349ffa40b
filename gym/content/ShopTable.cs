/*
 * Builds the shop's lots and the starter pack from the rewards in RewardTable and the store
 * products. Each row of Lots goes through Lot, which takes name and icon from the reward, numbers
 * the lot and works out from the row's arguments how it is paid for.
 */
using Vantorel.IAP;
using static Vantorel.DV.Items.ShopLotGroupTypeEnum;
using static Vantorel.DV.Items.ShopLotItem;

namespace Vantorel.Gym;

/// <summary>What the shop sells, and for what. A lot with two prices offers the ad when the whistles do not suffice.</summary>
public sealed class ShopTable(RewardTable r, Products products)
{
    /// <summary>
    /// Seconds, so the 4 * Hours of the locker chest are 14,400.
    /// </summary>
    private const long Minutes = 60;
    private const long Hours = 60 * Minutes;

    private const ShopLotGroupTypeEnum Rewinds = ShopLotGroupTypeEnum.Time;

    /// <summary>
    /// Runs on across calls on the same instance: the first Lots() numbers its 14 lots from 0 to
    /// 13, and another would begin at 14. The numbers follow the rows, as the elements are
    /// evaluated from first to last.
    /// </summary>
    private int _count;

    // csharpier-ignore
    public ShopLotItem[] Lots() =>
    [
        //  section   reward                          how many ads, and one back after
        Lot(General,  r.NextBoost,                    ads: new(1, 30 * Minutes)),
        Lot(General,  r.ShopLikePile,                 ads: new(2,  1 * Hours)),
        Lot(General,  r.ShopLikeHeap,  whistles:  15),

        Lot(Chests,   r.LockerChest,                  ads: new(3,  4 * Hours)),
        Lot(Chests,   r.ProChest,      whistles:  40),
        Lot(Chests,   r.ChampionChest, whistles: 120),

        Lot(Rewinds,  r.ShortTime,     whistles:   8),
        Lot(Rewinds,  r.MediumTime,    whistles:  25),
        Lot(Rewinds,  r.LongTime,      whistles:  80),

        Lot(InApp,    r.Vip,            product: products.Vip),

        Lot(Whistles, r.WhistlesSmall,  product: products.WhistlesSmall),
        Lot(Whistles, r.WhistlesMedium, product: products.WhistlesMedium),
        Lot(Whistles, r.WhistlesLarge,  product: products.WhistlesLarge),
        Lot(Whistles, r.WhistlesHuge,   product: products.WhistlesHuge),
    ];

    /// <summary>
    /// Three skips of two hours make six hours in all. The pack does not pass through Lot, so it
    /// takes no order number.
    /// </summary>
    public SpecialOfferItem StarterPack() =>
        new()
        {
            ResourceId = "starter_pack",
            LocalizedNameTerm = "Rewards/starter_pack",
            IconSmartRef = Sprite.Of("offers/starter_pack"),
            InApp = products.StarterPack,
            RewardAmounts = [new(r.StarterWhistles), new(r.ProChest, 2), new(r.MediumTime, 3)],
        };

    /// <summary>
    /// The first match sets the price type: a boost is Dynamic whatever else is given, then comes a
    /// product, then whistles above 0. LockerChest has ads alone, so it gets None with a Limited ad
    /// price; ProChest at 40 whistles gets Currency and no ads. The id comes from the reward, so
    /// two lots with the same reward would share one.
    /// </summary>
    private ShopLotItem Lot(
        ShopLotGroupTypeEnum section,
        RewardItem reward,
        double whistles = 0,
        AdsLimitData? ads = null,
        InAppItem? product = null
    ) =>
        new()
        {
            ResourceId = $"lot_{reward.ResourceId}",
            AnalyticsRewardId = reward.ResourceId,
            LocalizedNameTerm = reward.LocalizedNameTerm,
            IconSmartRef = reward.IconSmartRef,
            Group = section,
            Order = _count++,
            RewardType = reward is BoostRewardItem ? RewardTypeEnum.Boost : RewardTypeEnum.Item,
            Reward = reward,
            PriceType =
                reward is BoostRewardItem ? PriceTypeEnum.Dynamic
                : product is not null ? PriceTypeEnum.InApp
                : whistles > 0 ? PriceTypeEnum.Currency
                : PriceTypeEnum.None,
            InApp = product,
            Price = Amounts.Whistles(whistles),
            AdsPriceType = ads is null ? AdsPriceTypeEnum.None : AdsPriceTypeEnum.Limited,
            AdsLimit = ads ?? new(),
        };
}
