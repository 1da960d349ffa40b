/*
 * Prepares the collected flags once the storages are ready, and then turns collect requests into
 * reward events. The flags are rebuilt against the database and the entity loses its
 * StorageEntityMarker, which is how this system and the window's system recognise flags that are
 * ready for use. From then on, each request is granted, removed, and followed by a dirty marker on
 * the pass's entity.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.DV.ECS.BattlePass.Components;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.BattlePass.Systems;

/// <summary>Keeps a pair of collected flags for every step of the pass, and grants what the window hands in.</summary>
public sealed class BattlePassSystem : UpdateSystem
{
    public required BattlePassItemDatabase BattlePassDatabase { get; init; }
    public required GlobalVariable<bool> StoragesInitialized { get; init; }
    public required Singleton BattlePassSingleton { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventEnqueueEnhancement Out_EnqueueEnhancementEvent { get; init; }

    private Filter _rebuiltFlags;
    private Filter _requests;

    protected override void OnCreate()
    {
        _rebuiltFlags = World.With<BattlePassRewardsComponent>().Without<StorageEntityMarker>();
        _requests = World.With<BattlePassCollectRequestComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!StoragesInitialized.Value)
            return;

        // RebuildFlags makes this filter match, so the work isn't repeated on later frames.
        if (_rebuiltFlags.IsEmpty)
            RebuildFlags(BattlePassSingleton.Entity);

        foreach (var request in _requests)
        {
            Grant(request.Get<BattlePassCollectRequestComponent>().RewardAmount);
            request.Remove();
            BattlePassSingleton.Entity.Add<DirtyStorageMarker>();
        }
    }

    /// <summary>The steps may have changed since the save was written.</summary>
    private void RebuildFlags(Entity pass)
    {
        // With nothing stored, this leaves a default whose GetData returns null, and the steps get
        // fresh flags.
        pass.TryGet(out BattlePassRewardsComponent stored);
        var flags = new Dictionary<string, BattlePassRewardsComponent.RewardsData>();
        // If the save knows steps A and B and the database now has B and C, B keeps its flags, C
        // starts with two false ones, and A is dropped.
        foreach (var step in BattlePassDatabase.Items.Where(step => step.IsGeneral))
            flags[step.ResourceId] = stored.GetData(step.ResourceId) ?? new();

        pass.Set(new BattlePassRewardsComponent { CachedRewards = flags });
        pass.Remove<StorageEntityMarker>();
    }

    private void Grant(RewardAmount? prize)
    {
        // A null prize matches no case and publishes nothing. A new kind of reward needs its own
        // case here.
        switch (prize?.Reward)
        {
            case CurrencyRewardItem:
                Out_ConsumeRewardEvent.PublishNextFrame(new(prize.Reward));
                break;
            case CardRewardItem cards:
                Out_EnqueueEnhancementEvent.PublishNextFrame(cards.Draw());
                break;
            case TimeRewardItem or ChestItem:
                Out_StoreRewardEvent.PublishNextFrame(new(prize.Reward, prize.Amount));
                break;
        }
    }
}
