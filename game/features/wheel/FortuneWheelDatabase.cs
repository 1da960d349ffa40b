namespace Vantorel.DV.Items;

/// <summary>The wheel's slots and what a spin costs: a free ad spin while any are left, else a price.</summary>
public sealed class FortuneWheelDatabase : ItemBase
{
    public required AdSpinData AdSpin { get; init; }

    public required CurrencyAmount SpinPrice { get; init; }

    /// <summary>In order round the wheel.</summary>
    public required FortuneWheelRewardItem[] RewardItems { get; init; }

    /// <summary>For whoever tunes the weights. The draw adds up the slots that it may give.</summary>
    public float RewardWeightSum { get; init; }

    /// <summary>The free ad spins, which all come back once the reset span has passed since the last of them.</summary>
    public readonly record struct AdSpinData(int MaxCount, float MinutesToReset)
    {
        public TimeSpan ResetSpan => TimeSpan.FromMinutes(MinutesToReset);
    }

    /// <param name="Emoji">Shown while the slot passes the pointer.</param>
    public sealed record FortuneWheelRewardItem(RewardItem Item, float RandomWeight, Sprite? Emoji = null);
}
