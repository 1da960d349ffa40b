namespace Vantorel.DV.ECS.UI.Cards;

public struct UpgradeCardsWindowComponent : IWindowComponent
{
    public required UpgradeCardsWindowAnimator Animator;
    public required Image CardIcon;
    public required Image ProgressFG;
    public required Node ProgressStartPosition;
    public required Node ProgressFinishPosition;
    public required ParticleSystem TierUpParticle;

    /// <summary>Rides on the end of the bar, and streams for as long as it is active.</summary>
    public required ParticleSystem Stars;
    public required Image Background;
    public required Image BoostLabel;
    public required Label ProgressText;
    public required Label BoostText;

    /// <summary>Takes the name of the machine whose cards are shown.</summary>
    public LocalizedLabel? TitleText;

    /// <summary>Says what the cards did: a new level, or only more cards.</summary>
    public LocalizedLabel? CheerText;

    /// <summary>How full the bar looks at the start of a tier.</summary>
    public float MinFillAmount;

    /// <summary>By tier. The last also serves all higher ones.</summary>
    public required TierSprites[] TiersGraphic;

    // What is on show.
    public int CachedEnhanceLevel;
    public int CachedTierIndex;
    public int CachedTierCap;

    public readonly record struct TierSprites(Sprite Background, Sprite BoostLabel);
}

public sealed class UpgradeCardsWindowProvider(UpgradeCardsWindowComponent component)
    : Provider<UpgradeCardsWindowComponent>(component);
