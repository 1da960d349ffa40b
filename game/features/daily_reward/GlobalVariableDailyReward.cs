namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>The daily reward as the window, its badge and the notifications see it.</summary>
public sealed class GlobalVariableDailyReward : GlobalVariable<GlobalVariableDailyReward.DailyRewardData>
{
    public bool IsEmpty => Value.IsEmpty;

    /// <param name="NextCollectTime">In trusted UTC. While a reward waits it is the moment it became available.</param>
    /// <param name="RewardIndex">The day to collect next, from 0.</param>
    public readonly record struct DailyRewardData(
        DateTime LastCollectTime,
        DateTime NextCollectTime,
        bool Available,
        int RewardIndex
    )
    {
        public bool IsEmpty => LastCollectTime == default && NextCollectTime == default;
    }
}
