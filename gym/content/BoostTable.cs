namespace Vantorel.Gym;

/// <summary>What each boost costs in likes. The shop offers a room's boosts one at a time, the cheapest first.</summary>
public sealed class BoostTable(GeneratorItemDatabase machines, RoomItemDatabase rooms)
{
    private const double MachineSpeed = 2;
    private const double MachineProduction = 3;
    private const double RoomSpeed = 2;
    private const double RoomProduction = 2;

    private int _count;

    // csharpier-ignore
    public BoostItem[] Boosts() =>
    [
        //         target            automatic   speed  production
        .. Machine("dumbbells",            600,  8_000,       60e3),
        .. Machine("treadmill",          4_000,   30e3,      300e3),
        .. Machine("barbell",             15e3,  120e3,      900e3),
        .. Machine("punching_bag",        80e3,  500e3,      2.5e6),
        .. Room(   "first_gym",                  1.5e6,        5e6),

        .. Machine("jump_rope",            1e6,    8e6,       60e6),
        .. Machine("exercise_bike",       12e6,  100e6,      900e6),
        .. Machine("rowing_machine",     150e6,  1.5e9,       15e9),
        .. Machine("trampoline",           2e9,   30e9,      400e9),
        .. Room(   "cardio_loft",                  4e9,      100e9),

        .. Machine("pull_up_bar",         2e12,  50e12,     800e12),
        .. Machine("kettlebell",         30e12, 700e12,      10e15),
        .. Machine("battle_ropes",      400e12,  12e15,     200e15),
        .. Machine("tyre_flip",           6e15, 150e15,       3e18),
        .. Room(   "beach_yard",                 50e15,       1e18),

        .. Machine("bench_press",         2e18,  50e18,     800e18),
        .. Machine("rings",              30e18, 700e18,      10e21),
        .. Machine("climbing_wall",     400e18,  12e21,     200e21),
        .. Machine("atlas_stone",         6e21, 150e21,       3e24),
        .. Room(   "champions_arena",            50e21,       1e24),
    ];

    private BoostItem[] Machine(string id, double automatic, double speed, double production) =>
        [
            Boost(machines[id], "auto", BoostTypeEnum.Auto, automatic, multiplier: 1),
            Boost(machines[id], "speed", BoostTypeEnum.Speed, speed, MachineSpeed),
            Boost(machines[id], "production", BoostTypeEnum.Production, production, MachineProduction),
        ];

    private BoostItem[] Room(string id, double speed, double production) =>
        [
            Boost(rooms[id], "room_speed", BoostTypeEnum.Speed, speed, RoomSpeed),
            Boost(rooms[id], "room_production", BoostTypeEnum.Production, production, RoomProduction),
        ];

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
