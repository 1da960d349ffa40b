/*
 * Turns a price table into the boosts on sale: three for each machine and two for each room.
 * Boosts reads the rows from top to bottom, Machine and Room split a row into its kinds, and Boost
 * fills in the item. All of them draw their Index from the shared _count, so the order of rows and
 * of kinds within a row sets the numbering.
 */
namespace Vantorel.Gym;

/// <summary>What each boost costs in likes. The shop offers a room's boosts one at a time, the cheapest first.</summary>
public sealed class BoostTable(GeneratorItemDatabase machines, RoomItemDatabase rooms)
{
    /// <summary>
    /// These four apply to every row, while the prices are set row by row.
    /// </summary>
    private const double MachineSpeed = 2;
    private const double MachineProduction = 3;
    private const double RoomSpeed = 2;
    private const double RoomProduction = 2;

    /// <summary>
    /// Runs on across calls and is not reset: the table's 56 boosts take 0 to 55, and a second call
    /// to Boosts on the same instance would start at 56.
    /// </summary>
    private int _count;

    // csharpier-ignore
    public BoostItem[] Boosts() =>
    [
        //         target              automatic   speed  production
        .. Machine("dumbbells",            1_200,   32e3,      240e3),
        .. Machine("treadmill",             11e3,  120e3,      1.2e6),
        .. Machine("barbell",               42e3,  480e3,      3.6e6),
        .. Machine("punching_bag",         220e3,    2e6,       10e6),
        .. Room(   "first_gym",                      6e6,       20e6),

        .. Machine("jump_rope",            700e3,    8e6,       60e6),
        .. Machine("exercise_bike",        8.4e6,  100e6,      900e6),
        .. Machine("rowing_machine",       105e6,  1.5e9,       15e9),
        .. Machine("trampoline",           1.4e9,   30e9,      300e9),
        .. Room(   "cardio_loft",                    4e9,      100e9),

        .. Machine("pull_up_bar",         1.4e12,  50e12,     800e12),
        .. Machine("kettlebell",           21e12, 700e12,      10e15),
        .. Machine("battle_ropes",        280e12,  12e15,     200e15),
        .. Machine("tyre_flip",           4.2e15, 150e15,       3e18),
        .. Room(   "beach_yard",                   50e15,       1e18),

        .. Machine("bench_press",         1.4e18,  50e18,     800e18),
        .. Machine("rings",                21e18, 700e18,      10e21),
        .. Machine("climbing_wall",       280e18,  12e21,     200e21),
        .. Machine("atlas_stone",         4.2e21, 150e21,       3e24),
        .. Room(   "champions_arena",              50e21,       1e24),
    ];

    /// <summary>
    /// Dumbbells take indexes 0 to 2 and treadmill 3 to 5. Automation scales nothing, hence its
    /// multiplier of 1.
    /// </summary>
    private BoostItem[] Machine(string id, double automatic, double speed, double production) =>
        [
            Boost(machines[id], "auto", BoostTypeEnum.Auto, automatic, multiplier: 1),
            Boost(machines[id], "speed", BoostTypeEnum.Speed, speed, MachineSpeed),
            Boost(machines[id], "production", BoostTypeEnum.Production, production, MachineProduction),
        ];

    /// <summary>
    /// The room_ prefix gives rooms their own icons and ids, though the boost types are the same as
    /// for machines.
    /// </summary>
    private BoostItem[] Room(string id, double speed, double production) =>
        [
            Boost(rooms[id], "room_speed", BoostTypeEnum.Speed, speed, RoomSpeed),
            Boost(rooms[id], "room_production", BoostTypeEnum.Production, production, RoomProduction),
        ];

    /// <summary>
    /// The name is the target's own, so boosts of one target differ by icon and id, as in
    /// dumbbells_auto and dumbbells_speed.
    /// </summary>
    private BoostItem Boost(ItemBase target, string kind, BoostTypeEnum type, double price, double multiplier) =>
        new()
        {
            ResourceId = $"{target.ResourceId}_{kind}",
            LocalizedNameTerm = target.LocalizedNameTerm,
            IconSmartRef = new() { RemoteRef = Sprite.Of($"boosts/{kind}") },
            Target = target,
            Config = new()
            {
                Index = _count++,
                Type = type,
                SoftCurrencyPrice = price,
                Multiplier = multiplier,
            },
        };
}
