/*
 * Builds the window of all cards: a scrolling grid of three columns, left empty here, and the
 * template for one card. The provider gets the grid and the template, and Card makes the nodes for
 * one machine. A card has a plain face at the back, a tier face over it, and then the name,
 * picture, bonus tag and foot. Its entry provider receives all these with the colours and tier
 * sprites to choose from, so Card itself does not know whether a machine has been met.
 */
using Vantorel.DV.ECS.UI.Cards;

namespace Vantorel.Gym;

/// <summary>The collection: a card for every kind of machine, those not met yet as shadows.</summary>
public static class CardsWindow
{
    /// <summary>
    /// Three cards of 300 and two gaps of 14 take 928 of the list's 970. A wider card soon runs out
    /// of room: at 315 the row would need 973.
    /// </summary>
    private const float CardWidth = 300;

    public static Node Build(Wiring w)
    {
        var grid = new Grid(columns: 3, gap: 14) { Padding = new Padding(0, 10) };
        var list = new ScrollView(Axis.Vertical, grid).Sized(970, 1370);
        return Kit.Window(
                w,
                w.Cards.CollectionWindow,
                Terms.Hud.Cards,
                Palette.Ad,
                new Column(gap: 16, Kit.Sentence(Terms.Cards.Explanation, width: 860, height: 100, size: 34), list),
                width: 1000
            )
            .Named("Cards")
            .KeptActive()
            .BelowBalances()
            .With(
                new CardsWindowProvider(
                    new()
                    {
                        ScrollRect = list,
                        Grid = grid,
                        CardTemplate = new("Card", Card),
                    }
                )
            );
    }

    /// <summary>
    /// Makes a new card on each call, with its pictures still empty. The pressable node is returned
    /// as the root, with the provider attached to it.
    /// </summary>
    private static Node Card()
    {
        // How far below the card's middle the foot is. The card is 400 high, so a bar of 50 here
        // runs from 114 to 164 and stays 36 clear of the lower edge.
        const float FootHeight = 139;
        // Has no sprite yet. It is as large as the plain face beneath it, so a tier's front covers
        // that face completely.
        var tierFace = CardLooks.Sheet(null, CardWidth);
        var name = Kit.Title(size: 30, width: CardWidth - 36);
        var machine = Kit.Picture(null, 184);
        var boost = Kit.Number(size: 32, width: 112).Named("Boost");
        var tag = CardLooks.Tag(boost, width: 144);
        var fill = Kit.BarFill(Palette.Whistles).Named("Progress fill");
        var progress = Kit.Number(size: 32, width: 200).Named("Progress");
        var bar = Kit.Bar(244, 50, fill, progress);
        // The fill has the colours of the faces: a rim keeps it apart from the card around it.
        (bar.Outline, bar.OutlineWidth) = (Palette.Ink, Kit.OutlineWidth);
        // Shares its place with the progress bar. The two are alternatives, given to the provider
        // as LockedRoot and OpenedRoot.
        var padlock = Kit.Picture(Art.Lock, 76);
        var face = CardLooks
            .Sheet(CardLooks.Plain, CardWidth)
            .Containing(
                tierFace,
                name.At(0, -161),
                machine.At(0, -22),
                tag.At(72, 70).Turned(-8),
                bar.At(0, FootHeight),
                padlock.At(0, FootHeight)
            );

        // The press and the deal each scale a node of their own.
        var button = Kit.Pressable(new Node(face) { Size = face.Size });
        // The button is returned as the root, so the provider sits on it and not on the face
        // inside.
        return button.With(
            new CardWindowEntryProvider(
                new()
                {
                    BaseImage = face,
                    GeneratorIconImage = machine,
                    NameText = name,
                    CardBackground = tierFace,
                    CardBoostLabel = tag,
                    CardBoostText = boost,
                    ProgressForeground = fill,
                    ProgressText = progress,
                    OpenedRoot = bar,
                    LockedRoot = padlock,
                    OpenedColor = Color.White,
                    LockedColor = Color.Hex(0xDCD0DC),
                    IconHiddenColor = Palette.Ink.WithAlpha(0.45f),
                    CardTierGraphics =
                    [
                        .. CardLooks.Tiers.Select(tier => new CardWindowEntryComponent.CardTierGraphic(
                            tier.Front,
                            tier.Tag
                        )),
                    ],
                }
            )
            {
                // Set on the provider itself, while the other references go into the component
                // passed to its constructor.
                CardButton = button,
            }
        );
    }
}
