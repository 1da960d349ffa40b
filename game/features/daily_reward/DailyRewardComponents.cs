namespace Vantorel.DV.ECS.DailyReward.Components;

/// <summary>Where the player stands in the cycle of days. Saved, by these field names.</summary>
public struct DailyRewardComponent
{
    /// <summary>The last collection, in trusted time; the earliest date before the first one.</summary>
    public DateTime CollectTime;

    /// <summary>The day to collect next, counted from 0.</summary>
    public int NextRewardIndex;
}

/// <summary>The day's reward is waiting to be collected.</summary>
public struct DailyRewardAvailableMarker;
