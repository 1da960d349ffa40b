/*
 * Builds the controls that take the place of the general buttons while the player upgrades or
 * resets. Hud.Build puts them into the bars of the Upgrade and Destroy modes, which fold in and
 * out with the play mode.
 */
namespace Vantorel.Gym;

// The bottom bars of the upgrade mode and of the reset.
public static partial class Hud
{
    private static Button Back(Wiring w) =>
        BarButton("BackButton", "ui/back", Terms.Hud.Back, Palette.Likes, width: 244)
            .Tagged("BackButton")
            .Then(w.Widgets.SwitchToGeneral.Publish)
            .With(new ButtonSound { AudioEvent = w.Audio.WindowClose });

    private static Button BatchSwitch(Wiring w)
    {
        // The distance between neighbouring choices. The marker and the track are sized from it,
        // so changing it moves everything together.
        const float Step = 216;
        (int Levels, Node Rect, Label Text)[] choices =
        [
            Choice(1, Kit.Number("x1").At(-Step, 0)),
            Choice(10, Kit.Number("x10")),
            Choice(0, Kit.Title(Terms.Hud.MaxLevels).At(Step, 0)),
        ];
        // Comes first in the track, so the texts lie over it. It is 208 wide in a track of 656,
        // which leaves 8 at each end: 328 - (216 + 104).
        var marker = Kit.Face(Palette.Buy, Step - 8, 76);
        var track = Kit.Bar(3 * Step + 8, 88, [marker, .. choices.Select(choice => choice.Rect)]);
        track.Radius = 28;
        var caption = new LocalizedLabel(Kit.Plain(30), Terms.Hud.LevelsPerTap);
        // The whole card is one button, and the choices take no presses of their own.
        var button = Kit.Pressable(Kit.Card(Palette.Panel, caption.At(0, -50), track.At(0, 20)).Sized(700, 156));
        return button
            .Named("BatchSwitch")
            .With(
                new BatchUpgradeSwitcherView
                {
                    GeneratorUpgradesPerInteract = w.Generators.UpgradesPerInteract,
                    Button = button,
                    SelectRect = marker,
                    Datas = choices,
                    Colors = (Color.White, Palette.CannotAfford),
                    Duration = 0.15f,
                }
            );

        // One text serves twice, as the place for the marker and as the label to colour. The 0
        // given with MaxLevels is a mark for that choice, not a number of levels.
        static (int, Node, Label) Choice(int levels, Label text) => (levels, text, text);
    }

    /// <summary>
    /// The widths add up to 980: 130 + 540 + 270 and two gaps of 20.
    /// </summary>
    private static Row ResetHint(Wiring w) =>
        new Row(
            gap: 20,
            Kit.Picture(Sprite.Of("ui/hammer"), 130)
                .Turned(-14)
                .With(
                    new RotateUIElement
                    {
                        RotateVector = 34,
                        AnimationLoopDuration = 0.35f,
                        LoopType = LoopType.Yoyo,
                    }
                ),
            new LocalizedLabel(Kit.Loud(40), Terms.Hud.ResetHint) { Wraps = true }
                .Sized(540, 156)
                .At(-14, 0),
            Kit.Pill(
                Art.Follower,
                Kit.Number(size: 46, width: 170).Named("Gathered").With(new Binder(w.Prestige.Gathered)),
                width: 270
            )
        );
}
