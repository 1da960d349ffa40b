namespace Vantorel.DV.ECS.Core;

/// <summary>Unlocks the next room that the player's level allows: one at each start, and one at each change of level.</summary>
public sealed class RoomUnlockByLevelSystem : LateUpdateSystem
{
    public required GlobalVariableRoomConfigList RoomDatabase { get; init; }
    public required GlobalVariable<int> In_PlayerLevelVariable { get; init; }
    public required GlobalVariable<bool> In_InitializedVariable { get; init; }
    public required GlobalEventRoomUnlocked Out_RoomUnlocked { get; init; }

    private Filter _rooms;

    protected override void OnCreate() => _rooms = World.With<RoomComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // The level is also published when it is read from the save, before the saved rooms can be relied on.
        if (
            !In_InitializedVariable.Value || !(In_InitializedVariable.IsPublished || In_PlayerLevelVariable.IsPublished)
        )
            return;

        foreach (var config in RoomDatabase.Value)
        {
            var isUnlocked = _rooms.Find((RoomComponent room) => room.ResourceId, config.ResourceId).IsAlive;
            if (isUnlocked || config.RequiredLevel > In_PlayerLevelVariable.Value)
                continue;

            World.Create(config.SpawnRequest(selected: false));
            Out_RoomUnlocked.PublishNextFrame(new(config.ResourceId, config.Index));
            return;
        }
    }
}
