namespace Vantorel.DV.ECS.Shop.Globals;

public sealed class GlobalEventShopPurchase : GlobalEvent<GlobalEventShopPurchase.Data>
{
    /// <param name="ResourceId">Of the lot's reward item.</param>
    /// <param name="RewardId">The lot's name in analytics.</param>
    public readonly record struct Data(string ResourceId, string RewardId);
}
