namespace Vantorel.DV.ECS.Core;

/// <summary>The party's countdown, on the selected room.</summary>
public struct RoomBonusTimeComponent
{
    public float Duration;

    /// <summary>The seconds that are left.</summary>
    public float Time;
    public string TimeText;
}

public sealed class GlobalEventBonusModeCompleted : GlobalEvent<GlobalEventBonusModeCompleted.Data>
{
    public readonly record struct Data(int Taps, CurrencyAmount Reward, string RewardString);
}
