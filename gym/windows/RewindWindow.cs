/*
 * Builds the window shown for a rewind: a stopwatch with two hands, a title for the whole time and
 * a pill that counts the time skipped. Build makes the nodes first, then hands the same objects to
 * an animator, which moves them, and to a provider, which fills in the texts. The canvas goes in
 * as a modal tied to w.Rewind.Window, and its shadow is tinted once the canvas exists.
 */
using Vantorel.DV.Rewind;

namespace Vantorel.Gym;

/// <summary>
/// A racing stopwatch under the level bar, with the time that it skips and the time skipped so far, over a shadow
/// that still lets the gym be seen speeding up.
/// </summary>
public static class RewindWindow
{
    /// <summary>
    /// Both hands use this one pair of sprites, so a change here alters both. Only the colour and
    /// size given in Build tell them apart.
    /// </summary>
    private static readonly RewindWindowAnimator.ArrowData Hand = new(
        Sprite.Of("time/hand"),
        Sprite.Of("time/hand_blur")
    );

    public static Node Build(Wiring w)
    {
        Image slow = new Image(Hand.Normal) { Color = Palette.Ink }.Sized(190),
            fast = new Image(Hand.Normal) { Color = Palette.Likes }.Sized(250);
        Box watch;
        // The binder ties this label to w.Rewind.Rewound, and the animator receives the same label
        // as TimerText.
        Label skipped = Kit.Number(size: 92, width: 400, color: Palette.Whistles)
            .Named("Skipped")
            .With(new Binder(w.Rewind.Rewound));
        var whole = Kit.Title(size: 56, width: 900).Named("Whole time");
        var counter = Kit.Pill(Art.Clock, skipped, width: 600, height: 120).Named("Counter");
        // Solid, so that the gym racing behind does not show through the figures.
        counter.Color = Palette.Ink;
        // The pill's own picture, reached by its place among the children. If Kit.Pill orders its
        // children otherwise, the cast throws or the wrong picture goes to the provider.
        var reward = (Image)counter.Children[1];
        var content = new Column(
            gap: 20,
            new Node(
                Kit.Rays(620),
                Kit.Face(Palette.Whistles, 110, 76).At(0, -186),
                watch = Kit.Disc(
                    Palette.Followers,
                    340,
                    Kit.Disc(Color.White, 272),
                    slow,
                    fast,
                    Kit.Disc(Palette.Whistles, 34)
                )
            )
                .Sized(400)
                .Named("Stopwatch"),
            whole,
            counter
        ).At(0, -300);
        var animator = new RewindWindowAnimator
        {
            WindowContent = content,
            TimerIcon = watch,
            TimerText = skipped,
            BlackArrow = slow,
            RedArrow = fast,
            BlackArrowData = Hand,
            RedArrowData = Hand,
            CloseTimeAnimation = 0.4f,
        };

        var window = new Canvas { Name = "Rewind" }
            .Modal(w, w.Rewind.Window, content, animator)
            .KeptActive();
        // Taken by ref so that the next line writes into the provider's own component and not into
        // a local copy. The provider must be on the canvas by now, or this throws.
        ref var shadow = ref window.Get<CanvasShadowProvider>()!.Component;
        (shadow.OverrideShadowColor, shadow.ShadowColor) = (true, Palette.Ink.WithAlpha(0.55f));
        return window.With(
            new RewindTimeWindowProvider(
                new(animator, reward, Art.Clock)
                {
                    WholeTimeText = whole,
                    HoursTerm = Terms.RewindHours,
                    MinutesTerm = Terms.RewindMinutes,
                }
            )
        );
    }
}

public static partial class Terms
{
    public const string RewindHours = "Rewind/hours",
        RewindMinutes = "Rewind/minutes";
}
