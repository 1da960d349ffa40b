/*
 * Declares the request to show a room, which carries just an index, and the selected and unlocked
 * events, which share one payload but can be listened to separately.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Carries the index of the room to show.</summary>
public sealed class GlobalEventRequestSelectRoom : GlobalEvent<int>;

public class GlobalEventRoom : GlobalEvent<GlobalEventRoom.Data>
{
    public override string LastToString() => IsPublished ? $"{Newest.Index}" : "";

    public readonly record struct Data(string ResourceId, int Index);
}

public sealed class GlobalEventRoomSelected : GlobalEventRoom;

public sealed class GlobalEventRoomUnlocked : GlobalEventRoom;
