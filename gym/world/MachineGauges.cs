/*
 * Builds the gauges that MachineScene puts in front of a machine: a countdown, a progress bar and
 * an upgrade panel. Each method lays out the nodes first and then attaches a view that holds
 * references to them, so the layout is fixed here while the values are filled in by the views. The
 * progress bar carries two views: one for amounts and fills, and MoodView, which sets the bar's
 * colour, the gear and the athlete's animation from the machine's state. Progress takes the node
 * of Countdown as a child, so the countdown has to be made first.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>What stands in front of a machine: its progress bar in play, and its panel in upgrade mode.</summary>
internal static class MachineGauges
{
    private const float DialSize = 128,
        DialThickness = 17;

    /// <summary>The time until a long cycle ends.</summary>
    public static TimerViewComponent Countdown()
    {
        // The component returned points to both the pill and the timer view on its label.
        // MachineScene places the pill and passes the same component to the timer provider, so the
        // two must come from one call.
        var time = Kit.Number(size: 28, width: 100);
        return new()
        {
            ViewRoot = Kit.Pill(Sprite.Of("ui/clock"), time, 150, 40).Named("Countdown").Inactive(),
            View = time.Attach(new TimerView { Text = time }),
        };
    }

    public static Node Progress(Animator athlete, Node countdown)
    {
        var fill = Kit.BarFill(Palette.Buy);
        var shimmer = new Shimmer().Stretched(5).Inactive();
        var amount = Kit.Number(size: 34, width: 220).At(14, -1);
        // A grey like behind the coloured one. Only the coloured one is given to the view as its
        // currency icon, so this one stays in place whatever the view does to the other.
        var socket = new Image(Art.Like) { Color = Palette.CannotAfford }
            .Sized(62)
            .Anchored(Anchor.Left, 6);
        var heart = Kit.Picture(Art.Like, 88).Anchored(Anchor.Left, 6);
        // Shares its place at the right end with the bolt below, and both start hidden. MoodView
        // shows the gear, while the bolt is in the hands of the progress view. The bolt is larger
        // and comes later among the children, so it covers the gear when both are on.
        var gear = Kit.Picture(Sprite.Of("boosts/auto"), 60).Anchored(Anchor.Right, -4).Inactive();
        var rush = new Ring { Thickness = 9, Color = Palette.Whistles }.Sized(66);
        var bolt = Disc(Palette.Ink, 76, rush, Kit.Picture(Sprite.Of("ui/speed"), 44))
            .Anchored(Anchor.Right, -4)
            .Inactive();

        return new Node(
            "Progress",
            Kit.Bar(310, 50, fill, shimmer, amount, socket, heart, gear, bolt),
            countdown.At(0, 50)
        )
            .Ordered(WorldOrder.Tags)
            .With(
                new GeneratorSpriteProgressView
                {
                    VisibleInPlayModes = PlayModeEnum.General,
                    CurrencyCountText = amount,
                    CurrencyIcon = heart,
                    ProgressFGRenderer = fill,
                    ProgressFill = fill.Attach(new SpriteRendererSimpleFill()),
                    AccelerationFill = rush.Attach(new SpriteRendererRadialFill()),
                    AccelerationProgressRoot = bolt,
                    ShinyProgressBar = shimmer,
                },
                new MoodView(athlete, fill, gear)
            );
    }

    public static Node Upgrade()
    {
        // Has no picture of its own. The view gets four to choose from, in the order plain,
        // stripes, dots, stars, so their order in the list matters.
        var background = new Image().Sized(440, 164);
        var icon = Kit.Picture(null, 78);
        var (incoming, current) = (Arc(Color.White), Arc(Palette.Whistles));
        // The numbers leave even gaps: the ring is 128 wide and 17 thick, so its hole is 94, and
        // the inner disc of 128 - 34 - 8 = 86 leaves 4 on each side. The outer disc of 140 shows a
        // rim of 6. The order matters too: the current arc lies over the incoming one, so only
        // what a purchase would add sticks out.
        var dial = Disc(
            Palette.Ink,
            DialSize + 12,
            Disc(Palette.Panel, DialSize - 2 * DialThickness - 8, icon),
            Arc(Palette.SoftInk),
            incoming,
            current
        );
        var level = Kit.Title(Terms.Upgrade.Level, size: 34, width: 270);
        var price = Kit.Number(size: 46, width: 180);
        var priceGroup = new Node("Price", Kit.Picture(Art.Like, 54).At(-24, 4), price.At(100, 2));
        // Takes up the same space as the price group and starts hidden. The view gets both, so
        // that the mark can stand in for the price.
        var topLevel = Kit.Title(Terms.World.TopLevel, size: 40, width: 260).Named("Top level").At(76, 18).Inactive();
        var nextCap = Kit.Title(Terms.Upgrade.NextCap, size: 28, width: 270);
        var cards = Kit.Number(size: 26, width: 112);
        var icons = Effects.Fountain();

        return new Node(
            "Upgrade panel",
            background,
            dial.At(-138, -6),
            level.Named("Level").At(74, -48),
            priceGroup,
            topLevel,
            nextCap.Named("Next cap").At(74, 52),
            // Clear of the trainer who stands between two machines.
            Kit.Pill(Sprite.Of("ui/cards"), cards, 166, 40).Named("Cards").At(88, -104),
            icons.At(-138, -40)
        )
            .Ordered(WorldOrder.Panels)
            .With(
                new GeneratorUpgradeViewRadialV2
                {
                    VisibleInPlayModes = PlayModeEnum.Upgrade,
                    Background = background,
                    EnhancementBackgrounds =
                    [
                        .. new[] { "plain", "stripes", "dots", "stars" }.Select(pattern =>
                            Sprite.Of($"world/upgrade_{pattern}")
                        ),
                    ],
                    CanUpgradeBgColor = Palette.Buy,
                    CannotUpgradeBgColor = Palette.CannotAfford,
                    SmallIcon = icon,
                    CurrentRadialFill = current.Attach(new SpriteRendererRadialFill()),
                    IncomingRadialFill = incoming.Attach(new SpriteRendererRadialFill()),
                    LevelText = level,
                    // The next cap says what the tiers bring, in words.
                    TierCells = [],
                    TierCellColors = [],
                    NextCapText = nextCap,
                    PriceText = price,
                    PriceGroup = priceGroup,
                    TopLevelMark = topLevel,
                    EnhancementProgressText = cards,
                    Particles = icons,
                }
            );

        // Each call makes a separate ring of the same size and thickness, so that the track and
        // the two fills cover each other exactly.
        static Ring Arc(Color color) => new Ring { Thickness = DialThickness, Color = color }.Sized(DialSize);
    }

    /// <summary>
    /// The radius is the whole size, more than the half that a circle needs, so the square box
    /// comes out round.
    /// </summary>
    private static Box Disc(Color color, float size, params Node[] children) =>
        new Box(children) { Color = color, Radius = size }.Sized(size);

    /// <summary>While likes wait for a tap, the bar is golden and the athlete rests. An automatic machine shows its gear.</summary>
    private sealed class MoodView(Animator athlete, Box fill, Node gear) : GeneratorViewBase
    {
        public override void SetState(GeneratorViewComponent.GeneralState state)
        {
            // Both conditions count. A manual machine with likes to collect is waiting; an
            // automatic one is not, even while it can collect, so its bar stays in the buying
            // colour and its athlete goes on training.
            var isWaiting = state is { CanCollect: true, IsAuto: false };
            fill.Color = isWaiting ? Palette.Whistles : Palette.Buy;
            gear.Active = state.IsAuto;
            athlete.SetBool(Exercises.LikesWaiting, isWaiting);
            // Passed on with every state, so the exercise can keep pace when the length of a cycle
            // changes.
            athlete.SetFloat(Exercises.CycleSeconds, state.GenerateDuration);
        }

        /// <summary>
        /// Nothing to do here: colour, gear and animation depend on the machine's state alone, and
        /// the progress view on the same node is the one told in which play modes to be visible.
        /// </summary>
        public override void SetPlayMode(PlayModeEnum playMode) { }

        public override void Disappear(float duration) { }
    }

    /// <summary>A full bar with streaks running along it.</summary>
    private sealed class Shimmer : Visual
    {
        private const float Spacing = 44,
            Speed = 160,
            Slant = 7,
            StreakWidth = 13;

        protected override void Draw(Painter painter)
        {
            var bar = Bounds;
            painter.RoundRect(bar, bar.Height, painter.Fill(Palette.Buy));
            // Drawn in by half a streak's width, 6.5, so that the thick strokes do not spill over
            // the edge of the bar.
            var lane = bar.Grown(-StreakWidth / 2);
            // The offset runs from 0 up to 44 and starts again every 44 / 160 = 0.275 seconds. By
            // then each streak has reached the place of the next, so the stream looks unbroken. At
            // 0.1 seconds the offset is 16, and the first streaks stand 29 and 73 from the lane's
            // left. The margin of 13 at both ends leaves room for the slant of 7 and half a
            // stroke.
            for (
                var x = lane.X + StreakWidth + (float)(Time.Elapsed * Speed % Spacing);
                x < lane.Max.X - StreakWidth;
                x += Spacing
            )
                painter.Line(
                    new(x + Slant, lane.Y),
                    new(x - Slant, lane.Max.Y),
                    Palette.Buy.Lighter(0.4f),
                    StreakWidth
                );
        }
    }
}

public static partial class Terms
{
    public static class Upgrade
    {
        /// <summary>Takes the level as "LEVEL", and the levels that a tap adds as "GAIN".</summary>
        public const string Level = "Upgrade/level";

        /// <summary>Takes the cap as "CAP", and what it does to the speed as "GAIN".</summary>
        public const string NextCap = "Upgrade/next_cap";
    }
}
