using Vantorel.IAP;

namespace Vantorel.DV.Items;

public enum ShopLotGroupTypeEnum
{
    General,
    Chests,
    Time,
    InApp,
    Medals,
    Whistles,
}

/// <summary>Something that the shop sells, and the ways to pay for it.</summary>
public sealed class ShopLotItem : ItemBase
{
    public enum RewardTypeEnum
    {
        Boost,
        Item,
    }

    public enum PriceTypeEnum
    {
        None,
        Currency,
        InApp,
        Dynamic,
    }

    public enum AdsPriceTypeEnum
    {
        None,
        Limited,
    }

    /// <param name="LimitRefreshPeriod">The seconds until an ad that was used comes back.</param>
    public sealed record AdsLimitData(int Limit = 1, long LimitRefreshPeriod = 3600);

    public required ShopLotGroupTypeEnum Group { get; init; }

    /// <summary>Its place within the group.</summary>
    public int Order { get; init; }

    public required RewardTypeEnum RewardType { get; init; }

    public required RewardItem Reward { get; init; }

    public PriceTypeEnum PriceType { get; init; }

    public InAppItem? InApp { get; init; }

    public CurrencyAmount Price { get; init; }

    /// <summary>Whether the button can be pressed without the money, so that the player is told what is missing.</summary>
    public bool PurchaseButtonAlwaysActive { get; init; }

    public AdsPriceTypeEnum AdsPriceType { get; init; }

    public AdsLimitData AdsLimit { get; init; } = new();

    /// <summary>Names the lot in ad placements and analytics.</summary>
    public string AnalyticsRewardId { get; init; } = "";

    public bool HasCurrencyPrice => PriceType == PriceTypeEnum.Currency;

    public bool HasInAppPrice => PriceType == PriceTypeEnum.InApp;

    public bool CanBuyForAds => AdsPriceType != AdsPriceTypeEnum.None;
}
