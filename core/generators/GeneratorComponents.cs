namespace Vantorel.DV.ECS.Core;

/// <summary>What follows from a generator's state. Remove it to have it worked out again.</summary>
public struct GeneratorCacheComponent
{
    public CurrencyAmount SingleIncome;

    /// <summary><see cref="DateTime.MinValue"/> while the generator waits to be collected.</summary>
    public DateTime NextGenerateTime;
    public int TierIndex;
    public int TierCap;
    public float NormalizedTierProgress;
    public float NormalizedIncomingTierProgress;
    public CurrencyAmount UpgradePrice;
    public int LevelsPerUpgrade;
    public string UpgradePriceText;
    public string GeneratedCurrencyText;
    public float CurrencyTextUpdateTimer;
    public float GenerateDuration;
    public float NormalizedProgress;

    public readonly bool IsStalled => NextGenerateTime == DateTime.MinValue;
}

/// <summary>
/// Time that a rewind has skipped on a generator, which its next payment covers over and above the offline limit.
/// </summary>
public struct SkippedTimeComponent
{
    public double Seconds;
}

/// <summary>The generator was touched, and runs faster for a moment.</summary>
public struct GeneratorAccelerationComponent
{
    public float Coeff;
    public float SecondsLeft;
    public float SecondsTotal;
}

public enum GeneratorAnimationTypeEnum
{
    None = 0,
    Idle = 1,
    Action = 2,
    Emotion = 3,
}

public struct GeneratorAnimationComponent
{
    public GeneratorAnimationTypeEnum CurrentAnimationType;
    public float RandomValue;
    public float IdleDelayTimer;

    /// <summary>The start of the generator's cycle when it was last animated.</summary>
    public DateTime SeenGenerateTime;
}
