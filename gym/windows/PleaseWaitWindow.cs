namespace Vantorel.Gym;

/// <summary>
/// A clock that runs while an ad or the store has the floor. It gives way to the store's own sheet or an ad, which
/// say what is going on themselves, and shows only while the game waits for their answer.
/// </summary>
public static class PleaseWaitWindow
{
    public static Node Build(Wiring w)
    {
        Image hour = Hand(Palette.Ink, 16, 58),
            minute = Hand(Palette.Likes, 12, 82);
        var content = new Column(
            gap: 28,
            Kit.Disc(Palette.Ad, 260, Kit.Disc(Color.White, 200), hour, minute, Kit.Disc(Palette.Whistles, 26)),
            Kit.Title(Terms.PleaseWait, size: 54)
        )
            .Named("Clock")
            .With(new GivesWay());
        var animator = new PleaseWaitWindowAnimator
        {
            WindowContent = content,
            BlackArrow = hour,
            RedArrow = minute,
        };
        return new Canvas { Name = "PleaseWait" }
            .Modal(w, w.Widgets.PleaseWaitWindow, content, animator, WindowComponent.CanvasLayer.Layer4)
            .With(new PleaseWaitWindowProvider(new(animator)));
    }

    private sealed class GivesWay : Behaviour
    {
        protected override void OnUpdate(float deltaTime) => Node.Visible = !SystemScreen.IsShowing;
    }

    private static Box Hand(Color color, float width, float length) =>
        new Box { Color = color, Radius = width }
            .Sized(width, length)
            .Pivoted(Anchor.Bottom);
}

public static partial class Terms
{
    public const string PleaseWait = "PleaseWait/title";
}
