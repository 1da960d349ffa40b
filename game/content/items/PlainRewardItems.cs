namespace Vantorel.DV.Items;

/// <summary>Winds the gym's time forward.</summary>
public sealed class TimeRewardItem : RewardItem
{
    public required double PeriodInSeconds { get; init; }

    public Sprite? TimerIcon { get; init; }

    public float RewindAnimationDuration { get; init; } = 5;
}

/// <summary>Turns VIP on.</summary>
public sealed class VipRewardItem : RewardItem;

public sealed class DecorationRewardItem : RewardItem
{
    /// <summary>The decoration's resource id.</summary>
    public required string Decoration { get; init; }
}

/// <summary>A decoration of an unlocked room that the player does not own yet.</summary>
public sealed class RandomDecorationRewardItem : RewardItem;

/// <summary>Stands for whichever boost the shop offers next.</summary>
public sealed class BoostRewardItem : RewardItem;
