/*
 * Gives each entity that has a placement view the matching placement component, with the Id taken
 * from the view. The filters leave out entities that have one already, so a later update does not
 * reset their state.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Makes a placement of every placement view that a room brings.</summary>
public sealed class PlacementSpawnSystem : UpdateSystem
{
    private Filter _forGenerators;
    private Filter _forTrainers;

    protected override void OnCreate()
    {
        _forGenerators = World.With<GeneratorPlacementViewComponent>().Without<GeneratorPlacementComponent>();
        _forTrainers = World.With<TrainerPlacementViewComponent>().Without<TrainerPlacementComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _forGenerators)
            entity.Set(
                new GeneratorPlacementComponent
                {
                    Id = entity.Get<GeneratorPlacementViewComponent>().Id,
                    LastState = PlacementStateEnum.CanNotPurchase,
                    LastPriceText = "",
                }
            );

        // PlacementViewUpdateSystem works out this same state for a placement without a trainer,
        // so its views are first told something when a trainer stands there or a play mode is
        // published.
        foreach (var entity in _forTrainers)
            entity.Set(
                new TrainerPlacementComponent
                {
                    PlacementId = entity.Get<TrainerPlacementViewComponent>().Id,
                    PlacementState = PlacementStateEnum.CanNotPurchase,
                }
            );
    }
}
