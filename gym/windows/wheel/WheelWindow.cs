using Vantorel.DV.ECS.UI.FortuneWheel;

namespace Vantorel.Gym;

/// <summary>The fortune wheel: a disc of prizes in a rim of bulbs, a pointer at the top, and the spin buttons below.</summary>
public static class WheelWindow
{
    private const float WheelSize = 760;
    private const float FaceRadius = 330;
    private const float BulbRingRadius = 349;
    private const int Bulbs = 24;

    /// <summary>A lit bulb is as large as one on the rim, with its glow around it.</summary>
    private const float BulbSize = 80;
    private const float PrizeRadius = 192;
    private const float AmountRadius = 268;
    private const float PointerTip = 0.94f;
    private const float PointerWidth = 150;
    private const float PointerHeight = 188;

    /// <summary>Where the pointer's ring and its tip lie, as shares of its height.</summary>
    private const float PointerPivot = 0.34f,
        PointerEnd = 0.947f;

    /// <summary>Room above the rim for the pointer.</summary>
    private const float Headroom = 110;
    private const float ButtonWidth = 600;
    private const float ButtonHeight = 136;

    /// <summary>None of them is that of the likes or the whistles, whose pictures would fade into it.</summary>
    private static readonly Color[] SlotColors = [Palette.Ad, Palette.Followers, Palette.Buy, Color.Hex(0xFF8A3D)];

    public static Node Build(Wiring w)
    {
        var wheel = Wheel(w, w.Wheel.Database.RewardItems.Length);
        var counter = Kit.Number(size: 46, width: 110).Named("Free spins");
        var time = Kit.Number(size: 42, width: 190);
        var countdown = new Row(gap: 8, Kit.Picture(Art.Clock, 56), time).Named("Countdown").Inactive();
        var freeSpins = new Row(
            gap: 28,
            Kit.Inset(new Row(gap: 12, Kit.Picture(Art.Video, 62), Kit.Title(Terms.Wheel.FreeSpins, 40, 300), counter))
                .Sized(560, 86),
            countdown
        );
        var watch = Kit.AdButton(w, ButtonWidth, ButtonHeight, Terms.Wheel.Spin).Named("Watch");
        var pay = Kit.CurrencyButton(ButtonWidth, ButtonHeight, Terms.Wheel.Spin).Named("Spin").Inactive();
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

    private static Node Wheel(Wiring w, int slotCount)
    {
        var slots = Enumerable.Range(0, slotCount).Select(index => Slot(index, slotCount)).ToArray();
        var disc = new Node([new WheelFace(slotCount, SlotColors).Sized(2 * FaceRadius), .. slots])
        {
            Name = "Disc",
        }.Sized(2 * FaceRadius);
        var bulbs = Enumerable.Range(0, Bulbs).Select(Bulb).ToArray();
        var pointer = Kit.Picture(Sprite.Of("wheel/pointer"), PointerWidth)
            .Sized(PointerWidth, PointerHeight)
            .Pivoted(new(0.5f, PointerPivot))
            .Named("Pointer");
        var emoji = Kit.Picture(null, 92);
        var screen = Kit.Disc(Palette.Followers, 104, emoji).Inactive();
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
        var view = new FortuneWheelView
        {
            Disc = disc,
            Slots = [.. slots.Select(slot => slot.Get<RouletteItemView>()!)],
            Pointer = pointer,
            Lights = [.. bulbs.Select(bulb => bulb.Get<FortuneWheelLight>()!)],
            SpeedCurve = new((0, 0.1f), (0.1f, 1), (0.35f, 0.62f), (0.7f, 0.18f), (0.9f, 0.03f), (1, 0)),
            EmojiScreen = emoji,
            EmojiScreenRoot = screen,
            WinParticles = confetti,
        };
        view.SlotPassed += w.Audio.WheelTick.Publish;

        var rim = Kit.Picture(Sprite.Of("wheel/rim"), WheelSize);
        var hub = new Node(Kit.Picture(Sprite.Of("wheel/hub"), 170), screen);
        // The pointer's tip reaches just inside the rim, over the pegs.
        var pointerY = -FaceRadius * PointerTip - (PointerEnd - PointerPivot) * PointerHeight;
        var whole = new Node(disc, rim, new Node(bulbs), hub, pointer.At(0, pointerY), confetti.Sized(0))
            .Sized(WheelSize)
            .At(0, Headroom / 2);
        return new Node(whole) { Name = "Fortune wheel" }
            .Sized(WheelSize, WheelSize + Headroom)
            .With(view);
    }

    /// <summary>A slot stands on the disc's middle and is turned to its place, so its picture and amount face out.</summary>
    private static Node Slot(int index, int count)
    {
        var glow = new Image(Sprite.Of("fx/glow")).Sized(250).At(0, -PrizeRadius);
        var icon = Kit.Picture(null, 124).At(0, -PrizeRadius).Named("Prize");
        var amount = Kit.Number(size: 42, width: 160).At(0, -AmountRadius).Named("Amount");
        return new Node(glow, icon, amount) { Name = $"Slot {index}" }
            .Turned(index * 360f / count)
            .With(
                new RouletteItemView
                {
                    Icon = icon,
                    Count = amount,
                    SelectedMarker = glow,
                    SelectedSize = 1.25f,
                }
            );
    }

    private static Node Bulb(int index)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(index * 360f / Bulbs));
        var light = Kit.Picture(Sprite.Of("wheel/bulb"), BulbSize);
        return new Node(light)
            .At(sin * BulbRingRadius, -cos * BulbRingRadius)
            .With(new FortuneWheelLight { LightOn = light, Order = index + 1 });
    }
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
