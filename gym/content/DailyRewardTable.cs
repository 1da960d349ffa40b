namespace Vantorel.Gym;

/// <summary>The daily reward's cycle.</summary>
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

    private static DailyRewardItem Day(int number, params RewardItem[] rewards) =>
        new()
        {
            ResourceId = $"day_{number}",
            Rewards = [.. rewards.Select(reward => new DailyRewardItem.RewardMeta(reward))],
        };
}
