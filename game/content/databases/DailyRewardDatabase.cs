using Vantorel.DV.Utils;

namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>The days of the daily reward's cycle, in order.</summary>
public sealed class DailyRewardDatabase : ItemDatabase<DailyRewardItem>
{
    /// <summary>The seconds from one reward to the next.</summary>
    public required float RewardTime { get; init; }
}
