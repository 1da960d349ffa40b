using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>Saves each lot's stock and ad allowance.</summary>
public sealed class GlobalStorageShop : GlobalStorageComponentList<ShopLotComponent>;
