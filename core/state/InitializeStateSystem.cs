using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.ECS.Gameplay.Systems;

/// <summary>Raises the game-initialised flag once the saved gym has been rebuilt.</summary>
public sealed class InitializeStateSystem : UpdateSystem
{
    public required GlobalVariable<bool> StorageInitialized { get; init; }
    public required GlobalVariable<bool> InitializeStateVariable { get; init; }

    /// <summary>
    /// Whether every configuration list is filled. A generator that ran before its automatic boost was known would
    /// count as manual, and lose all that it had earned while the player was away.
    /// </summary>
    public required Func<bool> IsContentLoaded { get; init; }

    private Filter _selectedRooms;
    private Filter _restoringRooms;
    private Filter _restoringTrainers;
    private Filter _restoringGenerators;

    protected override void OnCreate()
    {
        _selectedRooms = World.SelectedRooms();
        _restoringRooms = World.Restoring<RoomComponent>();
        _restoringTrainers = World.Restoring<TrainerComponent>();
        _restoringGenerators = World.Restoring<GeneratorComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (InitializeStateVariable.Value || !StorageInitialized.Value || !IsContentLoaded())
            return;
        if (_restoringRooms.IsEmpty && _restoringTrainers.IsEmpty && IsSelectedRoomRestored())
            InitializeStateVariable.Value = true;
    }

    private bool IsSelectedRoomRestored() =>
        _selectedRooms.TryFirst(out var room)
        && !_restoringGenerators
            .Find((GeneratorComponent generator) => generator.PlacementId.RoomIndex, room.Get<RoomComponent>().Id)
            .IsAlive;
}
