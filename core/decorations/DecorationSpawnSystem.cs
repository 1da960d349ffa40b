/*
 * Moves each owned decoration from its own entity onto the entity of the view at its place. A
 * request is an entity with a DecorationComponent and no config; Spawn tries it, and Serve decides
 * by the result whether it is removed, set aside with a marker or left for the next update. Before
 * that, each update frees those set aside whose view has appeared. Once an update finds no
 * requests, Out_DecorationsReady is set.
 */
using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>Shows every owned decoration at its place, from where it multiplies its room.</summary>
public sealed class DecorationSpawnSystem : UpdateSystem
{
    public required GlobalVariableDecorationConfigList ConfigList { get; init; }
    public required GlobalVariable<bool> In_StorageInitialized { get; init; }
    public required GlobalVariable<bool> In_RoomsReady { get; init; }
    public required GlobalVariable<bool> Out_DecorationsReady { get; init; }

    private Filter _requests;
    private Filter _setAside;
    private Filter _views;

    public enum SpawnResultEnum
    {
        Ok = 0,
        Busy = 1,
        FatalError = 2,
        PlacementNotFound = 3,
    }

    protected override void OnCreate()
    {
        // A view that shows its decoration carries the config too, which keeps it out of both
        // filters below.
        var unplaced = World.With<DecorationComponent>().Without<DecorationConfigComponent>();
        _requests = unplaced.Without<StorageEntityProcessedMarker>();
        _setAside = unplaced.With<StorageEntityProcessedMarker>();
        _views = World.With<DecorationViewComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!ConfigList.IsInitialized || !In_StorageInitialized.Value)
            return;

        RetryThoseWhoseRoomIsShown();
        if (_requests.IsEmpty)
        {
            // Decorations set aside do not hold this up, but a request still waiting for its room
            // does. The flag is not taken back here.
            if (!Out_DecorationsReady.Value)
                Out_DecorationsReady.Value = true;
            return;
        }

        foreach (var request in _requests)
            Serve(request);
        World.RemoveAll<ModifiersCacheComponent>();
    }

    /// <summary>A decoration won for a hidden room finds no view until the player goes there.</summary>
    private void RetryThoseWhoseRoomIsShown()
    {
        foreach (var entity in _setAside)
        {
            var decoration = entity.Get<DecorationComponent>();
            // The config is checked as well: an entity set aside for an unknown id would only fail
            // again and log its error on every update.
            if (ConfigList.Has(decoration.ResourceId) && ViewAt(decoration.PlacementId).IsAlive)
                entity.Remove<StorageEntityProcessedMarker>();
        }
    }

    private void Serve(Entity request)
    {
        var decoration = request.Get<DecorationComponent>();
        var isNew = !request.Has<StorageEntityMarker>();
        switch (Spawn(decoration, isNew))
        {
            case SpawnResultEnum.Ok:
                request.Remove();
                break;
            case SpawnResultEnum.Busy:
                Log.Error($"DecorationSpawnSystem: Decor with ID {decoration.ResourceId} is already spawned! Delete.");
                request.Remove();
                break;
            case SpawnResultEnum.FatalError when isNew:
                Log.Error($"DecorationSpawnSystem: Decor config with ID {decoration.ResourceId} not found! Delete.");
                request.Remove();
                break;
            // A restored decoration is kept although its config is unknown, where a new one is
            // deleted. The marker stops it from being tried and logged again.
            case SpawnResultEnum.FatalError:
                Log.Error($"DecorationSpawnSystem: Decor config with ID {decoration.ResourceId} not found! Keep.");
                request.Add<StorageEntityProcessedMarker>();
                break;
            // Until the rooms are ready no case matches, and the request stays to be tried on the
            // next update.
            case SpawnResultEnum.PlacementNotFound when In_RoomsReady.Value:
                request.Add<StorageEntityProcessedMarker>();
                request.Add<DirtyStorageMarker>();
                break;
        }
    }

    private SpawnResultEnum Spawn(DecorationComponent decoration, bool isNew)
    {
        if (!ConfigList.TryGet(decoration.ResourceId, out var config))
            return SpawnResultEnum.FatalError;
        var holder = ViewAt(decoration.PlacementId);
        if (!holder.IsAlive)
            return SpawnResultEnum.PlacementNotFound;
        // Goes by place and not by id: a different decoration already shown there counts as well.
        if (holder.Has<DecorationComponent>())
            return SpawnResultEnum.Busy;

        var view = holder.Get<DecorationViewComponent>();
        view.ViewRoot.Active = true;
        view.Collider?.Node.Active = true;
        // The view's entity holds the decoration from here on, which is why Serve can remove the
        // request after Ok.
        holder.Set(decoration);
        holder.Set(config);
        holder.Set(
            new ModifiersComponent
            {
                Target = ModifierTarget.Room(decoration.PlacementId.RoomIndex),
                MultiplierType = MultiplierTypeEnum.Decoration,
                SpeedMultiplier = config.SpeedMultiplier,
                ProductionMultiplier = config.ProductionMultiplier,
            }
        );
        // Restored decorations appear without the particles and are not marked dirty, as the
        // storage has them already.
        if (isNew)
        {
            view.Particles?.Play();
            holder.Add<DirtyStorageMarker>();
        }
        return SpawnResultEnum.Ok;
    }

    private Entity ViewAt(PlacementId place) => _views.Find((DecorationViewComponent view) => view.PlacementId, place);
}
