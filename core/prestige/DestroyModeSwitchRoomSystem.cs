/*
 * Chooses which room is on show while generators are being destroyed. When the play mode turns to
 * Destroy, and after each fall, it looks at the generators without GeneratorDestroyedMarker.
 * GoTo() then starts the shutter, and the room request is published from its callback, so the
 * rooms change out of sight.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Core;

/// <summary>Leads a reset through the gym, behind the shutter: always to the highest room that still has generators.</summary>
public sealed class DestroyModeSwitchRoomSystem : UpdateSystem
{
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalEventGeneratorDestroyed GeneratorDestroyedEvent { get; init; }
    public required GlobalEventRequestSelectRoom SelectRoomEvent { get; init; }

    private Filter _standing;
    private Filter _selectedRooms;
    private Filter _shutters;

    protected override void OnCreate()
    {
        _standing = World.Generators().Without<GeneratorDestroyedMarker>();
        _selectedRooms = World.SelectedRooms();
        _shutters = World.With<ShutterComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var hasOneFallen = PlayMode.Value == PlayModeEnum.Destroy && GeneratorDestroyedEvent.IsPublished;
        // Max needs at least one generator, hence the IsEmpty check. With two standing in room 3
        // and one in room 2, the first fall keeps room 3 and the second leads to room 2.
        if ((PlayMode.IsPublishedDestroy || hasOneFallen) && !_standing.IsEmpty)
            GoTo(_standing.Max(generator => generator.Get<GeneratorComponent>().PlacementId.RoomIndex));
    }

    private void GoTo(int roomIndex)
    {
        // While the room on show still has generators, the shutter stays up.
        if (_selectedRooms.Find((RoomComponent room) => room.Id, roomIndex).IsAlive)
            return;
        foreach (var entity in _shutters)
        {
            if (entity.Get<ShutterComponent>() is { UsingInPlayMode: PlayModeEnum.Destroy, View: var view })
                view.Shutter(onClosed: () => SelectRoomEvent.Publish(roomIndex));
        }
    }
}
