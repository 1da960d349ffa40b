/*
 * Builds the window for one machine's card: its picture, level and progress at the top, and a
 * ladder of rungs below, one for each level. Build leaves the ladder without rungs and passes its
 * column to a provider, with Rung as the template. Rung makes one row, whose view carries the
 * sprites for every state it can be in. A pair of arrows shares the column with the rungs, to
 * point at one of them.
 */
using Vantorel.DV.ECS.UI.Cards;

namespace Vantorel.Gym;

/// <summary>One machine's card: how far it has come, and the bonus that each tier brings.</summary>
public static class CardLadderWindow
{
    private const float RungWidth = 700;

    /// <summary>
    /// Must stay above Ahead: static fields are set in the order they are written, and Ahead is
    /// made from this one.
    /// </summary>
    private static readonly Sprite Reached = Sprite.Of("cards/rung");
    /// <summary>
    /// The same drawing with its two greens swapped for panel colours, so both rungs keep one
    /// shape.
    /// </summary>
    private static readonly Sprite Ahead = Reached.Recolored(
        (Palette.GreenCard, Palette.PanelShade),
        (Palette.Buy, Palette.PanelEdge)
    );

    public static Node Build(Wiring w)
    {
        var machine = Kit.Picture(null, 270);
        var token = Kit.Picture(null, 84);
        var level = Kit.Title(Terms.Cards.Level, 72, width: 420, Palette.Whistles).Named("Level");
        var fill = Kit.BarFill(Palette.Whistles).Named("Progress fill");
        var progress = Kit.Number(size: 42, width: 240).Named("Progress");
        var next = Kit.Sentence(width: 700, height: 100, size: 36).Named("Next level");
        // The arrows stand 394 from the middle: half a rung, 350, and 44 more. Being 76 wide, each
        // starts 6 beyond the rung's end. The right one is turned half round so that both point
        // inwards.
        var arrows = new Node(
            "Arrows",
            Arrow().At(-RungWidth / 2 - 44, 0),
            Arrow().At(RungWidth / 2 + 44, 0).Turned(180)
        );
        // The arrows are inside the column, so their position is measured in the same space as
        // that of the rungs. With its pivot at the top, the column keeps its upper edge in place
        // and grows downwards as rungs come in.
        var rungs = new Column(gap: 12, arrows.Anchored(Anchor.Top).Floating()).Pivoted(Anchor.Top);
        // Kept in a variable because the provider writes the heading into the window's own title
        // label.
        var window = Kit.Window(
            w,
            w.Cards.LadderWindow,
            titleTerm: "",
            Palette.Followers,
            new Column(
                gap: 30,
                new Row(
                    gap: 60,
                    Kit.Showcase(machine, size: 300),
                    new Column(gap: 24, level, new Row(gap: 12, token, Kit.Bar(340, 68, fill, progress)))
                ),
                next,
                rungs
            )
        );
        return window
            .Named("CardLadder")
            .With(
                new CardPopupWindowProvider(
                    new()
                    {
                        LevelTemplate = new("Rung", Rung),
                        LevelVerticalGroup = rungs,
                        ArrowsContainer = arrows,
                        TitleText = window.Title,
                        LevelText = level,
                        GeneratorSmallImage = token,
                        GeneratorBigImage = machine,
                        ProgressForeground = fill,
                        ProgressText = progress,
                        NextLevelText = next,
                    }
                )
            );

        static Image Arrow() => new Image(Sprite.Of("ui/arrow_right")) { Color = Palette.Whistles }.Sized(76);
    }

    /// <summary>
    /// Makes a rung that looks not yet reached, with no mark and no bonus text. The view attached
    /// to it holds what is needed to change that.
    /// </summary>
    private static Node Rung()
    {
        var mark = Kit.Picture(null, 72);
        var level = new LocalizedLabel(Kit.Plain(42), Terms.Cards.Level);
        var boost = Kit.Number(size: 46).Named("Boost");
        var rung = new Image(
            Ahead,
            new Row(gap: 22, mark, level).Docked(Anchor.Left, 24),
            new Row(gap: 10, boost, Kit.Picture(Art.Like, 64)).Docked(Anchor.Right, -24)
        ).Sized(RungWidth, 100);
        // There are three marks but only two backgrounds, so the current level differs from the
        // others by its star and has no background of its own.
        return rung.With(
            new CardPopupLevelView
            {
                LevelText = level,
                BoostText = boost,
                LevelImage = mark,
                BackgroundImage = rung,
                LevelSprites = new(Active: Art.Check, Current: Art.Star, Inactive: Art.Lock),
                BackgroundSprites = new(Active: Reached, Inactive: Ahead),
            }
        );
    }
}
