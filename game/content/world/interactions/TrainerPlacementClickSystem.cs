/*
 * Turns a click on a free trainer placement into a hire question for the next frame, carrying the
 * TrainerItem found under the placement's id. It holds no state of its own beyond the filter and
 * changes no placement.
 */
using Vantorel.DV.ECS.RemoteVariables;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Interactions;

/// <summary>Asks the player whether to hire a trainer.</summary>
public sealed class GlobalEventTrainerPurchaseConfirmation : GlobalEvent<TrainerItem>;

/// <summary>Answers a tap on a free trainer placement by offering its trainer.</summary>
public sealed class TrainerPlacementClickSystem : UpdateSystem
{
    private Filter _touched;

    public required TrainerItemDatabaseProvider TrainerDataBase { get; init; }
    public required GlobalVariable<bool> In_ReadyDatabasesVariable { get; init; }
    public required GlobalVariablePlayMode In_PlayMode { get; init; }
    public required GlobalEventTrainerPurchaseConfirmation Out_PurchaseConfirmation { get; init; }

    protected override void OnCreate() =>
        _touched = World
            .With<InteractionComponent>()
            .With<TrainerPlacementComponent>()
            .With<TrainerPlacementViewComponent>()
            .Without<PlacementContentComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // A click made while the databases are not ready, or in another play mode, is not stored
        // here for later.
        if (!In_ReadyDatabasesVariable.Value || In_PlayMode.Value != PlayModeEnum.General)
            return;

        foreach (var entity in _touched)
        {
            var placement = entity.Get<TrainerPlacementComponent>();
            // The filter already leaves out placements with content; this also leaves out those
            // whose state is Purchased. Touches other than clicks end here too.
            if (placement.PlacementState == PlacementStateEnum.Purchased || !entity.Get<InteractionComponent>().IsClick)
                continue;

            // An id without a trainer in the database publishes nothing.
            if (TrainerDataBase.Value.TryGet(placement.PlacementId, out var trainer))
                Out_PurchaseConfirmation.PublishNextFrame(trainer);
        }
    }
}
