namespace Vantorel.Gym;

/// <summary>
/// The machines. A cycle pays <c>income</c> likes for each level and takes <c>cycle</c> seconds. The next level costs
/// <c>upgrade</c> times <c>growth</c> to the power of the level.
/// </summary>
public sealed class MachineTable(double incomeFactor = 1)
{
    /// <summary>Each of these levels halves the cycle. The last is as far as a machine goes.</summary>
    private static readonly int[] TierCaps = [10, 25, 50, 100, 150, 200, 250, 300, 400, 500];

    // csharpier-ignore
    public GeneratorItem[] Machines() =>
    [
        // The first is free, since a reset leaves no likes.
        //      id                slot      price   income  cycle   upgrade  growth
        Machine("dumbbells",      (1, 1),       0,       1,     2,       16,   1.13),
        Machine("treadmill",      (1, 2),      40,       5,     3,      160,   1.15),
        Machine("barbell",        (1, 3),   1_500,      30,     5,    1_600,   1.14),
        Machine("punching_bag",   (1, 4),  36_000,     200,     8,   14_000,   1.13),

        Machine("jump_rope",      (2, 1),   120e3,   1_200,     4,     12e3,   1.13),
        Machine("exercise_bike",  (2, 2),   1.6e6,   9_000,     7,    160e3,   1.13),
        Machine("rowing_machine", (2, 3),    20e6,    60e3,    11,      2e6,   1.12),
        Machine("trampoline",     (2, 4),   280e6,   400e3,    16,     28e6,   1.11),

        Machine("pull_up_bar",    (3, 1),   500e9,    20e6,     5,    250e9,   1.12),
        Machine("kettlebell",     (3, 2),  7.5e12,   160e6,     9,     4e12,   1.12),
        Machine("battle_ropes",   (3, 3),  110e12,     1e9,    14,    60e12,   1.11),
        Machine("tyre_flip",      (3, 4),  1.6e15,     7e9,    20,   800e12,   1.10),

        Machine("bench_press",    (4, 1),  500e15,   150e9,     6,   250e15,   1.11),
        Machine("rings",          (4, 2),  7.5e18,  1.2e12,    10,     4e18,   1.10),
        Machine("climbing_wall",  (4, 3),  110e18,    8e12,    16,    60e18,   1.09),
        Machine("atlas_stone",    (4, 4),  1.6e21,   50e12,    24,   800e18,   1.08),
    ];

    private GeneratorItem Machine(
        string id,
        (int Room, int Index) slot,
        double price,
        double income,
        double cycle,
        double upgrade,
        double growth
    ) =>
        new()
        {
            ResourceId = id,
            LocalizedNameTerm = $"Machines/{id}",
            IconSmartRef = Sprite.Of($"machines/{id}"),
            SmallIconSmartRef = Sprite.Of($"machines/{id}"),
            PrefabRef = Templates.Machine(id),
            PlacementId = new(slot.Room, slot.Index),
            Config = new()
            {
                Price = price,
                BaseIncome = income * incomeFactor,
                BaseTickTime = cycle,
                BaseUpgradePrice = upgrade,
                UpgradePriceCoeff = growth,
                Tiers = TierCaps,
            },
        };
}
