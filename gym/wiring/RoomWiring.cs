using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The rooms, and the rewards that are worth a stretch of their income.</summary>
public sealed class RoomWiring
{
    public GlobalVariable<bool> Ready { get; } = new();

    public GlobalEventRequestSelectRoom RequestSelect { get; } = new();
    public GlobalEventRoomSelected Selected { get; } = new();
    public GlobalEventRoomUnlocked Unlocked { get; } = new();
}
