using Vantorel.DV.ECS.Shop.Common;

namespace Vantorel.DV.ECS.UI.ChestInfo;

/// <summary>Shows what a chest may hold, and asks whether to buy it.</summary>
public sealed class GlobalEventChestConfirmation : GlobalEvent<GlobalEventChestConfirmation.Data>
{
    /// <param name="Price">An amount of 0 or less means free.</param>
    public sealed record Data(ChestItem Chest, CurrencyPriceData Price, Action? OnConfirm, Action? OnCancel = null);
}
