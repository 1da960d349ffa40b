using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.DV.Rewards;

/// <summary>Rewards to draw from by weight.</summary>
public sealed class RewardDatabase : ItemBase
{
    public readonly record struct RewardMeta(RewardItem? RewardItem, float RandomWeight);

    /// <summary>What the weights are shares of. Whatever they leave of it is the chance of no reward.</summary>
    public required float RewardWeightSum { get; init; }

    public required RewardMeta[] Rewards { get; init; }

    public static bool IsGoodItem(RewardItem? item, ConstraintFlags constraints) =>
        !constraints.HasFlag(
            item is not CurrencyRewardItem ? ConstraintFlags.DisabledItems
            : IsSoft(item) ? ConstraintFlags.DisabledSoft
            : ConstraintFlags.DisabledHard
        );

    public RewardItem? GetRandomReward(ConstraintFlags constraints)
    {
        var draw = Chance.Between(0, RewardWeightSum);
        var sum = 0f;
        for (var i = 0; i < Rewards.Length; i++)
        {
            sum += Rewards[i].RandomWeight;
            if (draw <= sum)
                return ReturnGoodReward(i, constraints);
        }
        return null;
    }

    /// <summary>The first allowed reward from an entry on, round the list. Soft currency is the last resort.</summary>
    public RewardItem? ReturnGoodReward(int start, ConstraintFlags constraints)
    {
        var inTurn = Rewards[start..].Concat(Rewards[..start]).Select(entry => entry.RewardItem);
        return inTurn
            .Where(item => IsGoodItem(item, constraints))
            .Concat(inTurn.Where(IsSoft))
            .FirstOrDefault(Rewards[0].RewardItem);
    }

    private static bool IsSoft(RewardItem? item) => item is CurrencyRewardItem { Currency: (int)CurrencyEnum.Soft };
}
