/*
 * Builds the pass window's node tree and hands its working parts to a view, which goes to a
 * provider attached to the same window. Build makes the progress bar through Bar, then the
 * scrolling track, then the view, and only then the lanes, because filling the view also produces
 * the two indicator nodes that the lanes place. The cells column, the dividers, the bar and the
 * VIP button are held by both the view and the tree, so both must be given the same instances.
 */
using Vantorel.DV.ECS.UI.BattlePassWindow;

namespace Vantorel.Gym;

/// <summary>The pass: a free lane and a golden one, with the bar of the player's progress running down between them.</summary>
public static partial class BattlePassWindow
{
    private const float TrackWidth = 860;
    private const float TrackHeight = 1170;
    /// <summary>
    /// Distance from the middle of the window to the centre of a lane's name card. Build turns it
    /// into a gap: 2 * 245 - 340 = 150, so the centres of the two 340-wide cards stand 490 apart.
    /// </summary>
    private const float LaneCentre = 245;
    private const float LaneNameWidth = 340;

    public static Node Build(Wiring w)
    {
        var bar = Bar();
        var (cells, dividers) = (new Column(gap: 0).Pivoted(Anchor.Top), new Node().Anchored(Anchor.Top).Floating());
        // Child order sets the layering: dividers at the back, the bar over them, and the cells in
        // front.
        var track = new ScrollView(Axis.Vertical, new Column(gap: 0, dividers, bar.Root, cells)).Named("Track");
        // The two scale borders straddle the bottom edge of the track. Offsets grow downwards, so
        // the minimum lies half a cell below the edge and the maximum half a cell above it, one
        // cell height apart.
        var view = new BattlePassWindowView
        {
            ScrollRect = track,
            RewardsContent = cells,
            DividersContent = dividers,
            MinScaleBorder = new Node().Anchored(Anchor.Bottom, 0, CellHeight / 2),
            MaxScaleBorder = new Node().Anchored(Anchor.Bottom, 0, -CellHeight / 2),
            RewardsTemplate = new("Step", RewardsCell),
            RoomTemplate = new("Room", RoomCell),
            ProgressBarView = bar,
            PrevIndicatorButton = Indicator("Earlier", "ui/upgrade", Anchor.Top, out var earlier),
            NextIndicatorButton = Indicator("Later", "ui/arrow_down", Anchor.Bottom, out var later),
            PrevIndicator = earlier,
            NextIndicator = later,
            LevelVariable = w.Profile.Level,
            VipButton = Kit.Button(Terms.Pass.GetVip, Palette.Whistles, width: 680, icon: Sprite.Of("ui/vip"))
                .Named("Get VIP"),
        };

        // The indicator nodes come after the track and the rims so that they lie on top of the
        // scrolling cells.
        var lanes = new Node(
            Lane(Palette.BlueCard.Lighter(0.3f), Anchor.Left),
            Lane(Palette.GoldCard, Anchor.Right),
            track.Stretched(),
            Rim(Anchor.Top),
            Rim(Anchor.Bottom),
            view.MinScaleBorder,
            view.MaxScaleBorder,
            earlier,
            later
        ).Sized(TrackWidth, TrackHeight);

        return Kit.Window(
                w,
                w.BattlePass.Window,
                Terms.Pass.Title,
                Palette.Followers,
                new Column(
                    gap: 20,
                    new Row(
                        gap: 2 * LaneCentre - LaneNameWidth,
                        LaneName(Terms.Purchase.Free, Palette.Ad, "ui/gift"),
                        LaneName(Terms.Hud.Vip, Palette.Whistles, "ui/vip")
                    ),
                    lanes,
                    view.VipButton
                )
            )
            .Named("Pass")
            .With(view, new BattlePassWindowProvider(new(view)));
    }

    private static Box Lane(Color color, Vector2 side) =>
        new Box { Color = color }
            .Sized(TrackWidth / 2, TrackHeight)
            .Docked(side);

    /// <summary>
    /// Six units wider than the track at either end (860 + 12 = 872), so the rim covers the corners
    /// of the lanes.
    /// </summary>
    private static Box Rim(Vector2 edge) =>
        new Box { Color = Palette.Ink, Radius = 4 }
            .Sized(TrackWidth + 12, 8)
            .Anchored(edge);

    private static Box LaneName(string term, Color color, string icon) =>
        Kit.Card(color, new Row(gap: 12, Kit.Picture(Sprite.Of(icon), 64), Kit.Title(term, size: 42)))
            .Sized(LaneNameWidth, 80);

    private static BattlePassProgressBarView Bar()
    {
        // Anchors at the top and the bottom make the rail span its parent's height, which is why
        // its own height is given as 0.
        var rail = new Box
        {
            Color = Palette.Ink,
            AnchorMin = Anchor.Top,
            AnchorMax = Anchor.Bottom,
        };
        // Both fills start with no height and hang from the top, so progress grows downwards. The
        // speed is tied to the cell height, so the pace in cells stays the same if cells are
        // resized.
        var view = new BattlePassProgressBarView
        {
            Root = rail.Sized(44, 0).Pivoted(Anchor.Top).Floating(),
            IncomingForeground = Fill(Palette.Followers.Lighter(0.55f)),
            CurrentForeground = Fill(Palette.Followers),
            ProgressAnimationSpeed = 2 * CellHeight,
        };
        // The current fill is added last and covers the paler incoming one, which shows only where
        // it reaches further down.
        rail.Containing(view.IncomingForeground, view.CurrentForeground).With(view);
        return view;

        static Box Fill(Color color) =>
            new Box { Color = color, Radius = 8 }
                .Sized(30, 0)
                .Docked(Anchor.Top);
    }

    /// <summary>A button at one end of the track, which leads to a reward that waits beyond it.</summary>
    private static Button Indicator(string name, string arrow, Vector2 edge, out Node place)
    {
        var content = new Row(gap: 4, Kit.Picture(Sprite.Of("ui/gift"), 64), Kit.Picture(Sprite.Of(arrow), 52));
        var button = Kit.Button(content, Palette.Buy, width: 170, height: 100).Named(name);
        // The outer node holds the position while the button inside it holds the bounce. The
        // offset points inwards at either end: 76 down from the top, 66 up from the bottom.
        place = new Node(button.With(new BounceUIElement())).Anchored(edge, 0, edge == Anchor.Top ? 76 : -66);
        return button;
    }
}

public static partial class Terms
{
    /// <summary>
    /// Localization keys rather than display text.
    /// </summary>
    public static class Pass
    {
        public const string Title = "Pass/title",
            GetVip = "Pass/get_vip",
            Collect = "Pass/collect",
            Level = "Pass/level",
            NewRoom = "Pass/new_room";
    }
}
