namespace Vantorel.DV.Prestige;

public struct PrestigeWindowComponent : IWindowComponent
{
    public required Image CurrentForeground;
    public required Image IncomingForeground;
    public required Label BonusPerFollowerText;
    public required Label TotalLikesGenerateBonusText;
    public required ButtonInteractableDependencies FollowersButton;
    public required LocalizedLabel LikesProgressParams;
    public required Image LikesProgressForeground;
    public required Label IncomingPrestigeText;
    public required Label IncomingLikesBonusText;

    /// <summary>The followers held and coming against those that the next level needs, or the top level's name.</summary>
    public LocalizedLabel? LevelProgressParams;

    /// <summary>The likes bar, which has nothing to count at the top level.</summary>
    public Node? LikesGauge;
}

public sealed class PrestigeWindowProvider(PrestigeWindowComponent component)
    : Provider<PrestigeWindowComponent>(component);
