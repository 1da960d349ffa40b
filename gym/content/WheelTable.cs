namespace Vantorel.Gym;

/// <summary>The fortune wheel's slots, clockwise from the top, and what its spins cost.</summary>
public static class WheelTable
{
    /// <summary>Free spins for ads come back this long after the last one.</summary>
    private const float MinutesToRefill = 4 * 60;

    // csharpier-ignore
    public static FortuneWheelDatabase Wheel(RewardTable r) =>
        new()
        {
            ResourceId = "fortune_wheel",
            AdSpin = new(MaxCount: 3, MinutesToRefill),
            SpinPrice = Amounts.Whistles(10),
            RewardWeightSum = 100,
            // What the shop sells goes into its stock, and the rest is given at once. Cards and boosts would be lost.
            //   reward             weight
            RewardItems =
            [
                new(r.SomeLikes,    22),
                new(r.FiveWhistles, 18),
                new(r.LockerChest,  12),
                new(r.LikePile,     14),
                new(r.TenWhistles,  10),
                new(r.ShortTime,    12),
                new(r.LikeHeap,      8),
                new(r.ProChest,      4),
            ],
        };
}
