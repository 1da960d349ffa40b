/*
 * Passes each loaded lot's ad count, stock and refresh time through LoadedValues, with a label
 * naming the lot and the field, and then lets the base class finish its initialization.
 */
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.Utils;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>Saves each lot's stock and ad allowance.</summary>
public sealed class GlobalStorageShop : GlobalStorageComponentList<ShopLotComponent>
{
    protected override void Initialize()
    {
        // Replaced before the base call. Fields not named here keep their loaded values.
        InternalValue =
        [
            .. Value.Select(lot =>
                lot with
                {
                    AdsLeft = LoadedValues.Count(lot.AdsLeft, $"{lot.ResourceId}: ads"),
                    StockAmount = LoadedValues.Count(lot.StockAmount, $"{lot.ResourceId}: stock"),
                    LastRefreshTime = LoadedValues.Date(lot.LastRefreshTime, $"{lot.ResourceId}: ad refill"),
                }
            ),
        ];
        base.Initialize();
    }
}
