using System.Runtime.Serialization;
using Vantorel.DV.ECS.Shop.Common;

namespace Vantorel.DV.ECS.Shop.Components;

/// <summary>The saved state of a lot.</summary>
[DataContract]
public struct ShopLotComponent
{
    [DataMember(Name = "rId")]
    public string ResourceId;

    /// <summary>The start of the running period after which an ad comes back.</summary>
    [DataMember(Name = "refreshTime")]
    public DateTime LastRefreshTime;

    [DataMember(Name = "ads")]
    public int AdsLeft;

    /// <summary>How many the player has won and can take for free.</summary>
    [DataMember(Name = "stock")]
    public int StockAmount;
}

/// <summary>What a lot offers right now. A lot without it is not on sale.</summary>
public struct ShopLotCacheComponent
{
    public required ShopLotItem Item;

    /// <summary>Only on a boost lot.</summary>
    public BoostItem? BoostItem;

    public PriceData? Price;
}

public struct ShopLotRefreshComponent
{
    /// <summary>The seconds until the lot's cache is rebuilt.</summary>
    public float Timer;
}

/// <summary>The cache was rebuilt, and the lot's card has not been redrawn yet.</summary>
public struct ShopLotDirtyMarker;

public struct PurchaseRequestComponent
{
    public enum StateEnum
    {
        None,
        Processing,
    }

    public Entity Source;
    public StateEnum State;

    /// <summary>The ad has been watched, and settles it whatever the price has become meanwhile.</summary>
    public bool IsPaidWithAd;
}

public struct PurchaseResponseComponent
{
    public enum ResultEnum
    {
        Success,
        Failed,
    }

    public ResultEnum Result;
}
