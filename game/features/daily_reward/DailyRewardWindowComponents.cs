namespace Vantorel.DV.ECS.UI.DailyReward;

/// <param name="WindowViews">One layout for each daily-reward database, in the same order.</param>
/// <param name="WindowView">The layout in use, once it has been chosen.</param>
public record struct DailyRewardWindowComponent(
    IReadOnlyList<DailyRewardWindowView> WindowViews,
    DailyRewardWindowView? WindowView = null
) : IWindowComponent;

public sealed class DailyRewardWindowProvider(DailyRewardWindowComponent component)
    : Provider<DailyRewardWindowComponent>(component);

/// <summary>The way into the daily reward on the heads-up display, hidden until the reward is running.</summary>
public record struct DailyRewardButtonComponent(HiddenButtonAnimator Button);

public sealed class DailyRewardButtonProvider(DailyRewardButtonComponent component)
    : Provider<DailyRewardButtonComponent>(component);
