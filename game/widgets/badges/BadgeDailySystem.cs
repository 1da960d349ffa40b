/*
 * Lights the badge while at least one entity carries both the daily reward component and its
 * available marker; the base class decides when to check.
 */
using Vantorel.DV.ECS.DailyReward.Components;

namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Shows while the day's reward waits to be collected.</summary>
public sealed class BadgeDailySystem : BadgeSimpleSystemBase<BadgeDailyMarker>
{
    private Filter _available;

    protected override void Initialize() =>
        _available = World.With<DailyRewardComponent>().With<DailyRewardAvailableMarker>();

    protected override BadgeState CalculateBadgeState() => BadgeState.Bool(!_available.IsEmpty);
}
