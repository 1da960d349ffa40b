using Vantorel.Core.Utils;
using static Vantorel.DV.Widgets.RouletteItemViewBase;

namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>
/// The wheel: a disc of slots that turns under a pointer, slows down and stops on the slot that it was told, with
/// bulbs round the rim. It chooses and grants nothing, and its owner drives it, so that a spin ends whether or not
/// the window is on show.
/// </summary>
public sealed class FortuneWheelView : Behaviour
{
    private const int CurveSamples = 41;
    private const float PointerKickDegrees = 22;
    private const float PointerSettleSeconds = 0.16f;

    private const float MarqueeSeconds = 0.45f;
    private const float DimBulb = 0.15f;
    private const int ChaseComets = 3;
    private const float ChaseTail = 5;

    /// <summary>How many bulbs the chase passes while the disc turns once.</summary>
    private const float ChaseBulbsPerTurn = 36;
    private const float WinBlinksPerSecond = 3;
    private const float WinBlinkSeconds = 2.4f;

    private float _startAngle;
    private float _totalAngle;
    private float _currentDuration;
    private float _totalDuration;
    private float _lightSeconds;
    private LightShow _lights;
    private FortuneWheelDatabase.FortuneWheelRewardItem[] _items = [];

    public event Action? OnRewardCollected;

    /// <summary>The pointer has passed from one slot to the next.</summary>
    public event Action? SlotPassed;

    /// <summary>Turns, with the slots on it.</summary>
    public required Node Disc { get; init; }

    /// <summary>Clockwise from the one under the pointer while the disc is unturned.</summary>
    public required RouletteItemView[] Slots { get; init; }

    /// <summary>Above the disc. It flicks back at every peg that passes it.</summary>
    public required Node Pointer { get; init; }

    public required FortuneWheelLight[] Lights { get; init; }

    /// <summary>Speed over the spin's time, which the disc's progress is worked out from.</summary>
    public required Curve SpeedCurve { get; init; }

    /// <summary>Shows what passes the pointer, in the middle of the wheel.</summary>
    public Image? EmojiScreen { get; init; }

    /// <summary>Around the screen, and shown with it. The screen itself if there is nothing around it.</summary>
    public Node? EmojiScreenRoot
    {
        get => field ?? EmojiScreen;
        init;
    }

    /// <summary>Bursts when the wheel stops.</summary>
    public ParticleSystem? WinParticles { get; init; }

    /// <summary>Whole turns in every spin, besides the way to the slot.</summary>
    public int SpinCount { get; init; } = 5;

    /// <summary>How far from a slot's middle the pointer may stop, as a share of the way to the slot's edge.</summary>
    public float LandingSpread { get; init; } = 0.6f;

    public bool IsSpinning { get; private set; }

    /// <summary>The slot under the pointer.</summary>
    public int SelectedRewardIndex { get; private set; }

    public Vector2 RewardParticlesPosition => Slots[SelectedRewardIndex].Icon.WorldPosition;

    private float SlotDegrees => 360f / Slots.Length;

    private Curve RefinedSpinCurve => field ??= MathTools.RefineCurve(SpeedCurve, CurveSamples);

    /// <summary>Puts a reward in each slot, in order. The wheel has a slot for each reward.</summary>
    public void InitItems(FortuneWheelDatabase.FortuneWheelRewardItem[] items)
    {
        if (items.Length != Slots.Length)
            Log.Error($"The wheel has {Slots.Length} slots for {items.Length} rewards.");

        _items = items;
        for (var i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            slot.Root.Active = i < items.Length;
            if (!slot.Root.Active)
                continue;
            slot.ClearRewards();
            slot.AddReward(new RewardData(items[i].Item.Icon, items[i].Item.GetCounterString(), i));
            slot.SetCurrentReward();
            slot.SetIsSelected(false);
        }
        EmojiScreenRoot?.Active = false;
        if (!IsSpinning)
            _lights = LightShow.Marquee;
    }

    public void SpinTo(int index, float spinTime)
    {
        var landing = Chance.Between(-1, 1) * LandingSpread * SlotDegrees / 2;
        _startAngle = Disc.Rotation % 360;
        var way = ((-index * SlotDegrees + landing - _startAngle) % 360 + 360) % 360;
        _totalAngle = SpinCount * 360 + way;
        (_currentDuration, _totalDuration) = (0, spinTime);
        IsSpinning = true;

        foreach (var slot in Slots)
            slot.SetIsSelected(false);
        EmojiScreenRoot?.Active = true;
        ShowEmoji();
        (_lights, _lightSeconds) = (LightShow.Chase, 0);
    }

    public void UpdateRoulette(float deltaTime)
    {
        if (!IsSpinning)
            return;

        if (_currentDuration >= _totalDuration)
        {
            Finish();
            return;
        }

        // The curve is read before the time moves on, so the last frames never overshoot and the finish lands.
        TurnTo(_startAngle + RefinedSpinCurve.Evaluate(_currentDuration / _totalDuration) * _totalAngle);
        _currentDuration += deltaTime;
    }

    public void UpdateLights(float deltaTime)
    {
        _lightSeconds += deltaTime;
        if (_lights == LightShow.Blink && _lightSeconds >= WinBlinkSeconds)
            (_lights, _lightSeconds) = (LightShow.Marquee, 0);

        foreach (var light in Lights)
            light.Set(BrightnessOf(light.Order));
    }

    public void SwitchLightsOff()
    {
        if (!IsSpinning)
            _lights = LightShow.Off;
        foreach (var light in Lights)
            light.Set(0);
    }

    private float BrightnessOf(int order) =>
        _lights switch
        {
            LightShow.Marquee => ((int)(_lightSeconds / MarqueeSeconds) + order) % 2 == 0 ? 1 : DimBulb,
            LightShow.Chase => ChaseBrightness(order),
            LightShow.Blink => (int)(_lightSeconds * WinBlinksPerSecond * 2) % 2 == 0 ? 1 : DimBulb,
            _ => 0,
        };

    /// <summary>A few comets of light run round the rim, as fast as the disc turns.</summary>
    private float ChaseBrightness(int order)
    {
        var count = Lights.Length;
        var head = (Disc.Rotation - _startAngle) / 360 * ChaseBulbsPerTurn;
        var brightest = DimBulb;
        for (var comet = 0; comet < ChaseComets; comet++)
        {
            var behind = ((head + comet * count / (float)ChaseComets - order) % count + count) % count;
            if (behind < ChaseTail)
                brightest = Math.Max(brightest, 1 - behind / ChaseTail);
        }
        return brightest;
    }

    private void TurnTo(float degrees)
    {
        Disc.Rotation = degrees;
        var under = (((int)MathF.Round(-degrees / SlotDegrees) % Slots.Length) + Slots.Length) % Slots.Length;
        if (under == SelectedRewardIndex)
            return;

        SelectedRewardIndex = under;
        ShowEmoji();
        SlotPassed?.Invoke();
        Pointer.KillTweens();
        Pointer.Rotation = -PointerKickDegrees;
        Pointer.RotateTo(0, PointerSettleSeconds).Eased(Ease.OutBack).For(Pointer);
    }

    private void ShowEmoji()
    {
        if (EmojiScreen is null || SelectedRewardIndex >= _items.Length)
            return;
        var slot = _items[SelectedRewardIndex];
        EmojiScreen.Sprite = slot.Emoji ?? slot.Item.Icon;
    }

    private void Finish()
    {
        TurnTo(_startAngle + _totalAngle);
        IsSpinning = false;
        var winner = Slots[SelectedRewardIndex];
        winner.SetIsSelected(true);
        (_lights, _lightSeconds) = (LightShow.Blink, 0);
        WinParticles?.Play();

        OnRewardCollected?.Invoke();
        winner.PlayCollect().Forget();
    }

    private enum LightShow
    {
        Off,
        Marquee,
        Chase,
        Blink,
    }
}
