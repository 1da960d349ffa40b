namespace Vantorel.DV.Rewards;

/// <summary>What the party that is under way has won so far.</summary>
public struct BonusModeRewardsComponent(GlobalVariableCurrencyAmount totalRoomReward)
{
    public readonly record struct Reward(RewardItem Item, RewardItemRollTheDiceData? RollTheDiceData = null);

    public readonly GlobalVariableCurrencyAmount TotalRoomReward = totalRoomReward;
    public readonly List<Reward> AdditionalRewards = [];

    /// <summary>A party gives one additional reward of each class at most.</summary>
    public readonly HashSet<Type> AdditionalRewardTypes = [];

    /// <summary>The taps that have counted.</summary>
    public int RoomRewardCount;

    public void Reset()
    {
        TotalRoomReward.Value = CurrencyAmount.Soft(0);
        RoomRewardCount = 0;
        AdditionalRewards.Clear();
        AdditionalRewardTypes.Clear();
    }
}
