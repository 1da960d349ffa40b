namespace Vantorel.Gym;

/// <summary>The fortune wheel's slots, in the order in which they come past the mark, and what its spins cost.</summary>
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
            //   reward             weight  face while it passes the mark
            RewardItems =
            [
                new(r.SomeLikes,    22,     Face("love")),
                new(r.FiveWhistles, 18,     Face("grin")),
                new(r.LockerChest,  12,     Face("wow")),
                new(r.LikePile,     14,     Face("love")),
                new(r.TenWhistles,  10,     Face("grin")),
                new(r.ShortTime,    12,     Face("cool")),
                new(r.LikeHeap,      8,     Face("party")),
                new(r.ProChest,      4,     Face("wow")),
            ],
        };

    private static Sprite Face(string name) => Sprite.Of($"wheel/emoji_{name}");
}
