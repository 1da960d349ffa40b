using Vantorel.DV.Rewind;

namespace Vantorel.Gym;

/// <summary>A racing stopwatch, high on the screen and over a light shadow, so that the gym can be seen speeding up.</summary>
public static class RewindWindow
{
    private static readonly RewindWindowAnimator.ArrowData Hand = new(
        Sprite.Of("time/hand"),
        Sprite.Of("time/hand_blur")
    );

    public static Node Build(Wiring w)
    {
        Image watch,
            reward,
            slow = new Image(Hand.Normal) { Color = Palette.Ink }.Sized(190),
            fast = new Image(Hand.Normal) { Color = Palette.Likes }.Sized(250);
        Label skipped;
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
            ).Sized(400),
            Kit.Title(Terms.Rewind, size: 56, width: 900),
            new Row(
                gap: 12,
                reward = Kit.Picture(null, 110),
                skipped = Kit.Number(size: 92, width: 480, color: Palette.Whistles)
                    .Named("Skipped")
                    .With(new Binder(w.Rewind.Rewound))
            )
        ).At(0, -440);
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
        ref var shadow = ref window.Get<CanvasShadowProvider>()!.Component;
        (shadow.OverrideShadowColor, shadow.ShadowColor) = (true, Palette.Ink.WithAlpha(0.3f));
        return window.With(new RewindTimeWindowProvider(new(animator, reward, Art.Clock)));
    }
}

public static partial class Terms
{
    public const string Rewind = "Rewind/title";
}
