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
}

public sealed class PrestigeWindowProvider(PrestigeWindowComponent component)
    : Provider<PrestigeWindowComponent>(component);
