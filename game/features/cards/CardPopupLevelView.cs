/*
 * Fills in one rung and switches its look. CardsWindowSystem makes a rung for each tier, calls
 * Initialize once to set its texts and cap, then calls SetView whenever the ladder is opened for a
 * card, choosing the state from the rung's cap against the card's. TierCap is the one value that
 * the view itself remembers.
 */
namespace Vantorel.DV.ECS.UI.Cards;

/// <summary>A rung of a card's ladder of tiers.</summary>
public sealed class CardPopupLevelView : Behaviour
{
    public const string LevelParameter = "LEVEL";

    public enum ViewStateEnum
    {
        /// <summary>Reached, and left behind.</summary>
        Active = 0,
        Current = 1,
        Inactive = 2,
    }

    public required LocalizedLabel LevelText { get; init; }
    public required Label BoostText { get; init; }
    public required Image LevelImage { get; init; }
    public required Image BackgroundImage { get; init; }
    public required LevelGraphic LevelSprites { get; init; }
    public required BackgroundGraphic BackgroundSprites { get; init; }

    /// <summary>
    /// Tells the rungs apart: 0 until Initialize, then the tier's cap, which CardsWindowSystem
    /// compares with the cap of the tapped card.
    /// </summary>
    public int TierCap { get; private set; }

    public Vector2 AnchoredPosition => Node.LocalPosition;

    public void Initialize(InitializeData data)
    {
        LevelText.SetParameter(LevelParameter, data.LevelText);
        (BoostText.Text, TierCap) = (data.BoostText, data.TierCap);
    }

    public void SetView(ViewStateEnum state)
    {
        switch (state)
        {
            case ViewStateEnum.Active:
                (LevelImage.Sprite, BackgroundImage.Sprite) = (LevelSprites.Active, BackgroundSprites.Active);
                break;
            // The current rung differs from a reached one in LevelImage alone, since
            // BackgroundGraphic has no sprite of its own for it.
            case ViewStateEnum.Current:
                (LevelImage.Sprite, BackgroundImage.Sprite) = (LevelSprites.Current, BackgroundSprites.Active);
                break;
            case ViewStateEnum.Inactive:
                (LevelImage.Sprite, BackgroundImage.Sprite) = (LevelSprites.Inactive, BackgroundSprites.Inactive);
                break;
            default:
                Log.Warning("Unknown view state");
                break;
        }
    }

    public readonly record struct InitializeData(string LevelText, string BoostText, int TierCap);

    public readonly record struct LevelGraphic(Sprite Active, Sprite Current, Sprite Inactive);

    public readonly record struct BackgroundGraphic(Sprite Active, Sprite Inactive);
}
