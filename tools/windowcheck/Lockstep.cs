using System.Diagnostics;
using SkiaSharp;
using Vantorel.Core.UI;
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.WindowCheck;

/// <summary>
/// The real window played click for click beside a twin: a game without a display on the same save, at the same
/// size, that finds each point right before it is clicked and takes the same click itself. The twin leads, and the
/// window gets each click only once as long has passed since its last one as passed for the twin, and a little more,
/// so that what the click is for has always come about in the window too. Before each click the window must look as
/// the twin does.
/// </summary>
internal sealed class Lockstep : IDisposable
{
    /// <summary>What the window is given beyond the twin's time, for its slower frames and for the mouse to get there.</summary>
    private const double Slack = 0.4;

    /// <summary>How long a point must keep still before it is clicked, so that nothing is caught on its way in.</summary>
    private const double Settling = 0.25;

    private const double Patience = 15;

    /// <summary>
    /// The share of the safe area in which the window may differ from the twin: what moves by itself, such as the
    /// athletes and the hand, takes a few hundredths. A window or a shade that is missing takes far more.
    /// </summary>
    private const double MostUnlike = 0.15;

    /// <summary>How far a colour may be off, in any channel, for rounding and smoothing.</summary>
    private const int ColourTolerance = 26;

    private readonly Stopwatch _sinceClick = new();
    private DateTime _twinClicked;
    private int _clicks;

    /// <summary>Starts the twin on the desk's folder before the window, which is to find the folder as the twin did.</summary>
    public Lockstep(Desk desk, Func<Executable> launch, int width, int height)
    {
        Twin = desk.OpenCopy().Resize(width, height).WaitUntilPlayable();
        _twinClicked = Twin.Clock.TrueTime;
        try
        {
            Window = launch().Resize(width, height).WaitUntilPlayable();
            _sinceClick.Start();
        }
        catch
        {
            Twin.Dispose();
            throw;
        }
    }

    public GameDriver Twin { get; }

    public Executable Window { get; }

    /// <summary>
    /// Clicks on Coach's bubble while he waits to be tapped on, and otherwise where the hand points, until the twin is
    /// done.
    /// </summary>
    public Lockstep FollowTutorial(Func<bool> done, double seconds)
    {
        var until = Twin.Clock.TrueTime.AddSeconds(seconds);
        while (!done())
        {
            Vector2? point = null;
            Twin.WaitUntil(() => done() || (point = SettledAsk()) is not null, Patience, $"a tap at {Progress()}");
            if (point is { } asked)
                Click(asked);
            if (Twin.Clock.TrueTime > until)
                throw new DriverException($"The tutorial took more than {seconds} s, and stands at {Progress()}.");
        }
        return this;
    }

    /// <summary>Clicks a point in the window, once the twin's time has passed there too, and taps it in the twin.</summary>
    public Lockstep Click(Vector2 point)
    {
        CatchUp();
        AssertLooksLikeTwin($"Before click {++_clicks}, at {point}");
        Window.Click(point);
        _sinceClick.Restart();
        _twinClicked = Twin.Clock.TrueTime;
        Twin.TapAt(point);
        return this;
    }

    /// <summary>Lets the window play for as long as the twin has since its last click, and a little more.</summary>
    public Executable CatchUp() =>
        Window.PlayFor(
            Math.Max((Twin.Clock.TrueTime - _twinClicked).TotalSeconds + Slack - _sinceClick.Elapsed.TotalSeconds, 0)
        );

    public void Dispose()
    {
        Window.Dispose();
        Twin.Dispose();
    }

    /// <summary>Fails if the window's picture is too unlike the twin's, and then keeps both in the temporary folder.</summary>
    private void AssertLooksLikeTwin(string when)
    {
        using var window = Window.Picture();
        using var twin = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using (var canvas = new SKCanvas(twin))
            Twin.Stage.Draw(canvas);
        Assert.Equal((twin.Width, twin.Height), (window.Width, window.Height));

        var unlike = ShareUnlike(window, twin, Screen.SafeArea);
        if (unlike <= MostUnlike)
            return;
        var files = new[] { "window", "twin" }.Select(name => Path.Combine(Path.GetTempPath(), $"vantorel-{name}.png"));
        foreach (var (picture, file) in new[] { window, twin }.Zip(files))
        {
            using var png = File.Create(file);
            picture.Encode(png, SKEncodedImageFormat.Png, 100);
        }
        Assert.Fail(
            $"{when}, the window differed from the twin in {unlike:P0} of the safe area: {string.Join(", ", files)}."
        );
    }

    /// <summary>The share of an area of two pictures of one size in which their colours are not alike.</summary>
    private static double ShareUnlike(SKBitmap one, SKBitmap other, Rect area)
    {
        var (pixels, others, width) = (one.Pixels, other.Pixels, one.Width);
        var within = area.Intersect(new(0, 0, width, one.Height));
        var (left, top, right, bottom) = ((int)within.X, (int)within.Y, (int)within.Max.X, (int)within.Max.Y);
        var unlike = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (a, b) = (pixels[y * width + x], others[y * width + x]);
                if (
                    Math.Abs(a.Red - b.Red) > ColourTolerance
                    || Math.Abs(a.Green - b.Green) > ColourTolerance
                    || Math.Abs(a.Blue - b.Blue) > ColourTolerance
                )
                    unlike++;
            }
        }
        return unlike / (double)Math.Max((right - left) * (bottom - top), 1);
    }

    private string Progress() =>
        Twin.Wiring.Profile.TutorialState.Value is var state && state.IsCompleted.Value
            ? "the tutorial's end"
            : $"mission \"{state.CurrentMission}\", step \"{state.CurrentAction}\"";

    /// <summary>Where the tutorial asks to be tapped, once that has kept still for a moment.</summary>
    private Vector2? SettledAsk()
    {
        if (Asked() is not { } first)
            return null;
        Twin.Wait(Settling);
        return Asked() is { } then && Vector2.Distance(first, then) < 1 ? then : null;
    }

    /// <summary>Coach's bubble while he waits to be tapped on, or where the hand points once it is in full view.</summary>
    private Vector2? Asked()
    {
        const string Bubble = "BigDialog/Bubble";
        if (Twin.CanTap(Bubble))
            return Twin.PointOf(Twin.Find(Bubble));
        return
            ContextedTags.Find(HandHelper.HandTag) is [{ IsLive: true } hand]
            && hand.Get<TutorialFinger>() is { Target.IsLive: true, Alpha: 1 }
            && Camera.Seeing(hand.EffectiveLayer) is { } camera
            ? camera.WorldToScreen(hand.WorldPosition)
            : null;
    }
}
