/*
 * Runs two countdowns for the selected room. About once a second LastOnlineTime is set to the
 * current time, and about every 15 seconds the room gets a DirtyStorageMarker, so the stamp stays
 * fresh in memory while the room is marked for storage far less often.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Stamps the selected room with the time at which the player was last seen. An absence is measured from it.</summary>
public sealed class InteractionTimeSetterSystem : LateUpdateSystem
{
    private const float InteractionUpdateTime = 1;
    private const float StorageWriteTime = 15;

    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariable<bool> InitializeStateVariable { get; init; }

    private Filter _selectedRooms;
    private float _secondsToStamp = InteractionUpdateTime;
    private float _secondsToWrite = StorageWriteTime;

    protected override void OnCreate() => _selectedRooms = World.SelectedRooms();

    protected override void OnUpdate(float deltaTime)
    {
        // A stamp made too early would overwrite the restored LastOnlineTime, and the length of
        // the absence would be lost.
        if (!InitializeStateVariable.Value || !TimeContainer.IsInitialized)
            return;

        // The countdown restarts in full, so a frame of several seconds makes one stamp and not
        // several.
        if ((_secondsToStamp -= deltaTime) < 0)
        {
            _secondsToStamp = InteractionUpdateTime;
            foreach (var room in _selectedRooms)
                room.Get<RoomComponent>().LastOnlineTime = TimeContainer.Now;
        }

        if ((_secondsToWrite -= deltaTime) < 0)
        {
            _secondsToWrite = StorageWriteTime;
            _selectedRooms.AddToEach<DirtyStorageMarker>();
        }
    }
}
