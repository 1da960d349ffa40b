using Vantorel.Core.ECS.Storage.Globals;

namespace Vantorel.DV.ECS.Core;

/// <summary>Shows the selected room and hides the others.</summary>
public sealed class RoomSwitchSystem : LateUpdateSystem
{
    public required GlobalVariableGeneratorConfigList GeneratorDatabase { get; init; }
    public required GlobalStorageGenerators GeneratorStorage { get; init; }
    public required GlobalVariable<bool> In_GameInitialized { get; init; }

    private Filter _rooms;
    private bool _hasWaitedAFrame;

    protected override void OnCreate() => _rooms = World.SpawnedRooms();

    protected override void OnUpdate(float deltaTime)
    {
        // A hidden room has no placements, so all stay on show until what was saved in them has found its place.
        if (!GeneratorDatabase.IsInitialized || !GeneratorStorage.IsInitialized || !In_GameInitialized.Value)
            return;
        if (!_hasWaitedAFrame)
        {
            _hasWaitedAFrame = true;
            return;
        }

        foreach (var room in _rooms)
            room.Get<RoomComponent>().SceneObject?.Active = room.Has<RoomSelectedMarker>();
    }
}
