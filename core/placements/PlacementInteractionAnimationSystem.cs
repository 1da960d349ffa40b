/*
 * Plays a press on a touched placement when its interaction is an arrival. The filters choose the
 * placements and the matching spawn point, and Animate decides which node moves.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Makes an empty placement, or the trainer on one, give way under a finger.</summary>
public sealed class PlacementInteractionAnimationSystem : UpdateSystem
{
    private Filter _emptyGeneratorPlacements;
    private Filter _trainerPlacements;

    protected override void OnCreate()
    {
        var touched = World.With<InteractionComponent>();
        _emptyGeneratorPlacements = touched
            .With<GeneratorPlacementViewComponent>()
            .Without<PlacementContentComponent>();
        _trainerPlacements = touched.With<TrainerPlacementViewComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var placement in _emptyGeneratorPlacements)
            Animate(placement, placement.Get<GeneratorPlacementViewComponent>().GeneratorSpawnPoint);

        foreach (var placement in _trainerPlacements)
            Animate(placement, placement.Get<TrainerPlacementViewComponent>().TrainerSpawnPoint);
    }

    private static void Animate(Entity placement, Node spawnPoint)
    {
        if (
            !placement.Get<InteractionComponent>().IsArrival
            || spawnPoint.GetInParents<EntityProvider>() is not { } provider
        )
            return;

        // Generator placements get here only while empty, so content means a trainer: then its
        // spawn point alone moves, otherwise the provider's whole node.
        var pressed = placement.Has<PlacementContentComponent>() ? spawnPoint : provider.Node;
        // Tweens still running on the node are ended first, so that two presses do not pull at it
        // together.
        pressed.KillTweens();
        pressed.Press();
    }
}
