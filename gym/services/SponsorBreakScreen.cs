/*
 * Shows one sponsor for a fixed time and reports whether it was watched to its end. The
 * constructor builds the tree and keeps the nodes that change; OnStart fades the screen in and
 * starts the jingle; OnUpdate moves the picture and the lines and runs the countdown. Both ways
 * out lead to Dismiss, with false from the close button and true from the countdown. The base
 * class heeds the first call only, and calls back once the fade is over.
 */
using System.Globalization;

namespace Vantorel.Gym;

/// <summary>A sponsor's five seconds of fame, under a countdown. It can be closed early.</summary>
public sealed class SponsorBreakScreen : SystemScreen
{
    /// <summary>
    /// Counted from the first update, so the fade-in is part of it.
    /// </summary>
    public const int Seconds = 5;

    private const float PopSeconds = 0.4f;
    private const float SecondsBetweenLines = 0.45f;

    private readonly Sponsor _sponsor;
    private readonly Node _picture;
    private readonly Node[] _lines;
    private readonly Ring _dial = new() { Thickness = 12, Color = Palette.Whistles };
    private readonly Label _countdown = Kit.Number(size: 54, width: 70).Named("Countdown");
    private float _elapsed;

    /// <param name="ended">Told whether the break was watched to its end.</param>
    public SponsorBreakScreen(Sponsor sponsor, bool isRewarded, Action<bool> ended)
        : base("Sponsor break", sponsor.Ground, ended)
    {
        _sponsor = sponsor;
        _picture = Kit.Picture(sponsor.Picture, 700);
        // In the order in which they pop up, which is also their order down the column.
        _lines =
        [
            Kit.Title(sponsor.NameTerm, 124, width: 960, Palette.Whistles).Turned(-3),
            Kit.Panel(Kit.Sentence(sponsor.SloganTerm, 800, 170, size: 52).At(0, -10)).Sized(900, 240),
            new LocalizedLabel(Kit.Plain(32, Palette.Ink), sponsor.SmallPrintTerm) { Wraps = true }.Sized(880, 90),
        ];
        Add(
            // Faint and soft enough for half the screen's resolution, at which the turning rays cost a quarter.
            new Node(Kit.Rays(2000, Color.White.WithAlpha(0.18f)).At(0, -260)) { Resolution = 0.5f }.Stretched(),
            new Column(30, [new Node(Disc(760, Palette.Panel), _picture).Sized(800), .. _lines]).At(0, 10),
            new Row(
                40,
                Disc(112, Palette.Night).Containing(_dial.Stretched(margin: 8), _countdown),
                Kit.Title(Terms.SponsorBreak.Title, 60, width: 660),
                Kit.CloseButton().Then(() => Dismiss(wentThrough: false))
            ).Docked(Anchor.Top, 0, 44),
            Footer(isRewarded ? Terms.SponsorBreak.WatchForReward : Terms.SponsorBreak.BackSoon)
                .Docked(Anchor.Bottom, 0, -60)
        );
    }

    protected override void OnStart()
    {
        // The base class starts the screen at alpha 0 and fades it in here; without this call it
        // would stay invisible.
        base.OnStart();
        Attach(new AudioSource(AudioChannel.System)).Play(Sounds.SponsorJingle);
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Unscaled, like the fades, so that slowing or stopping the game's time does not hold up
        // the break.
        _elapsed += Time.UnscaledDelta;
        _sponsor.Act(_picture, _elapsed);
        // The first line waits for the fade-in, and each later one starts 0.45 s after the one
        // before. The third, for example, grows from 1.1 s to 1.5 s.
        for (var i = 0; i < _lines.Length; i++)
            _lines[i].Scale = new(Ease.OutBack.At((_elapsed - FadeSeconds - i * SecondsBetweenLines) / PopSeconds));
        // The picture goes on moving during the fade-out, but the countdown stays where it was
        // when the screen was closed.
        if (IsDismissed)
            return;

        // The floor makes the last value exactly 0, which the test below relies on.
        var left = Math.Max(0, Seconds - _elapsed);
        _dial.FillAmount = left / Seconds;
        // Rounded up, so 4.7 s left reads 5, and 0 appears only when the time is over.
        _countdown.Text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture);
        if (left == 0)
            Dismiss(wentThrough: true);
    }

    private static Box Disc(float size, Color color) =>
        new Box
        {
            Color = color,
            Radius = size,
            Outline = Palette.Ink,
            OutlineWidth = Kit.OutlineWidth,
        }.Sized(size);

    private static Box Footer(string term) =>
        new Box(Kit.Title(term, 40, width: 820)) { Color = Palette.Ink.WithAlpha(0.8f), Radius = 50 }.Sized(900, 100);
}

public static partial class Terms
{
    public static class SponsorBreak
    {
        public const string Title = "Sponsor/title";
        public const string WatchForReward = "Sponsor/watch_for_reward";
        public const string BackSoon = "Sponsor/back_soon";
    }
}
