using Vantorel.IAP;

namespace Vantorel.DV.Items;

/// <summary>A bundle of rewards, sold as one store product.</summary>
public sealed class SpecialOfferItem : ItemBase
{
    public required IReadOnlyList<RewardAmount> RewardAmounts { get; init; }

    public required InAppItem InApp { get; init; }
}
