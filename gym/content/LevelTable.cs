namespace Vantorel.Gym;

/// <summary>
/// The followers that each player level takes. A reset brings the fourth root of the likes collected, so a step that
/// is twice as wide takes sixteen times the likes.
/// </summary>
public static class LevelTable
{
    // csharpier-ignore
    private static readonly double[] Followers =
    [
        //  level 1 to 5: the first day
              0,    110,    560,  1_500,  4_500,
        //  6 to 10: until day 4
           12e3,   25e3,   70e3,  200e3,  500e3,
        //  11 to 15: until day 30
            1e6,  1.7e6,    6e6,   17e6,   38e6,
        //  16 to 20: a few days, once the gym runs on its followers
           48e6,   58e6,   68e6,   78e6,   88e6,
    ];

    public static LevelItem[] Levels() =>
        [
            .. Followers.Select(
                (followers, index) => new LevelItem { ResourceId = $"level_{index + 1}", Experience = followers }
            ),
        ];
}
