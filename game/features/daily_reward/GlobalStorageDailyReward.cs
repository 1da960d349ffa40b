/*
 * Puts the first stored state on the singleton entity, after passing its collection time through
 * LoadedValues.Date; an empty or null list sets nothing, which leaves DailyRewardSystem to begin a
 * new cycle.
 */
using Vantorel.Core.ECS.Storage.Globals;
using Vantorel.Core.Utils;
using Vantorel.DV.ECS.DailyReward.Components;

namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>Saves the daily reward's state, which lives on one entity.</summary>
public sealed class GlobalStorageDailyReward : GlobalStorageComponentList<DailyRewardComponent>
{
    public required Singleton DailyRewardSingleton { get; init; }

    protected override void Initialize()
    {
        if (Value is [var stored, ..])
        {
            stored.CollectTime = LoadedValues.Date(stored.CollectTime, "daily reward: collection");
            DailyRewardSingleton.Entity.Set(stored);
        }
    }
}
