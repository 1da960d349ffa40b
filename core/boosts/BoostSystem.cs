/*
 * Waits until the boost configs and the storage are ready, then works through the entities that
 * have a BoostComponent but no config. An unknown id is marked and left alone, a duplicate is
 * removed, and any other goes to Complete, which gives it its config and a modifier. That config
 * is also what moves an entity from _requests to _owned.
 */
using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>Turns every restored or granted boost into a modifier. A boost is owned once at most.</summary>
public sealed class BoostSystem : UpdateSystem
{
    public required GlobalVariableBoostConfigList BoostDatabase { get; init; }
    public required GlobalVariable<bool> StorageInitialized { get; init; }
    public required GlobalEventBoostSpawned BoostSpawnedEvent { get; init; }

    private Filter _requests;
    private Filter _owned;

    protected override void OnCreate()
    {
        _requests = World
            .With<BoostComponent>()
            .Without<BoostConfigComponent>()
            .Without<StorageEntityProcessedMarker>();
        _owned = World.With<BoostComponent>().With<BoostConfigComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (_requests.IsEmpty || !BoostDatabase.IsInitialized || !StorageInitialized.Value)
            return;

        foreach (var request in _requests)
        {
            var id = request.Get<BoostComponent>().ResourceId;
            if (!BoostDatabase.TryGet(id, out var config))
            {
                Log.Error($"Boost Config with ResourceId {id} not found");
                // The entity is kept, and the marker takes it out of _requests, so the error is
                // not logged again on every update.
                request.Add<StorageEntityProcessedMarker>();
            }
            else if (_owned.Find((BoostComponent boost) => boost.ResourceId, id).IsAlive)
            {
                Log.Error($"Boost Config with ResourceId {id} already spawned!");
                request.Remove();
            }
            else
                Complete(request, config);
        }
        World.RemoveAll<ModifiersCacheComponent>();
    }

    private void Complete(Entity boost, in BoostConfigComponent config)
    {
        boost.Set(config);
        // A boost leaves the factors it does not change at 1: Speed with a Multiplier of 2 gives
        // speed 2 and production 1, while Auto gives 1 and 1 and only sets the flag.
        boost.Set(
            new ModifiersComponent
            {
                Target = config.Target,
                MultiplierType = MultiplierTypeEnum.Boost,
                Auto = config.Type == BoostTypeEnum.Auto,
                SpeedMultiplier = config.Type == BoostTypeEnum.Speed ? config.Multiplier : 1,
                ProductionMultiplier = config.Type == BoostTypeEnum.Production ? config.Multiplier : 1,
            }
        );
        // A restored boost is in the storage already, so only a newly granted one is marked dirty.
        var wasRestored = boost.Remove<StorageEntityMarker>();
        if (!wasRestored)
            boost.Add<DirtyStorageMarker>();
        BoostSpawnedEvent.PublishNextFrame(new(config.ResourceId));
    }
}
