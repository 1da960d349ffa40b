/*
 * Tallies affordable placements per room in one array and shows the totals on badges.
 * CalculateBadgeState refills the array and returns the figure for badges without a room;
 * UpdateBadges calls it first and then reads single rooms from the same array. Initialize must
 * have sized the array and built the filters before either runs.
 */
using Vantorel.DV.ECS.Config;
using Vantorel.DV.Rooms;

namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Counts the machines that the player can afford: on a room's entry those in it, elsewhere those of all rooms out of sight.</summary>
public sealed class BadgeAvailablePlacementSystem : BadgeSimpleSystemBase<BadgeAvailablePlacementMarker>
{
    public required RoomItemDatabase RoomDatabase { get; init; }

    private Filter _placements;
    private Filter _selectedRoom;
    private int[] _placementCounts = [];

    protected override void Initialize()
    {
        _placementCounts = new int[RoomDatabase.Items.Count];
        _placements = World.With<GeneratorPlacementComponent>().With<GeneratorPurchaseComponent>();
        _selectedRoom = World.With<RoomConfigComponent>().With<RoomSelectedMarker>();
    }

    /// <summary>The state of a badge that belongs to no room.</summary>
    protected override BadgeState CalculateBadgeState()
    {
        // The array is reused, so without clearing it each pass would add to the last one's
        // counts.
        Array.Clear(_placementCounts);
        foreach (var placement in _placements)
        {
            if (placement.Get<GeneratorPurchaseComponent>().EnoughCurrency)
                CountOf(placement.Get<GeneratorPlacementComponent>().Id.RoomIndex)++;
        }

        // With counts of 2, 0 and 3 and the third room selected, the result is 5 - 3 = 2. With no
        // room selected nothing is taken off.
        var inSight = _selectedRoom.TryFirst(out var room) ? CountOf(room.Get<RoomConfigComponent>().Index) : 0;
        return BadgeState.Count(_placementCounts.Sum() - inSight);
    }

    protected override void UpdateBadges(Filter badges)
    {
        // Has to come before the loop even if every badge belongs to a room, because it also fills
        // the counts read there.
        var elsewhere = CalculateBadgeState();
        foreach (var badge in badges)
            Apply(
                badge.TryGet(out RoomSelectorWindowSystem.EntryDataComponent entry)
                    ? BadgeState.Count(CountOf(entry.RoomIndex))
                    : elsewhere,
                badge
            );
    }

    /// <summary>
    /// Room indices start at 1 and must not exceed the number of rooms in the database. Returning a
    /// reference lets the caller increment the slot in place.
    /// </summary>
    private ref int CountOf(int roomIndex) => ref _placementCounts[roomIndex - 1];
}
