/*
 * Lists the decorations, three for each of four rooms, and turns each row into an item. A slot is
 * the room and the place within it, both counted from 1. The first two in a room cost likes and
 * the third costs whistles.
 */
using static Vantorel.Gym.Amounts;

namespace Vantorel.Gym;

/// <summary>The decorations, which outlast every reset. A bonus that one does not give is 0.</summary>
public static class DecorationTable
{
    // csharpier-ignore
    public static DecorationItem[] Decorations() =>
    [
        //         id                 slot    price          speed  likes
        Decoration("potted_plant",    (1, 1), Likes(25e3),    0,    1.1),
        Decoration("wall_clock",      (1, 2), Likes(20e6),    1.15, 0),
        Decoration("neon_heart",      (1, 3), Whistles(30),   0,    1.5),

        Decoration("floor_fan",       (2, 1), Likes(500e6),   1.1,  0),
        Decoration("hanging_ivy",     (2, 2), Likes(5e12),    0,    1.2),
        Decoration("boombox",         (2, 3), Whistles(60),   1.25, 1.25),

        Decoration("palm_tree",       (3, 1), Likes(20e15),   0,    1.15),
        Decoration("kite",            (3, 2), Likes(50e18),   1.2,  0),
        Decoration("flamingo_float",  (3, 3), Whistles(100),  1.25, 1.25),

        Decoration("golden_trophy",   (4, 1), Likes(10e24),   0,    1.2),
        Decoration("champion_banner", (4, 2), Likes(50e27),   1.25, 0),
        Decoration("victory_flame",   (4, 3), Whistles(160),  1.25, 1.5),
    ];

    /// <summary>
    /// The id also picks the name term and the sprite, so renaming one means renaming all three. A
    /// bonus of 0 is stored as it is, so whoever reads these multipliers must take 0 as no bonus
    /// and not multiply by it.
    /// </summary>
    private static DecorationItem Decoration(
        string id,
        (int Room, int Index) slot,
        CurrencyAmount price,
        double speed,
        double likes
    ) =>
        new()
        {
            ResourceId = id,
            LocalizedNameTerm = $"Decorations/{id}",
            IconSmartRef = new() { RemoteRef = Sprite.Of($"decorations/{id}") },
            Id = new(slot.Room, slot.Index),
            Price = price,
            Config = new() { SpeedMultiplier = speed, ProductionMultiplier = likes },
        };
}
