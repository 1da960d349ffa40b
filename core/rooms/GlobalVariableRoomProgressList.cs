/*
 * Defines progress records for rooms, generators and placements, and a cached list that finds a
 * room's record by its Id.
 */
using Vantorel.Core.Utils.Ecs;

namespace Vantorel.DV.ECS.Core;

/// <summary>A summary of each room's machines, by the room's index.</summary>
public sealed class GlobalVariableRoomProgressList : BaseGlobalVariableCachedListT<int, RoomProgressData>
{
    protected override int ValueToKey(RoomProgressData value) => value.Id;
}

public sealed record RoomProgressData(int Id, GeneratorProgressData[] GeneratorProgress);

public sealed record GeneratorProgressData(string Id, long Upgrade, DateTime LastCollectTime);

/// <summary>
/// IsEmpty goes by null alone, so a placement without a generator must carry null and not a blank
/// record.
/// </summary>
public sealed record PlacementProgressData(PlacementId PlacementId, GeneratorProgressData? GeneratorProgress)
{
    public bool IsEmpty => GeneratorProgress is null;
}
