/*
 * Trainers come from two sources, the save and fresh purchases, and both go through Spawn. It
 * checks the term, finds the configuration, stands the template on the placement and copies the
 * trainer onto the placement's holder, which is the working trainer from then on. The entity that
 * asked is only a request, and the result decides what becomes of it. Nothing happens until the
 * configurations, the save and the rooms are ready.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Stands every hired trainer whose time is not up on their placement, from where they multiply the room.</summary>
public sealed class TrainerSpawnSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableTrainerConfigList TrainerDatabase { get; init; }
    public required GlobalVariable<bool> In_StorageInitialized { get; init; }
    public required GlobalVariable<bool> In_RoomsReady { get; init; }
    public required GlobalEventTrainerSpawned Out_TrainerSpawned { get; init; }

    /// <summary>Writes the bonus on the trainer's tag.</summary>
    public CurrencyFormatter? Formatter { get; init; }

    private Filter _restored;
    private Filter _hired;
    private Placements<TrainerPlacementViewComponent, TrainerViewComponent> _placements = null!;

    public enum SpawnResultEnum
    {
        Ok = 0,
        Destroy = 1,
        Busy = 2,
        FatalError = 3,
        PlacementNotFound = 4,
    }

    protected override void OnCreate()
    {
        _restored = World.Restoring<TrainerComponent>();
        // A working holder has its configuration set, so this finds only hires that have still to
        // be spawned.
        _hired = World.With<TrainerPurchasedMarker>().With<TrainerComponent>().Without<TrainerConfigComponent>();
        _placements = new(
            World.With<TrainerPlacementComponent>().With<TrainerPlacementViewComponent>(),
            view => view.Id,
            view => view.TrainerSpawnPoint,
            "Trainer"
        );
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A saved trainer looks for their placement only once, so the rooms must be there.
        if (!TrainerDatabase.IsInitialized || !In_StorageInitialized.Value || !In_RoomsReady.Value)
            return;

        // InitializeStateSystem waits for this filter to be empty, so each result has to take the
        // entity out of it.
        foreach (var request in _restored)
        {
            var result = Spawn(request.Get<TrainerComponent>());
            // After Ok the holder carries the record, and after Busy the placement is taken, so
            // the request is deleted. After Destroy the entity stays as a former trainer whose
            // NextTrialTime a later purchase can still read. The other failures are marked as
            // processed, which keeps the record without trying again each frame.
            if (result is SpawnResultEnum.Ok or SpawnResultEnum.Busy)
                request.Remove();
            else if (result is SpawnResultEnum.Destroy)
                request.Remove<StorageEntityMarker>();
            else
                request.Add<StorageEntityProcessedMarker>();
        }

        foreach (var request in _hired)
        {
            var trainer = request.Get<TrainerComponent>();
            if (Spawn(trainer) is SpawnResultEnum.Destroy)
                Log.Error($"The hire of trainer {trainer.ResourceId} was over before it began.");
            // A hire gets one attempt, and its request goes whatever the result. After Ok the
            // holder has its own copy, NextTrialTime included.
            request.Remove();
        }
    }

    private SpawnResultEnum Spawn(TrainerComponent trainer)
    {
        // Tested before the configuration is looked up, so an expired trainer with an unknown
        // ResourceId gives Destroy and logs no missing configuration. At exactly DestroyTime the
        // trainer still spawns.
        if (TimeContainer.Now > trainer.DestroyTime)
            return SpawnResultEnum.Destroy;
        if (!TrainerDatabase.TryGet(trainer.ResourceId, out var config))
        {
            Log.Error($"Trainer Config with ResourceId {trainer.ResourceId} not found");
            return SpawnResultEnum.FatalError;
        }

        var standing = _placements.TryStand(trainer.PlacementId, config.Template, out var holder);
        if (standing is not StandResultEnum.Stood)
        {
            return standing switch
            {
                StandResultEnum.NoPlacement => SpawnResultEnum.PlacementNotFound,
                StandResultEnum.Taken => SpawnResultEnum.Busy,
                _ => SpawnResultEnum.FatalError,
            };
        }

        // Without a Formatter, BonusText writes the percentage itself: a speed multiplier of 1.5
        // reads "+50%".
        foreach (var view in holder.Get<TrainerViewComponent>().Views)
            view.Spawn(config.BonusIcon, config.BonusText(Formatter));
        PutToWork(holder, trainer, config);
        Out_TrainerSpawned.PublishNextFrame(new(trainer.PlacementId));
        return SpawnResultEnum.Ok;
    }

    private void PutToWork(Entity holder, in TrainerComponent trainer, in TrainerConfigComponent config)
    {
        // The tick starts at the present time, since TrainerOfflineSystem measures an absence from
        // LastTickTime and a new hire has none of its own yet.
        holder.Set(trainer with { LastTickTime = TimeContainer.Now, IsActive = true });
        holder.Set(config);
        holder.Set(
            new EnhancementTargetComponent
            {
                ResourceId = trainer.ResourceId,
                PlacementId = trainer.PlacementId,
                ModifierTargetType = ModifierTargetTypeEnum.Room,
            }
        );
        // The target is the room's index and not the placement, so the multipliers are meant for
        // the whole room.
        holder.Set(
            new ModifiersComponent
            {
                Target = ModifierTarget.Room(trainer.PlacementId.RoomIndex),
                MultiplierType = MultiplierTypeEnum.Trainer,
                SpeedMultiplier = config.SpeedMultiplier,
                ProductionMultiplier = config.ProductionMultiplier,
            }
        );
        holder.Add<TrainerActiveMarker>();
        holder.Add<DirtyStorageMarker>();
        // Cached multipliers do not include this trainer, so they are dropped in all rooms. Until
        // a generator has a new cache, the RunningGenerators query leaves it out.
        World.RemoveAll<ModifiersCacheComponent>();
    }
}
