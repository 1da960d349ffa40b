/*
 * Turns room requests into scene nodes and moves the selection between them. Spawn() builds a room
 * on the entity of its node, after which the request entity is removed. A room that should be
 * selected publishes In_RequestSelectRoom for the next frame. Select() then marks it, or, if it is
 * not spawned yet, creates a request that leads back to the same event.
 */
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Builds the rooms that are restored, unlocked or asked for, and keeps exactly one of them selected.</summary>
public sealed class RoomSpawnSystem : UpdateSystem
{
    public int DefaultRoomIndex { get; init; } = 1;
    public required GlobalVariableRoomConfigList RoomDatabase { get; init; }
    public required GlobalVariable<bool> StorageInitialized { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalEventRequestSelectRoom In_RequestSelectRoom { get; init; }
    public required GlobalEventRoomSelected Out_RoomSelected { get; init; }
    public required GlobalVariable<bool> Out_RoomsReady { get; init; }

    private Filter _rooms;
    private Filter _requests;
    private Filter _spawned;
    private Filter _selected;

    protected override void OnCreate()
    {
        _rooms = World.With<RoomComponent>();
        _requests = _rooms.Without<RoomConfigComponent>();
        _spawned = World.SpawnedRooms();
        _selected = World.SelectedRooms();
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Before the storage is restored there are no rooms, and the default one would be created
        // beside the saved ones.
        if (!RoomDatabase.IsInitialized || !StorageInitialized.Value)
            return;

        // A DefaultRoomIndex of 0 or less turns off the first room.
        if (DefaultRoomIndex > 0 && _rooms.IsEmpty && RoomDatabase.TryGet(DefaultRoomIndex, out var firstRoom))
            World.Create(firstRoom.SpawnRequest(selected: true));

        foreach (var request in _requests)
        {
            Spawn(request.Get<RoomComponent>());
            // Removed even when Spawn() has failed. Otherwise the error would be logged every
            // frame and the rooms would never be reported ready.
            request.Remove();
            if (_requests.IsEmpty && !Out_RoomsReady.Value)
                Out_RoomsReady.Value = true;
        }

        // Of several requests in one frame only the newest counts, and an index without a
        // configuration is ignored.
        if (In_RequestSelectRoom.IsPublished && RoomDatabase.TryGet(In_RequestSelectRoom.Newest, out var wanted))
            Select(wanted);

        // A room spawned above may just have asked to be selected. The pending check keeps the
        // default room from competing with it.
        if (_selected.IsEmpty && !In_RequestSelectRoom.HasPending)
            In_RequestSelectRoom.PublishNextFrame(DefaultRoomIndex);
    }

    private void Spawn(RoomComponent room)
    {
        // ResourceId identifies the room, and Id is then taken from the configuration: a request
        // with Id 2 whose configuration has Index 3 becomes room 3.
        if (!RoomDatabase.TryGet(room.ResourceId, out var config))
        {
            Log.Error($"Room Config with ResourceId {room.ResourceId} not found");
            return;
        }
        if (SpawnedRoomOf(config).IsAlive)
        {
            Log.Error($"Duplicate room spawn request {room.Id}");
            return;
        }

        var node = config.Template.Instantiate();
        if (!node.Entity.IsAlive)
        {
            Log.Error($"Room {node.Name} has no Entity");
            // The node is already in existence here, so it is taken away again and no room without
            // an entity stays behind.
            node.Destroy();
            return;
        }

        // Copying the request keeps its LastOnlineTime, so a restored room still knows when the
        // player was last there.
        node.Entity.Set(room with { Id = config.Index, SceneObject = node });
        node.Entity.Set(config);
        node.Entity.Add<DirtyStorageMarker>();
        if (room.Selected)
            In_RequestSelectRoom.PublishNextFrame(config.Index);
    }

    private void Select(in RoomConfigComponent config)
    {
        var target = SpawnedRoomOf(config);
        if (!target.IsAlive)
        {
            // Once it is spawned, it asks to be selected again.
            World.Create(config.SpawnRequest(selected: true));
            return;
        }

        // Selected is the flag kept in the room's data, while RoomSelectedMarker is what
        // RoomSwitchSystem looks at. Both are changed here so that they agree.
        foreach (var entity in _spawned)
            entity.Get<RoomComponent>().Selected = entity == target;
        // Cleared everywhere before it is added, so that two rooms are not marked at once.
        World.RemoveAll<RoomSelectedMarker>();
        target.Add<RoomSelectedMarker>();
        target.Add<DirtyStorageMarker>();

        ref var room = ref target.Get<RoomComponent>();
        // A room never visited starts from now; left at the default, its absence would be measured
        // from the year 1.
        if (room.LastOnlineTime == default)
            room.LastOnlineTime = TimeContainer.Now;
        Out_RoomSelected.PublishNextFrame(new(config.ResourceId, config.Index));
    }

    private Entity SpawnedRoomOf(in RoomConfigComponent config) =>
        _spawned.Find((RoomComponent room) => room.ResourceId, config.ResourceId);
}
