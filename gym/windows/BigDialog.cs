/*
 * Builds the canvas on which Coach talks, and hands its nodes to a TextModalMessage that runs
 * them. Build makes the shade, the character and the bubble first, since the view refers to them,
 * then ties the bubble's click to the view and wraps the result in an overlay with its window
 * provider.
 */
namespace Vantorel.Gym;

/// <summary>Coach steps up from the bottom of the screen and speaks. A click on his bubble moves him on.</summary>
public static class BigDialog
{
    public static Node Build(Wiring w)
    {
        var shade = new ScreenFill { Color = Palette.Ink.WithAlpha(0.5f), IsHitTarget = true };
        var coach = Characters.Coach(height: 520).Anchored(Anchor.BottomLeft, 180, 50);
        var text = new LocalizedLabel(Kit.Plain(42, Palette.Ink)) { Wraps = true }
            .Sized(600, 210)
            .At(0, -22);
        var countdown = Kit.BarFill(Palette.Followers).Stretched();
        var bubble = Kit.Pressable(Bubble(text, countdown)).Named("Bubble").Docked(Anchor.BottomRight, -30, -130);
        // Coach and bubble share one parent, which the view gets as Anchored with an off-screen
        // position. The shade stays outside it, so moving the stage does not drag the shade along.
        var stage = new Node(coach, bubble).Stretched();
        var view = new TextModalMessage
        {
            CanvasGroup = new Node("Content", shade, stage).Stretched(),
            WindowBackground = shade,
            Anchored = stage,
            OffScreenAnchor = new(0, 560),
            Character = coach,
            MessageContainer = bubble,
            Localize = text,
            DelayLine = countdown,
            Voice = w.Audio.CoachSpeaks,
        };
        // The click can be tied only now, because the view needs the bubble before it exists
        // itself.
        bubble.Then(view.Skip);

        // It brings its own shade and voice, and is modal only in that pop-ups wait for it.
        var window = new Canvas { Name = "BigDialog" }.Overlay(
            w.Widgets.BigDialog,
            view.CanvasGroup,
            WindowComponent.CanvasLayer.Layer3
        );
        window.Get<WindowProvider>()!.Component.IsModal = true;
        return window.With(view, new BigDialogWindowProvider(new(view)));
    }

    /// <summary>
    /// The countdown is the same image that the view holds as DelayLine; here it only gets its 520
    /// by 12 track.
    /// </summary>
    private static Box Bubble(Label text, Image countdown) =>
        Kit.SpeechBubble(
            width: 670,
            height: 310,
            text,
            new Box(countdown) { Color = Palette.VioletCard, Radius = 6 }
                .Sized(520, 12)
                .Docked(Anchor.BottomLeft, 44, -32),
            Kit.Picture(Sprite.Of("ui/arrow_right"), 56)
                .Anchored(Anchor.BottomRight, -58, -42)
                .With(new PulseUIElement { AnimationLoopDuration = 0.5f })
        );
}
