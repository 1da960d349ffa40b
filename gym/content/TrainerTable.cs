/*
 * Lists a trainer for each room that can be opened and turns the rows into items. The room's index
 * places the trainer and picks its prefab, while the room's id names its term and picture, so both
 * must match the row in RoomTable.
 */
namespace Vantorel.Gym;

/// <summary>A trainer for each room, who improves either its speed or its likes. Times are in minutes.</summary>
public static class TrainerTable
{
    // csharpier-ignore
    public static TrainerItem[] Trainers() =>
    [
        //      room                    speed  likes  hired  trial  between trials
        Trainer(1, "first_gym",           1,    1.5,     30,     5,   60),
        Trainer(2, "cardio_loft",         1.5,  1,       60,    10,  120),
        Trainer(3, "beach_yard",          1,    1.75,   120,    15,  240),
        Trainer(4, "champions_arena",     2,    1,      240,    20,  240),
    ];

    private static TrainerItem Trainer(
        int roomIndex,
        string room,
        double speed,
        double likes,
        double hired,
        double trial,
        double cooldown
    )
    {
        // Speed alone decides which bonus is announced: cardio_loft with 1.5 gets "speed",
        // first_gym with 1 gets "production". If both were above 1, only speed would be named,
        // though both multipliers go into Config.
        var bonus = speed > 1 ? "speed" : "production";
        return new()
        {
            ResourceId = $"{room}_trainer",
            LocalizedNameTerm = $"Trainers/{room}",
            IconSmartRef = new() { RemoteRef = Sprite.Of($"trainers/{room}") },
            PlacementId = new(roomIndex, 1),
            BonusTerm = $"Trainers/bonus_{bonus}",
            BonusIconRef = Sprite.Of($"ui/{bonus}"),
            PrefabRef = Templates.Trainer(roomIndex),
            Config = new()
            {
                SpeedMultiplier = speed,
                ProductionMultiplier = likes,
                LifeTimeInMinutes = hired,
                TrialLifeTimeInMinutes = trial,
                TrialCooldownInMinutes = cooldown,
            },
        };
    }
}
