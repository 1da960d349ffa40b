/*
 * Turns entities that carry only a generator's state, whether restored from the save or made by a
 * purchase, into generators standing in the scene. Both kinds go through Spawn, which finds the
 * config, asks for the placement and fills the entity found there. The result decides what becomes
 * of a restored request, while a bought one is removed whatever the outcome.
 */
using Vantorel.Core.ECS.Storage.Components;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Stands every restored or bought generator on its placement, and moves its state to its scene object's entity.</summary>
public sealed class GeneratorSpawnSystem : UpdateSystem
{
    public required GlobalVariableGeneratorConfigList GeneratorDatabase { get; init; }
    public required GlobalVariable<bool> StorageInitialized { get; init; }
    public required GlobalEventGeneratorSpawned GeneratorSpawnedEvent { get; init; }

    private Filter _restored;
    private Filter _bought;
    private Placements<GeneratorPlacementViewComponent, GeneratorViewComponent> _placements = null!;

    /// <summary>
    /// For a restored request, Ok and Busy remove it, FatalError keeps it but marks it processed,
    /// and PlacementNotFound leaves it untouched for the next update.
    /// </summary>
    public enum SpawnResultEnum
    {
        Ok = 0,
        Busy = 1,
        FatalError = 2,
        PlacementNotFound = 3,
    }

    protected override void OnCreate()
    {
        _restored = World.Restoring<GeneratorComponent>();
        // Generators already standing carry the same state component; leaving out those with a
        // config keeps them from being taken for requests.
        _bought = World.With<GeneratorComponent>().Without<StorageEntityMarker>().Without<GeneratorConfigComponent>();
        _placements = new(
            World.With<GeneratorPlacementComponent>().With<GeneratorPlacementViewComponent>(),
            view => view.Id,
            view => view.GeneratorSpawnPoint,
            "Generator"
        );
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Without the configs each lookup would fail, and restored generators would be marked
        // processed for good.
        if (!GeneratorDatabase.IsInitialized || !StorageInitialized.Value)
            return;

        // One that cannot be made stays in the save as it is. One whose room is not there yet is tried again.
        foreach (var request in _restored)
        {
            var result = Spawn(request.Get<GeneratorComponent>(), out _);
            if (result is SpawnResultEnum.Ok or SpawnResultEnum.Busy)
                request.Remove();
            else if (result is SpawnResultEnum.FatalError)
                request.Add<StorageEntityProcessedMarker>();
        }

        foreach (var request in _bought)
        {
            // The mark goes on the entity that now holds the state, since the request is about to
            // be removed.
            if (Spawn(request.Get<GeneratorComponent>(), out var holder) is SpawnResultEnum.Ok)
                holder.Add<DirtyStorageMarker>();
            request.Remove();
        }
    }

    /// <summary>
    /// Settles a request for a taken placement. Between two generators of one kind the state with
    /// more progress wins: level 7 replaces level 5, and on a tie the occupant stays. Another kind
    /// of occupant is left alone and the request is Busy.
    /// </summary>
    private static SpawnResultEnum ResolveConflict(in GeneratorComponent request, Entity occupant)
    {
        if (!occupant.IsAlive)
            return SpawnResultEnum.Busy;
        if (!occupant.TryGet(out GeneratorComponent existing) || existing.ResourceId != request.ResourceId)
        {
            Log.Error($"Placement {request.PlacementId} is busy with another object. WTF ?!");
            return SpawnResultEnum.Busy;
        }

        var outcome = request > existing ? "replaced with new" : "kept old";
        Log.Error(
            $"Resolved Generator spawn conflict, {outcome}. Id:{request.PlacementId} old:{existing.Level} new:{request.Level}"
        );
        if (request > existing)
        {
            // The view and config can stay, as both states share a ResourceId. The cache was
            // derived from the old state and has to go.
            occupant.Set(request);
            occupant.Remove<GeneratorCacheComponent>();
        }
        return SpawnResultEnum.Ok;
    }

    /// <summary>A room brings all its placements at once. Waiting for one more would hold up the start for ever.</summary>
    private SpawnResultEnum ResolveMissing(PlacementId wanted)
    {
        if (!_placements.AnyInRoom(wanted.RoomIndex))
            return SpawnResultEnum.PlacementNotFound;
        Log.Error($"Placement {wanted} does not exist");
        return SpawnResultEnum.FatalError;
    }

    /// <summary>
    /// On Ok, holder is the entity that carries the generator, which after a settled conflict is
    /// the earlier occupant.
    /// </summary>
    private SpawnResultEnum Spawn(in GeneratorComponent request, out Entity holder)
    {
        holder = default;
        if (!GeneratorDatabase.TryGet(request.ResourceId, out var config))
        {
            Log.Error($"Generator Config with ResourceId {request.ResourceId} not found");
            return SpawnResultEnum.FatalError;
        }

        // Each case returns, so the code after the switch runs only for a newly stood object.
        switch (_placements.TryStand(request.PlacementId, config.Template, out holder))
        {
            case StandResultEnum.NoPlacement:
                return ResolveMissing(request.PlacementId);
            case StandResultEnum.Taken:
                return ResolveConflict(request, holder);
            case StandResultEnum.NoView:
                return SpawnResultEnum.FatalError;
        }

        holder.Set(request);
        holder.Set(config);
        holder.Set(
            new EnhancementTargetComponent
            {
                ResourceId = request.ResourceId,
                PlacementId = request.PlacementId,
                ModifierTargetType = ModifierTargetTypeEnum.Generator,
            }
        );
        var rootView = holder.Get<GeneratorViewComponent>().View;
        rootView.SetGraphics(config.BigIcon, config.SmallIcon);
        rootView.SetPlayMode(PlayModeEnum.General);
        // Not published when a conflict is settled, because the occupant was already standing.
        GeneratorSpawnedEvent.PublishNextFrame(new(request.PlacementId, request.ResourceId));
        return SpawnResultEnum.Ok;
    }
}
