using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.DV.ECS.BattlePass.Components;

namespace Vantorel.DV.ECS.BattlePass.Globals;

/// <summary>Saves which of the pass's rewards have been collected.</summary>
public sealed class GlobalStorageBattlePassRewards : GlobalStorageComponentList<BattlePassRewardsComponent>
{
    public required Singleton BattlePassSingleton { get; init; }

    protected override void Initialize()
    {
        if (Value is not [var stored, ..])
            return;

        BattlePassSingleton.Entity.Set(CopyForSaving(stored));
        BattlePassSingleton.Entity.Add<StorageEntityMarker>();
    }

    // The window changes the flags in place, while a worker thread may be writing the record.
    protected override BattlePassRewardsComponent CopyForSaving(in BattlePassRewardsComponent component) =>
        new() { CachedRewards = component.CachedRewards?.ToDictionary(step => step.Key, step => step.Value.Copy()) };
}
