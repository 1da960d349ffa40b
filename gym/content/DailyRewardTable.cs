namespace Vantorel.Gym;

/// <summary>The daily reward's cycles: a week, and a month that the remote configuration can choose instead.</summary>
public static class DailyRewardTable
{
    /// <summary>A little under a day, so that coming back at about the same time every day is enough.</summary>
    public const float SecondsBetween = 22 * 60 * 60;

    public static DailyRewardItem[] Week(RewardTable r) =>
        [
            Day(1, r.TenWhistles),
            Day(2, r.LikeHeap),
            Day(3, r.CardPack),
            Day(4, r.MediumTime),
            Day(5, r.ManyWhistles),
            Day(6, r.CardStack),
            Day(7, r.ProChest, r.ManyWhistles, r.NeonHeart),
        ];

    /// <summary>Four weeks of smaller days, each week ending in a chest, and the last in the best one.</summary>
    // csharpier-ignore
    public static DailyRewardItem[] Month(RewardTable r) =>
        [
            Day(1,  r.FiveWhistles),  Day(2,  r.LikePile), Day(3,  r.FewCards),   Day(4,  r.ShortTime),
            Day(5,  r.TenWhistles),   Day(6,  r.LikeHeap), Day(7,  r.LockerChest),
            Day(8,  r.FiveWhistles),  Day(9,  r.CardPack), Day(10, r.LikePile),   Day(11, r.ShortTime),
            Day(12, r.TenWhistles),   Day(13, r.LikeHeap), Day(14, r.ProChest),
            Day(15, r.TenWhistles),   Day(16, r.LikePile), Day(17, r.CardPack),   Day(18, r.MediumTime),
            Day(19, r.ManyWhistles),  Day(20, r.LikeHeap), Day(21, r.ProChest),
            Day(22, r.TenWhistles),   Day(23, r.CardStack), Day(24, r.LikeHeap),  Day(25, r.MediumTime),
            Day(26, r.ManyWhistles),  Day(27, r.CardStack), Day(28, r.ChampionChest),
        ];

    private static DailyRewardItem Day(int number, params RewardItem[] rewards) =>
        new()
        {
            ResourceId = $"day_{number}",
            Rewards = [.. rewards.Select(reward => new DailyRewardItem.RewardMeta(reward))],
        };
}
