namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>A dot that says something is waiting. A marker beside it names the rule that drives it.</summary>
public struct BadgeViewComponent
{
    public required Node ContentTransform;

    /// <summary>Flashes over the badge as it bounces.</summary>
    public required Image Overlay;
    public required Label CountText;

    /// <summary>Written by the rule, and applied by the <see cref="BadgeAnimationSystem"/>.</summary>
    public bool Enabled;

    public void Hide() => Enabled = ContentTransform.Active = false;
}

public sealed class BadgeViewProvider(BadgeViewComponent component) : Provider<BadgeViewComponent>(component)
{
    protected override void OnInitialize()
    {
        Component.Hide();
        Component.Overlay.Color = Color.White.WithAlpha(0);
    }
}

/// <summary>The shop window puts it on the card of the boost lot.</summary>
public struct BadgeAvailableBoostMarker;

public struct BadgeAvailablePlacementMarker;

public sealed class BadgeAvailablePlacementProvider : Provider<BadgeAvailablePlacementMarker>;

public struct BadgeDailyMarker;

public sealed class BadgeDailyProvider : Provider<BadgeDailyMarker>;

public struct BadgeFortuneWheelMarker;

public sealed class BadgeFortuneWheelProvider : Provider<BadgeFortuneWheelMarker>;

public struct BadgeShopButtonMarker;

public sealed class BadgeShopButtonProvider : Provider<BadgeShopButtonMarker>;

public struct BadgeUpgradeGeneratorMarker;

public sealed class BadgeUpgradeGeneratorProvider : Provider<BadgeUpgradeGeneratorMarker>;
