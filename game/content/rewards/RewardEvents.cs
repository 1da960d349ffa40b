namespace Vantorel.DV.Rewards;

/// <summary>Grants a reward now.</summary>
public sealed class GlobalEventConsumeReward : GlobalEvent<GlobalEventConsumeReward.Data>
{
    /// <param name="RollTheDiceData">The outcome, if it has been drawn already.</param>
    public readonly record struct Data(RewardItem? RewardItem, RewardItemRollTheDiceData? RollTheDiceData = null);
}

/// <summary>Adds a reward to the stock of the shop lot that sells it, or grants it if none does.</summary>
public sealed class GlobalEventStoreReward : GlobalEvent<GlobalEventStoreReward.Data>
{
    public readonly record struct Data(RewardItem RewardItem, int Amount = 1);
}

/// <summary>The reward that the next point of interest or chest gives, instead of leaving it to chance.</summary>
public sealed class GlobalVariableNextReward : GlobalVariable<GlobalVariableNextReward.Data>
{
    /// <summary>Hands over the reward, if there is one, and leaves none.</summary>
    public RewardItem? Take()
    {
        var reward = Value.NextRewardItem;
        Value = default;
        return reward;
    }

    public readonly record struct Data(RewardItem? NextRewardItem);
}
