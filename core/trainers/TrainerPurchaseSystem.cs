/*
 * Turns each purchase request into a trainer entity that carries TrainerPurchasedMarker, which
 * TrainerSpawnSystem then stands on the placement. The entity of a former hire is reused, because
 * it remembers when the next trial may be. A request goes ahead only if its placement is free and
 * its trainer has a configuration.
 */
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Hires a trainer onto a free placement, for a paid term or for a trial that is not cooling down.</summary>
public sealed class TrainerPurchaseSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableTrainerConfigList TrainerDatabase { get; init; }
    public required GlobalEventPurchaseTrainer In_PurchaseTrainer { get; init; }
    public required GlobalEventTrainerPurchased Out_TrainerPurchased { get; init; }

    private Filter _freePlacements;
    private Filter _formerTrainers;

    protected override void OnCreate()
    {
        _freePlacements = World
            .With<TrainerPlacementComponent>()
            .With<TrainerPlacementViewComponent>()
            .Without<PlacementContentComponent>();
        // A trainer at work carries TrainerActiveMarker and is not matched, so a running hire is
        // not overwritten.
        _formerTrainers = World.With<TrainerComponent>().Without<TrainerActiveMarker>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var request in In_PurchaseTrainer.Batch)
        {
            var placement = _freePlacements.Find(
                (TrainerPlacementComponent free) => free.PlacementId,
                request.PlacementId
            );
            if (placement.IsAlive && TrainerDatabase.TryGet(request.ResourceId, out var config))
                Hire(request, config);
        }
    }

    private void Hire(GlobalEventPurchaseTrainer.Data request, in TrainerConfigComponent config)
    {
        var entity = _formerTrainers.Find((TrainerComponent former) => former.ResourceId, request.ResourceId);
        if (!entity.IsAlive)
            entity = World.Create(new TrainerComponent { ResourceId = request.ResourceId });

        var now = TimeContainer.Now;
        ref var trainer = ref entity.Get<TrainerComponent>();
        // A new entity has the default NextTrialTime, which is before any current time, so only a
        // returning trainer can be turned down here. That happens before the first write and
        // leaves their record as it was.
        if (request.IsTrial && now < trainer.NextTrialTime)
            return;

        trainer.PlacementId = request.PlacementId;
        trainer.CreateTime = now;
        trainer.DestroyTime = now + (request.IsTrial ? config.TrialLifeTime : config.LifeTime);
        // The cool-down counts from the end of the trial. A trial of 10 minutes begun at 12:00
        // with a cool-down of 60 allows the next at 13:10. A paid hire leaves the old value alone.
        if (request.IsTrial)
            trainer.NextTrialTime = trainer.DestroyTime.AddMinutes(config.TrialCooldownInMinutes);
        // TrainerSpawnSystem looks for purchased trainers without a configuration, so one left
        // from the former hire would hide this entity from it.
        entity.Remove<TrainerConfigComponent>();
        entity.Add<TrainerPurchasedMarker>();
        Out_TrainerPurchased.PublishNextFrame(new(request.PlacementId));
    }
}
