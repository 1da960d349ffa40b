using Vantorel.IAP;

namespace Vantorel.DV.ECS.Shop.Common;

/// <summary>What something costs right now. Its class says how it is paid.</summary>
public class PriceData
{
    public bool CanPurchase { get; init; }
}

/// <summary>Taken from stock, free of charge.</summary>
public sealed class FreePriceData : PriceData
{
    /// <summary>The stock that is left.</summary>
    public int Amount { get; init; }
}

public sealed class CurrencyPriceData : PriceData
{
    public required CurrencyAmount Price { get; init; }

    public required string FormattedPrice { get; init; }

    public Sprite? CurrencyIcon { get; init; }
}

/// <summary>Paid by watching an ad.</summary>
public sealed class AdsPriceData : PriceData
{
    public int AdsLeft { get; init; }

    public int AdsCap { get; init; }

    /// <summary>When an ad comes back, if none is left.</summary>
    public DateTime NextAdsTime { get; init; }
}

/// <summary>Paid in the store.</summary>
public sealed class InAppPriceData : PriceData
{
    public required InAppItem InApp { get; init; }
}
