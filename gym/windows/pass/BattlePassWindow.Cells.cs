/*
 * Builds the cells of the battle pass track: one kind with a free and a premium reward, the other
 * announcing a room. RewardsCell and RoomCell fill a view with their own contents, and Cell adds
 * what both share: the level mark, the anchor for a divider and the fixed size. Slot and LevelMark
 * return view components instead of nodes, and the callers reach the nodes through them. All
 * states of a slot or a mark are built at once, and the views are left to choose among them.
 */
using Vantorel.DV.ECS.UI.BattlePassWindow;
using static Vantorel.DV.ECS.UI.BattlePassWindow.BattlePassRewardView;

namespace Vantorel.Gym;

// The steps of the track.
public static partial class BattlePassWindow
{
    private const float CellHeight = 280;

    /// <summary>
    /// The MinScale of both kinds of cell. Text in a cell has to stay legible at this size: 44
    /// comes out at about 35.
    /// </summary>
    private static readonly Vector2 EnteringScale = new(0.8f);
    private static readonly Color Unreached = Color.Hex(0xE4E1EE);
    private static readonly Color StarShade = Color.Hex(0xE89B1C);
    /// <summary>
    /// Drawn in white, which Painted replaces with the colour of a track or state; a sprite without
    /// pure white would come out unchanged.
    /// </summary>
    private static readonly Sprite Tile = Sprite.Of("pass/tile");
    private static readonly Sprite Frame = Sprite.Of("pass/frame");
    private static readonly Template Divider = new(
        "Divider",
        () => new Box { Color = Palette.Ink.WithAlpha(0.1f), Radius = 3 }.Sized(TrackWidth - 40, 5)
    );

    private static Node RewardsCell()
    {
        // The free reward takes the left lane and the premium one the right. Each slot is given
        // its type here, and it must agree with the property it is assigned to below.
        var free = Slot(RewardTypeEnum.Common, Palette.Ad);
        var premium = Slot(RewardTypeEnum.Premium, Palette.Whistles);
        return Cell(
            new BattlePassRewardsCellView
            {
                Container = new Node(free.Node.At(-LaneCentre, -10), premium.Node.At(LaneCentre, -10)),
                MinScale = EnteringScale,
                LevelView = LevelMark(),
                CommonRewardView = free,
                PremiumRewardView = premium,
            }
        );
    }

    private static Node RoomCell()
    {
        var picture = new Image().Sized(308, 208);
        // Wraps within 290 by 120, so a long room name runs over several lines instead of reaching
        // the picture.
        var name = new LocalizedLabel(Kit.Loud(44)) { Wraps = true }.Sized(290, 120);
        var news = new Column(gap: 0, Kit.Title(Terms.Pass.NewRoom, 34, width: 290, Palette.Whistles), name);
        return Cell(
            new BattlePassRoomCellView
            {
                Container = new Node(
                    Kit.Card(Palette.Followers, picture.At(-LaneCentre, 0), news.At(LaneCentre, 0)).Sized(830, 240)
                ),
                MinScale = EnteringScale,
                LevelView = LevelMark(),
                IconImage = picture,
                RoomNameLocalize = name,
            }
        );
    }

    /// <summary>
    /// Needs a view whose Container and LevelView are already set. The level mark is a sibling of
    /// the container, so scaling the container leaves the mark at full size.
    /// </summary>
    private static Node Cell(BattlePassCellViewBase view)
    {
        // Only an empty node at the bottom edge. The provider gets it together with the Divider
        // template, so the line itself is not made here.
        var edge = new Node().Anchored(Anchor.Bottom);
        edge.With(new BattlePassDividerAnchorProvider(new(edge, Divider)));
        return new Node(view.Container, view.LevelView.Node, edge).Sized(TrackWidth, CellHeight).With(view);
    }

    /// <summary>
    /// Builds one reward in its track's colour, with a second, grey pair of sprites for when it is
    /// out of reach. The view receives both pairs and blank images to put them in.
    /// </summary>
    private static BattlePassRewardView Slot(RewardTypeEnum track, Color color)
    {
        // Entering cells are drawn at four fifths, and the label must still be readable there.
        var collect = Kit.Button(Terms.Pass.Collect, Palette.Buy, width: 240, height: 86).Named("Collect");
        // The padlock and the button are both children of Collect: hiding that hides the two
        // together, while Locked and Unlocked address them one by one.
        var padlock = Kit.Picture(Art.Lock, 72).Named("Locked").At(-120, -84);
        var view = new BattlePassRewardView
        {
            RewardType = track,
            BackgroundImage = new(),
            FrameImage = new(),
            // The picture keeps to the left and its amount to a column of its own, so that a long one such as
            // "1.1ae" shrinks there rather than run over the picture.
            ItemImage = Kit.Picture(null, 116).At(-56, -14),
            AmountText = Kit.Number(size: 42, width: 120).Named("Amount").Docked(Anchor.Right, 126, 34),
            CollectButton = collect,
            Unlocked = collect.At(0, 100),
            Locked = padlock,
            Collect = new Node(padlock, collect),
            Collected = new Box(Kit.Picture(Art.Check, 96).At(112, -74))
            {
                Name = "Collected",
                Color = Palette.Panel.WithAlpha(0.55f),
                Radius = 28,
            }.Sized(266, 196),
            StarParticles = new(Sprite.Of("fx/star"))
            {
                Speed = (300, 520),
                Drag = 2,
                Spin = 200,
                Colors = [Palette.Whistles],
            },
            Backgrounds = new(Painted(Tile, color.Lighter(0.6f)), Painted(Tile, Unreached)),
            Frames = new(Painted(Frame, color), Painted(Frame, Palette.CannotAfford)),
        };
        // The node is not kept in a variable because With ties it to the view, whose Node property
        // leads back to it. The half-clear Collected panel comes after the picture and the amount
        // to veil them, and before the button and the stars, which stay clear of it.
        new Node(
            $"{track}",
            view.BackgroundImage,
            view.FrameImage,
            view.ItemImage,
            view.AmountText,
            view.Collected,
            view.Collect,
            view.StarParticles
        ).With(view);
        return view;

        static Sprite Painted(Sprite white, Color color) => white.Recolored((Color.White, color));
    }

    private static BattlePassLevelView LevelMark()
    {
        // The three states lie on top of each other at one spot, so just one should be active at a
        // time.
        var view = new BattlePassLevelView
        {
            ActiveState = Mark("Reached", Palette.Whistles),
            PrestigeState = Mark("Within reach", Palette.Followers.Lighter(0.3f)),
            InactiveState = Mark("Ahead", Palette.CannotAfford),
        };
        // Only the middle state pulses; the component is on that state's own node, so it leaves
        // the other two still.
        view.PrestigeState.StateObject.With(new PulseUIElement { PulseScale = new(1.12f) });
        new Node(view.ActiveState.StateObject, view.PrestigeState.StateObject, view.InactiveState.StateObject).With(
            view
        );
        return view;
    }

    /// <summary>A stud on the bar. At a level's first step a star covers it, which comes and goes with the number.</summary>
    private static BattlePassLevelView.LevelState Mark(string name, Color color)
    {
        // The stud is the parent of the star and the number, and is returned as the state's
        // object, so switching a state off takes all three away.
        var stud = Kit.Card(color).Sized(58).Named(name);
        // At 132 against 58, the star hides the stud entirely. Its two shades are replaced
        // separately, the darker one by the state's colour darkened by 0.18, to keep the star's
        // relief in each colour.
        var star = new Image(Art.Star.Recolored((Palette.Whistles, color), (StarShade, color.Darker(0.18f)))).Sized(
            132
        );
        var number = Kit.Title(Terms.Pass.Level, size: 44, width: 62).At(0, 6);
        return new(stud.Containing(star.With(new ShownWith(number)), number), number);
    }

    private sealed class ShownWith(Node leader) : Behaviour
    {
        /// <summary>
        /// Reads the leader's flag at this moment, so the number must have been shown or hidden
        /// before the star starts.
        /// </summary>
        protected override void OnStart() => Node.Active = leader.Active;
    }
}
