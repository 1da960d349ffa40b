using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>A badge that looks at the shop's lots.</summary>
public abstract class BadgeShopSystemBase<TMarker> : BadgeSimpleSystemBase<TMarker>
    where TMarker : struct
{
    public required GlobalVariableWallet Wallet { get; init; }

    protected Filter Lots { get; private set; }

    protected sealed override void Initialize() => Lots = World.With<ShopLotComponent>().With<ShopLotCacheComponent>();

    protected int CountAffordableBoosts()
    {
        var count = 0;
        foreach (var lot in Lots)
        {
            if (
                lot.Get<ShopLotCacheComponent>()
                    is { Item.RewardType: ShopLotItem.RewardTypeEnum.Boost, Price: CurrencyPriceData cost }
                && Wallet.Enough(cost.Price)
            )
                count++;
        }
        return count;
    }
}

/// <summary>Points out a boost that the player can pay for.</summary>
public sealed class BadgeAvailableBoostSystem : BadgeShopSystemBase<BadgeAvailableBoostMarker>
{
    protected override BadgeState CalculateBadgeState() => BadgeState.Bool(CountAffordableBoosts() > 0);
}

/// <summary>Counts what waits in the shop: everything in stock, and the boost if the player can pay for it.</summary>
public sealed class BadgeShopButtonSystem : BadgeShopSystemBase<BadgeShopButtonMarker>
{
    protected override BadgeState CalculateBadgeState()
    {
        var count = CountAffordableBoosts();
        foreach (var lot in Lots)
            count += lot.Get<ShopLotComponent>().StockAmount;
        return BadgeState.Count(count);
    }
}
