/*
 * Drains the batch of store requests each update and settles each one in one of two ways. If a
 * live shop lot sells the reward, its stock grows and the lot is marked for refresh and saving.
 * Otherwise the reward is passed on as consume events for the next frame.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.Rewards;

/// <summary>Puts a reward in the shop's stock for the player to take later, or grants it if the shop does not sell it.</summary>
public sealed class StoreRewardSystem : UpdateSystem
{
    private Filter _lots;

    public required ShopLotItemDatabase ShopDatabase { get; init; }
    public required GlobalEventStoreReward In_StoreReward { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeReward { get; init; }

    protected override void OnCreate() => _lots = World.With<ShopLotComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var (reward, amount) in In_StoreReward.Batch)
        {
            // A reward without a lot yields the default entity, which the IsAlive test turns away.
            if (LotSelling(reward) is { IsAlive: true } lot)
            {
                lot.Get<ShopLotComponent>().StockAmount += amount;
                lot.Set(new ShopLotRefreshComponent { Timer = 0 });
                lot.Add<DirtyStorageMarker>();
                continue;
            }

            // One event per unit, and at least one: an amount of 3 publishes three, 0 still
            // publishes one.
            for (var i = 0; i < Math.Max(1, amount); i++)
                Out_ConsumeReward.PublishNextFrame(new(reward));
        }
    }

    /// <summary>
    /// Goes from reward to database item to the entity with the same ResourceId. If several items
    /// hold the reward, the last one counts.
    /// </summary>
    private Entity LotSelling(RewardItem reward) =>
        ShopDatabase.Items.LastOrDefault(lot => lot.Reward == reward) is { } item
            ? _lots.FirstOrDefault(lot => lot.Get<ShopLotComponent>().ResourceId == item.ResourceId)
            : default;
}
