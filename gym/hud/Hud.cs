/*
 * Puts the display together: level bar and settings at the top, feature buttons at the sides and a
 * bottom bar for each of three play modes. The nodes are built once, and a change of mode only
 * folds or unfolds them. ShownIn arranges this by attaching a PlayModeAnimator that watches the
 * shared PlayMode variable, so Build needs no logic for switching. Modes combine as flags: a node
 * may name several or, with ~, all but one.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Gym;

/// <summary>The heads-up display: all that lies over the gym and under the windows.</summary>
public static partial class Hud
{
    /// <summary>What one play mode shows waits for what the last one showed to fold away.</summary>
    private const float UnfoldDelay = 0.15f;

    /// <summary>
    /// Later children lie over earlier ones, so the band has to come before the three bars or it
    /// would cover their buttons. None of these nodes names Bonus among its modes, which clears the
    /// screen for a party.
    /// </summary>
    public static Node Build(Wiring w) =>
        new Canvas { Name = "Hud" }
            .Overlay(
                w.Widgets.Hud,
                new Node(
                    LevelBar(w).Anchored(Anchor.Top, 20, 182).ShownIn(w, ~PlayModeEnum.Bonus, folded: Vector2.UnitX),
                    Settings(w)
                        .Anchored(Anchor.TopRight, -82, 76)
                        .ShownIn(w, PlayModeEnum.General | PlayModeEnum.Upgrade, folded: Vector2.Zero),
                    Side(w, Anchor.TopLeft, Daily(w), Wheel(w), StarterPack(w), Vip(w)),
                    Side(w, Anchor.TopRight, FreeChest(w), Pass(w), Decor(w)),
                    Band(w),
                    Bar(w, PlayModeEnum.General, Shop(w), Cards(w), Upgrade(w), Party(w), Rooms(w)),
                    Bar(w, PlayModeEnum.Upgrade, Back(w), BatchSwitch(w)),
                    Bar(w, PlayModeEnum.Destroy, ResetHint(w))
                ).Stretched(),
                WindowComponent.CanvasLayer.Layer1
            )
            .With([new GameplayWindowProvider(), .. HintTriggers.Build(w)]);

    /// <summary>Folds a node away, to a scale, outside some play modes.</summary>
    public static T ShownIn<T>(this T node, Wiring w, PlayModeEnum modes, Vector2 folded)
        where T : Node =>
        node.With(
            new PlayModeAnimator
            {
                // The folded scale sets the direction: UnitX is (1, 0), which keeps the width
                // while the height shrinks to nothing, UnitY squeezes the width, and Zero shrinks
                // both. The delay applies to showing only.
                PlayModeVariable = w.Core.PlayMode,
                VisibleInPlayModes = modes,
                TargetInteractable = node,
                AnimationType = PlayModeAnimator.AnimationTypeEnum.Scale,
                HiddenScale = folded,
                ShowDelay = UnfoldDelay,
            }
        );

    /// <summary>
    /// The sign turns the inset of 24 inwards. Any corner but TopLeft is treated as one on the
    /// right.
    /// </summary>
    private static Column Side(Wiring w, Vector2 corner, params Node[] buttons) =>
        new Column(gap: 0, buttons)
            .Docked(corner, corner == Anchor.TopLeft ? 24 : -24, 252)
            .ShownIn(w, PlayModeEnum.General, folded: Vector2.UnitY);

    private static Row Bar(Wiring w, PlayModeEnum mode, params Node[] controls) =>
        new Row(gap: 20, controls) { Name = $"{mode} bar", Alignment = Anchor.Bottom }
            .Docked(Anchor.Bottom, 0, -22)
            .ShownIn(w, mode, folded: Vector2.UnitX);

    /// <summary>The ground of the bottom bars, from edge to edge of any window. It makes way for a party.</summary>
    private static Box Band(Wiring w)
    {
        // Height is the part in view, and Overhang the part below the screen's edge, which hides
        // the lower outline.
        const float Height = 204,
            Overhang = 40;
        // The box is 204 + 40 = 244 tall and y points down. Shown, it is pushed down by 40, which
        // leaves 204 in view. Hidden, it is pushed down by 204 + 80 = 284, more than its own
        // height, so the upper outline goes too.
        return new Box
        {
            Color = Palette.Night,
            Outline = Palette.Ink,
            OutlineWidth = Kit.OutlineWidth,
            IsHitTarget = true,
        }
            .Sized(Screen.DesignFrame.X * 12, Height + Overhang)
            .Docked(Anchor.Bottom)
            .With(
                new PlayModeAnimator
                {
                    PlayModeVariable = w.Core.PlayMode,
                    VisibleInPlayModes = ~PlayModeEnum.Bonus,
                    AnimationType = PlayModeAnimator.AnimationTypeEnum.MoveAnchored,
                    VisiblePosition = new(0, Overhang),
                    HiddenPosition = new(0, Height + 2 * Overhang),
                }
            );
    }

    /// <summary>A button of the bottom bar. Badges belong on its first child, the face.</summary>
    private static Button BarButton(
        string name,
        string icon,
        string term,
        Color color,
        float width = 176,
        float height = 156
    ) =>
        Kit.Pressable(
                Kit.Face(
                    color,
                    width,
                    height,
                    Kit.Picture(Sprite.Of(icon), height * 0.64f).At(0, -height * 0.14f),
                    Kit.Title(term, height * 0.22f, width - 16).Anchored(Anchor.Bottom, 0, -height * 0.2f)
                )
            )
            .Named(name)
            .Sized(width, height);
}

public static partial class Terms
{
    /// <summary>
    /// Shares its name with the display class, so inside Terms a plain Hud means these keys.
    /// </summary>
    public static class Hud
    {
        /// <summary>
        /// Keys for the localized labels, not words to show. A changed key has to change in the
        /// translations as well.
        /// </summary>
        public const string Shop = "Hud/shop",
            Cards = "Hud/cards",
            Upgrade = "Hud/upgrade",
            Party = "Hud/party",
            Rooms = "Hud/rooms",
            Daily = "Hud/daily",
            Wheel = "Hud/wheel",
            Vip = "Hud/vip",
            Pass = "Hud/pass",
            Decor = "Hud/decor",
            Back = "Hud/back",
            LevelsPerTap = "Hud/levels_per_tap",
            MaxLevels = "Hud/max_levels",
            TopLevel = "Hud/top_level",
            ResetHint = "Hud/reset_hint";
    }
}
