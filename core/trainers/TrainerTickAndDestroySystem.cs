/*
 * Runs each trainer's hire against the clock. When the initialized state is published, it first
 * ends the hires whose record says active but whose entity lacks the active marker. Then it goes
 * through the running hires, stamping or ending each, and marks those left for storage at
 * intervals. Sending off views and freeing placements come last and go by the missing active
 * marker, so they can act on hires that ended earlier in the same update.
 */
using Quellstone.EcsUtils;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Ends each hire on time and frees its placement. The trainer's record stays.</summary>
public sealed class TrainerTickAndDestroySystem : UpdateSystem
{
    private const float StorageWriteInterval = 15;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariable<bool> In_InitializedStateVariable { get; init; }
    public required GlobalEventApplicationPause In_ApplicationPauseEvent { get; init; }

    private Filter _active;
    private Filter _inactive;
    private Filter _lingering;
    private Filter _takenPlacements;
    private float _secondsToWrite = StorageWriteInterval;

    protected override void OnCreate()
    {
        _active = World.With<TrainerComponent>().With<TrainerActiveMarker>();
        _inactive = World.With<TrainerComponent>().Without<TrainerActiveMarker>();
        _lingering = _inactive.With<TrainerConfigComponent>().With<TrainerViewComponent>().Without<SentOffMarker>();
        _takenPlacements = World.With<TrainerPlacementComponent>().With<PlacementContentComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (In_InitializedStateVariable.IsPublished)
            EndHiresThatRanOutWhileClosed();

        foreach (var entity in _active)
        {
            ref var trainer = ref entity.Get<TrainerComponent>();
            // A hire ends at DestroyTime itself, not just after it. That last pass leaves
            // LastTickTime alone, so it keeps the latest time at which the hire was seen running.
            if (TimeContainer.Now < trainer.DestroyTime)
                trainer.LastTickTime = TimeContainer.Now;
            else
                EndHire(entity, wasAway: In_ApplicationPauseEvent.IsPublishedUnpause);
        }

        if ((_secondsToWrite -= deltaTime) <= 0)
        {
            // Starts again from the full interval and drops the overshoot, so these writes are at
            // least 15 seconds of deltaTime apart.
            _secondsToWrite = StorageWriteInterval;
            _active.AddToEach<DirtyStorageMarker>();
        }

        SendOffViews();
        FreePlacements();
    }

    private static void EndHire(Entity trainer, bool wasAway)
    {
        // The flag and the marker must fall together: a flag left true without its marker looks
        // like a hire that EndHiresThatRanOutWhileClosed has yet to end.
        trainer.Get<TrainerComponent>().IsActive = false;
        trainer.Remove<TrainerActiveMarker>();
        trainer.Add<DirtyStorageMarker>();
        if (wasAway)
            trainer.Add<TrainerOfflineMarker>();
        // The caches are dropped on every entity, but only if this trainer carried modifiers.
        if (trainer.Remove<ModifiersComponent>())
            World.RemoveAll<ModifiersCacheComponent>();
    }

    private void EndHiresThatRanOutWhileClosed()
    {
        foreach (var trainer in _inactive)
        {
            if (trainer.Get<TrainerComponent>().IsActive)
                EndHire(trainer, wasAway: true);
        }
    }

    /// <summary>In a hidden room the views are out of reach, so that trainer leaves when the player next looks in.</summary>
    private void SendOffViews()
    {
        foreach (var trainer in _lingering)
        {
            trainer.Add<SentOffMarker>();
            foreach (var view in trainer.Get<TrainerViewComponent>().Views)
                view.Destroy();
        }
    }

    private void FreePlacements()
    {
        foreach (var placement in _takenPlacements)
        {
            if (!placement.Get<PlacementContentComponent>().Content.Has<TrainerActiveMarker>())
                placement.Remove<PlacementContentComponent>();
        }
    }

    /// <summary>The views have been told to go. Telling them again would start their way out afresh.</summary>
    private struct SentOffMarker;
}
