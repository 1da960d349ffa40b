using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>An unlocked room. Until it has its <see cref="RoomConfigComponent"/>, it is a request to spawn one.</summary>
[DataContract]
public struct RoomComponent
{
    /// <summary>The index of its configuration.</summary>
    [DataMember(Name = "id")]
    public int Id;

    [DataMember(Name = "rId")]
    public string ResourceId;

    [DataMember(Name = "selected")]
    public bool Selected;

    /// <summary>The default value means never.</summary>
    [DataMember(Name = "onlineTime")]
    public DateTime LastOnlineTime;
    public Node? SceneObject;
}

public struct RoomConfigComponent
{
    public Template Template;
    public Sprite? SmallIcon;
    public string ResourceId;
    public int Index;
    public int RequiredLevel;

    public readonly RoomComponent SpawnRequest(bool selected) =>
        new()
        {
            Id = Index,
            ResourceId = ResourceId,
            Selected = selected,
        };
}

public struct RoomSelectedMarker;

public struct RoomViewComponent
{
    public required Node RoomRootTransform;
}

/// <summary>A reward worth what the generators earn in a period.</summary>
public struct RoomRewardComponent
{
    public RewardType Type;

    /// <summary>In seconds.</summary>
    public double Period;
    public CurrencyAmount MinimumAmount;
    public CurrencyAmount CalculatedAmount;

    public enum RewardType
    {
        AllRooms = 0,
        SelectedRoom = 1,
    }
}

/// <summary>Asks for the entity's room reward to be paid, a number of times.</summary>
public struct RequestCollectRoomRewardComponent
{
    public int Count;

    /// <summary>What the player has been shown. A manual machine counts once however long the period, so it can be more.</summary>
    public CurrencyAmount Promised;
}
