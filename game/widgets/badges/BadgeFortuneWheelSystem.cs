using Vantorel.Ads;
using Vantorel.DV.ECS.FortuneWheel.Globals;

namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Points out a free spin of the wheel: one is left, and there is an ad to pay for it.</summary>
public sealed class BadgeFortuneWheelSystem : BadgeSimpleSystemBase<BadgeFortuneWheelMarker>
{
    public required GlobalVariableAdSpin AdSpin { get; init; }
    public required GlobalVariableAdState AdState { get; init; }

    protected override BadgeState CalculateBadgeState() =>
        BadgeState.Bool(AdState.Value.IsRewardedAdReady && AdSpin.Value.SpinCount > 0);
}
