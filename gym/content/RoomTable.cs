/*
 * Lists the rooms in index order and turns each row into an item, with the room's id as the root
 * of its name term, pictures and prefab. The last entry is a dummy that only fills a place.
 */
namespace Vantorel.Gym;

/// <summary>The rooms, and the player level that opens each.</summary>
public static class RoomTable
{
    // csharpier-ignore
    public static RoomItem[] Rooms() =>
    [
        //   index  id                 level
        Room(1,     "first_gym",           1),
        Room(2,     "cardio_loft",         3),
        Room(3,     "beach_yard",          7),
        Room(4,     "champions_arena",    10),
        Placeholder(5),
    ];

    /// <summary>
    /// TrainerTable repeats each room's index and id, so a change to either has to be made there
    /// too.
    /// </summary>
    private static RoomItem Room(int index, string id, int level) =>
        new()
        {
            ResourceId = id,
            LocalizedNameTerm = $"Rooms/{id}",
            IconSmartRef = Sprite.Of($"rooms/{id}/preview"),
            SmallIconSmartRef = Sprite.Of("ui/rooms"),
            SelectorBackgroundRef = Sprite.Of($"rooms/{id}/preview"),
            PrefabRef = Templates.Room(id),
            Config = new() { Index = index, RequiredLevel = level },
        };

    /// <summary>
    /// Leaves PrefabRef and RequiredLevel unset, so code that loads or unlocks rooms has to tell it
    /// apart by IsDummy.
    /// </summary>
    private static RoomItem Placeholder(int index) =>
        new()
        {
            ResourceId = "placeholder",
            IsDummy = true,
            LocalizedNameTerm = "Rooms/placeholder",
            IconSmartRef = Sprite.Of("rooms/placeholder/preview"),
            SelectorBackgroundRef = Sprite.Of("rooms/placeholder/preview"),
            Config = new() { Index = index },
        };
}
