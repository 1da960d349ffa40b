namespace Vantorel.DV.ECS.DailyReward.Globals;

/// <summary>Carries the index of the day whose reward was collected.</summary>
public sealed class GlobalEventDailyRewardCollected : GlobalEvent<int>;
