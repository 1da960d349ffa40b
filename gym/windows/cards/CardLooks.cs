/*
 * Makes the sprites for cards by recolouring one drawing, and the image nodes that show them. Dyed
 * does the recolouring for the prize card and for each tier's front and tag. The sprites are made
 * once, in the order they are written, so TierColors and Plain must stay above the properties that
 * use them.
 */
namespace Vantorel.Gym;

/// <summary>The faces of cards: one drawing, in the colours of each tier.</summary>
public static class CardLooks
{
    /// <summary>
    /// The f matters: 4 / 3 in whole numbers would give 1 and make the cards square. A card 300
    /// wide comes out 400 high.
    /// </summary>
    private const float Proportions = 4 / 3f;
    private const float Shade = 0.2f;
    private const float Pale = 0.78f;

    // csharpier-ignore
    private static readonly Color[] TierColors =
    [
        Palette.Ad, Palette.Buy, Color.Hex(0x22C7C0), Palette.Followers, Palette.Likes, Color.Hex(0xFF8A3D), Palette.Whistles,
    ];

    /// <summary>A machine's card before its first bonus.</summary>
    public static Sprite Plain { get; } = Sprite.Of("cards/front");

    public static Sprite Prize { get; } = Dyed(Plain, Palette.Followers);

    /// <summary>
    /// One pair for each colour, in the same order, so a tier's index is its place in TierColors.
    /// Adding a colour there adds a tier.
    /// </summary>
    public static (Sprite Front, Sprite Tag)[] Tiers { get; } =
    [.. TierColors.Select(color => (Dyed(Plain, color), Dyed(Sprite.Of("cards/tag"), color)))];

    public static Image Sheet(Sprite? face, float width) => new Image(face).Sized(width, width * Proportions);

    /// <summary>A sticker for a card's bonus, around its text.</summary>
    public static Image Tag(Label text, float width) =>
        new Image(null, text.At(0, -width * 0.02f)).Sized(width, width * 0.45f);

    /// <summary>
    /// Swaps three blues for the new colour, a darker shade and a pale tint of it. A drawing must
    /// use exactly these blues for its parts to change.
    /// </summary>
    private static Sprite Dyed(Sprite drawing, Color color) =>
        drawing.Recolored(
            (Palette.Ad, color),
            (Color.Hex(0x2270D6), color.Darker(Shade)),
            (Palette.BlueCard, color.Lighter(Pale))
        );
}

public static partial class Terms
{
    public static class Cards
    {
        public const string Upgraded = "Cards/upgraded",
            CardWon = "Cards/won_one",
            CardsWon = "Cards/won",
            NextLevel = "Cards/next_level",
            TopLevel = "Cards/top_level",
            Explanation = "Cards/explanation",
            Level = "Cards/level";
    }
}
