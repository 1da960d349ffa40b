using System.Runtime.Serialization;

namespace Vantorel.DV.ECS.Core;

/// <summary>A slot in a room, for a generator, a trainer or a decoration.</summary>
[DataContract]
public readonly record struct PlacementId(
    [property: DataMember(Name = "room")] int RoomIndex,
    [property: DataMember(Name = "index")] int PlacementIndex
)
{
    public override string ToString() => $"{RoomIndex}-{PlacementIndex}";
}
