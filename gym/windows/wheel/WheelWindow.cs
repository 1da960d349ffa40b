/*
 * Builds the wheel window and the cabinet inside it. Build makes the cabinet first, then the spin
 * counter, countdown and buttons, and passes them to two providers, one for the timer and one for
 * the wheel. Cabinet attaches a FortuneWheelView to its node, and Build reads it back from there.
 * The bulbs pass through two steps: Side and Top place them, and Lights collects their light
 * components in the same order. Positions are measured from the middle of the cabinet with y
 * growing downwards.
 */
using Vantorel.DV.ECS.UI.FortuneWheel;

namespace Vantorel.Gym;

/// <summary>
/// The fortune wheel: a cabinet lit by bulbs up both sides and across the top, with a screen that pulls a face at
/// each prize that passes, a strip of the prizes under it, and the spin buttons below.
/// </summary>
public static class WheelWindow
{
    private const float CabinetWidth = 860,
        CabinetHeight = 760;

    /// <summary>How far the bulbs' middles stand in from the cabinet's edge.</summary>
    private const float BulbInset = 40;
    private const int SideBulbs = 13,
        TopBulbs = 9;

    /// <summary>A lit bulb is as large as one on the frame, with its glow around it.</summary>
    private const float BulbSize = 76;
    /// <summary>
    /// Side of a prize card on the strip. The 700-wide strip has room for about three and a half of
    /// them, so prizes are seen coming and going at its ends.
    /// </summary>
    private const float CellSize = 196;
    private const float StripWidth = 700;
    private const float ScreenWidth = 340,
        ScreenHeight = 250;
    private const float ButtonWidth = 600;
    private const float ButtonHeight = 136;

    public static Node Build(Wiring w)
    {
        var wheel = Cabinet(w);
        var counter = Kit.Number(size: 46, width: 110).Named("Free spins");
        var time = Kit.Number(size: 42, width: 190);
        // Starts hidden. The timer provider receives this row as its root, so the clock picture is
        // shown and hidden along with the digits.
        var countdown = new Row(gap: 8, Kit.Picture(Art.Clock, 56), time).Named("Countdown").Inactive();
        var freeSpins = new Row(
            gap: 28,
            Kit.Inset(new Row(gap: 12, Kit.Picture(Art.Video, 62), Kit.Title(Terms.Wheel.FreeSpins, 40, 300), counter))
                .Sized(560, 86),
            countdown
        );
        // The two spin buttons share one place, and the paid one starts inactive, so the ad button
        // is what a player sees first.
        var watch = Kit.AdButton(w, ButtonWidth, ButtonHeight, Terms.Wheel.Spin).Named("Watch");
        var pay = Kit.CurrencyButton(ButtonWidth, ButtonHeight, Terms.Wheel.Spin).Named("Spin").Inactive();
        // Added to the window after its content and stretched over it, so while it is active it
        // takes the presses meant for the buttons beneath.
        var blocker = new Node { Name = "Spinning", IsHitTarget = true }.Stretched();

        var window = Kit.Window(
                w,
                w.Wheel.Window,
                Terms.Wheel.Title,
                Palette.Followers,
                new Column(gap: 22, wheel, freeSpins, new Node(watch, pay).Sized(ButtonWidth, ButtonHeight + 8))
            )
            .BelowBalances()
            .Named("Wheel")
            .Containing(blocker);
        // The countdown sits inside the free spins row, which is handed over separately as
        // FreeTimerRoot, so hiding that row hides the countdown as well. The paid button is passed
        // three times: whole, and as its icon and its price text. The texts for a failed spin are
        // localization terms, some borrowed from the shop and the main screen.
        return window.With(
            new TimerViewProvider(new() { ViewRoot = countdown, View = time.Attach(new TimerView { Text = time }) }),
            new FortuneWheelWindowProvider(
                new()
                {
                    FortuneWheelView = wheel.Get<FortuneWheelView>()!,
                    InputBlocker = blocker,
                    SpinTime = 5,
                    SpinStartedSound = w.Audio.WheelSpin,
                    SpinFinishSound = w.Audio.WheelWin,
                    FreeTimerRoot = freeSpins,
                    AdCounterText = counter,
                    AdSpinButton = watch,
                    CurrencySpinIcon = pay.Icon,
                    CurrencySpinPrice = pay.Text,
                    CurrencySpinButton = pay,
                    FailedSpinWindowData = new()
                    {
                        LocalizedTitle = Terms.Shop.NotEnoughWhistles,
                        LocalizedDescription = Terms.Wheel.TooDear,
                        LocalizedConfirmText = Terms.Hud.Shop,
                        LocalizedDiscardText = Terms.Wheel.Later,
                    },
                }
            )
        );
    }

    private static Node Cabinet(Wiring w)
    {
        var strip = Kit.Roulette(w, new("Cell", Cell), CellSize, StripWidth);
        // Has no picture of its own until the view, which holds it as EmojiScreen, sets one.
        var emoji = Kit.Picture(null, 180).Named("Face");
        // The rays are sized at 250 * 1.1 = 275, more than the screen's height, and clipping cuts
        // them off at its edge. The pale box comes last so that it lies over the face like a sheen
        // on glass.
        var screen = new Box(
            Kit.Rays(ScreenHeight * 1.1f, Palette.Followers.WithAlpha(0.55f)),
            emoji,
            new Box { Color = Color.White.WithAlpha(0.12f), Radius = 26 }
                .Sized(ScreenWidth - 40, ScreenHeight / 2 - 20)
                .Anchored(Anchor.Top, 0, 18)
        )
        {
            Name = "Screen",
            Color = Palette.Ink,
            Radius = 34,
            Outline = Palette.Ink,
            OutlineWidth = Kit.OutlineWidth,
            ClipsChildren = true,
        }.Sized(ScreenWidth, ScreenHeight);
        // The limit of 96 is two bursts of 48, so a second prize can burst while the pieces of the
        // first are still falling.
        var confetti = new ParticleSystem(Sprite.Of("fx/confetti"))
        {
            Burst = 48,
            MaxParticles = 96,
            Seconds = (1.1f, 1.8f),
            Speed = (380, 900),
            Gravity = 900,
            Drag = 1.2f,
            Spin = 360,
            Width = (30, 52),
            Colors = [Palette.Likes, Palette.Whistles, Palette.Ad, Palette.Buy, Palette.Followers],
        };

        // These nodes are used twice, for the view's lights and for the cabinet's children, so
        // they are made once and kept.
        var (left, top, right) = (Side(SideBulbs, -1), Top(), Side(SideBulbs, 1));
        var view = new FortuneWheelView
        {
            RouletteView = strip,
            EmojiScreen = emoji,
            LeftLights = Lights(left),
            TopLights = Lights(top),
            RightLights = Lights(right),
        };
        // The handler holds the same particle system that is placed in the cabinet below, so the
        // burst appears there.
        view.OnRewardCollected += () => confetti.Play();

        var frame = Kit.Face(Palette.Followers, CabinetWidth, CabinetHeight);
        // Standing 40 + 36 in from every edge leaves a border for the bulbs: 860 - 152 = 708 wide,
        // just enough for the 700 strip.
        var inner = new Box
        {
            Color = Palette.Night,
            Radius = 30,
            Outline = Palette.Ink,
            OutlineWidth = 5,
        }.Sized(CabinetWidth - 2 * (BulbInset + 36), CabinetHeight - 2 * (BulbInset + 36));
        // Children are listed from back to front, with the confetti last so it flies over
        // everything. The screen's centre is at -380 + 40 + 44 + 125 = -171, and the strip's at
        // 380 - 40 - 30 - 134 = 176.
        return new Node(
            frame,
            inner.At(0, 20),
            left,
            top,
            right,
            Kit.Face(Palette.Whistles, ScreenWidth + 44, ScreenHeight + 44, screen)
                .At(0, -CabinetHeight / 2 + BulbInset + 44 + ScreenHeight / 2),
            strip.At(0, CabinetHeight / 2 - BulbInset - 30 - (CellSize + 72) / 2),
            confetti.Sized(0).At(0, 120)
        )
        {
            Name = "Fortune wheel",
        }
            .Sized(CabinetWidth, CabinetHeight)
            .With(view);
    }

    /// <summary>A prize on a card of its own, which glows while it is under the mark.</summary>
    private static Node Cell()
    {
        // The names give the parts of a cell fixed labels in the tree. The glow is 1.3 times the
        // card and comes before it, so only its edge shows around the card.
        var card = Kit.RewardCard(size: CellSize);
        card.Icon.Name = "Prize";
        card.Amount.Name = "Amount";
        var glow = new Image(Sprite.Of("fx/glow")).Sized(CellSize * 1.3f);
        return new Node(glow, card) { Name = "Cell" }
            .Sized(CellSize)
            .With(
                new RouletteItemView
                {
                    Icon = card.Icon,
                    Count = card.Amount,
                    SelectedMarker = glow,
                    SelectedSize = 1.15f,
                }
            );
    }

    /// <summary>A column of bulbs, from the bottom up, on the left (-1) or the right (1).</summary>
    private static Node Side(int count, int side)
    {
        // Gives 390 to either side of the middle, which is 430 - 40.
        var x = side * (CabinetWidth / 2 - BulbInset);
        var (bottom, topmost) = (CabinetHeight / 2 - BulbInset, -CabinetHeight / 2 + BulbInset);
        // The first and last bulbs sit exactly on the ends, at 340 and -340, so 13 bulbs have 12
        // steps of about 56.7 between them. The cast keeps the division from rounding down to 0,
        // and the count must be at least 2 or the divisor is 0.
        return new Node([
            .. Enumerable
                .Range(0, count)
                .Select(i => Bulb().At(x, float.Lerp(bottom, topmost, i / (float)(count - 1)))),
        ])
        {
            Name = side < 0 ? "Left lights" : "Right lights",
        };
    }

    /// <summary>A row of bulbs from left to right, between the two columns.</summary>
    private static Node Top()
    {
        var y = -CabinetHeight / 2 + BulbInset;
        var end = CabinetWidth / 2 - BulbInset;
        // One more step than there are bulbs leaves both corners to the side columns: 780 / 10 =
        // 78, so the nine run from -312 to 312.
        var step = 2 * end / (TopBulbs + 1);
        return new Node([.. Enumerable.Range(1, TopBulbs).Select(i => Bulb().At(-end + i * step, y))])
        {
            Name = "Top lights",
        };
    }

    private static Node Bulb()
    {
        // The lit picture lies over the unlit one and starts transparent. Lighting a bulb means
        // raising its alpha, and the unlit picture never has to be hidden.
        var lit = Kit.Picture(Sprite.Of("wheel/bulb"), BulbSize);
        lit.Alpha = 0;
        return new Node(Kit.Picture(Sprite.Of("wheel/bulb_off"), BulbSize), lit).With(
            new FortuneWheelLight { LightOn = lit }
        );
    }

    /// <summary>
    /// Child order becomes array order: sides from the bottom up, the top from left to right. Every
    /// child must be made by Bulb, since one without the light component would leave a null in the
    /// array.
    /// </summary>
    private static FortuneWheelLight[] Lights(Node strip) =>
        [.. strip.Children.Select(bulb => bulb.Get<FortuneWheelLight>()!)];
}

public static partial class Terms
{
    public static class Wheel
    {
        public const string Title = "Wheel/title",
            Spin = "Wheel/spin",
            FreeSpins = "Wheel/free_spins",
            TooDear = "Wheel/too_dear",
            Later = "Wheel/later";
    }
}
