using static Vantorel.DV.Widgets.RouletteItemViewBase;

namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>
/// The wheel's show: a strip of its prizes that runs past a mark and stops on the one that it was told, a screen
/// above it with the face of whatever passes the mark, and bulbs along three sides of its frame that chase while it
/// runs and all light up when it stops. It chooses and grants nothing, and its owner drives it, so that a spin ends
/// whether or not the window is on show.
/// </summary>
public sealed class FortuneWheelView : Behaviour
{
    /// <summary>The bulbs up each side, and across the top.</summary>
    private const int SideBulbs = 13,
        TopBulbs = 9;

    /// <summary>How long a head runs along its bulbs, and how long its tail takes to follow.</summary>
    private const float HeadSeconds = 0.7f,
        TailSeconds = 0.3f;

    private const string OneOfAKind = "×1";

    private FortuneWheelDatabase.FortuneWheelRewardItem[] _items = [];
    private Sequence? _sideLights;
    private Sequence? _topLights;

    public event Action? OnRewardCollected;

    public required SpinRouletteView RouletteView { get; init; }
    public required Image EmojiScreen { get; init; }

    /// <summary>From the bottom up.</summary>
    public required FortuneWheelLight[] LeftLights { get; init; }

    /// <summary>From left to right.</summary>
    public required FortuneWheelLight[] TopLights { get; init; }

    /// <summary>From the bottom up.</summary>
    public required FortuneWheelLight[] RightLights { get; init; }

    // The bulbs of a side that are lit run from its tail to its head.
    public int LeftLightHead { get; set; }
    public int LeftLightTail { get; set; }
    public int TopLightHead { get; set; }
    public int TopLightTail { get; set; }
    public int RightLightHead { get; set; }
    public int RightLightTail { get; set; }

    public bool IsSpinning => RouletteView.IsSpinning;

    /// <summary>The slot under the strip's mark.</summary>
    public int SelectedRewardIndex => RouletteView.SelectedRewardIndex;

    public Vector2 RewardParticlesPosition => RouletteView.ContainerPosition;

    /// <summary>Shows the slots, which the strip deals out along its cells.</summary>
    public void InitItems(FortuneWheelDatabase.FortuneWheelRewardItem[] items)
    {
        _items = items;
        if (items.Length == 0)
            return;
        RewardData[] entries =
        [
            .. items.Select((slot, index) => new RewardData(slot.Item.Icon, AmountOf(slot.Item), index)),
        ];
        RouletteView.Initialize(entries, FinishSpin);
        RouletteView.RefreshItems();
        ShowEmoji();
    }

    public void SpinTo(int index, float spinTime)
    {
        RouletteView.SpinTo(index, spinTime);
        (LeftLightHead, TopLightHead, RightLightHead) = (1, 1, 1);
        (LeftLightTail, TopLightTail, RightLightTail) = (0, 0, 0);
        SideChase.Restart();
        TopChase.Restart();
    }

    public void UpdateRoulette(float deltaTime)
    {
        RouletteView.UpdateSpinning(deltaTime);
        if (RouletteView.IsSpinning)
            ShowEmoji();
    }

    /// <summary>Lights the bulbs between each side's tail and head: while the strip runs, brightest at the head.</summary>
    public void UpdateLights()
    {
        var smoothed = RouletteView.IsSpinning;
        Light(LeftLights, LeftLightHead, LeftLightTail, smoothed);
        Light(TopLights, TopLightHead, TopLightTail, smoothed);
        Light(RightLights, RightLightHead, RightLightTail, smoothed);
    }

    /// <summary>Every bulb goes dark.</summary>
    public void SwitchLightsOff()
    {
        (LeftLightHead, TopLightHead, RightLightHead) = (0, 0, 0);
        (LeftLightTail, TopLightTail, RightLightTail) = (0, 0, 0);
        UpdateLights();
    }

    protected override void OnAwake() => _ = (SideChase, TopChase);

    protected override void OnDisable()
    {
        _sideLights?.Pause();
        _topLights?.Pause();
    }

    protected override void OnDestroy()
    {
        _sideLights?.Kill();
        _topLights?.Kill();
    }

    private static void Light(FortuneWheelLight[] lights, int head, int tail, bool smoothed)
    {
        var (low, high) = (Math.Min(head, tail), Math.Max(head, tail));
        foreach (var light in lights)
        {
            var order = light.Order;
            if (order < low || order > high)
                light.Set(0);
            else if (smoothed && head != tail)
                light.Set(Interpolation.InverseLerp(tail, head, order));
            else
                light.Set(1);
        }
    }

    /// <summary>Both sides together: the heads run up, the tails follow them, the heads run back and the tails too.</summary>
    private Sequence SideChase =>
        _sideLights ??= Chase(
            SideBulbs,
            head => LeftLightHead = RightLightHead = head,
            tail => LeftLightTail = RightLightTail = tail
        );

    private Sequence TopChase =>
        _topLights ??= Chase(TopBulbs, head => TopLightHead = head, tail => TopLightTail = tail);

    private Sequence Chase(int lights, Action<int> setHead, Action<int> setTail)
    {
        var chase = Tween
            .Sequence()
            .Append(Step(setHead, 1, lights, HeadSeconds))
            .Append(Step(setTail, 0, lights + 1, TailSeconds))
            .Append(Step(setHead, lights, 1, HeadSeconds))
            .Append(Step(setTail, lights + 1, 0, TailSeconds))
            .Looped()
            .Reusable()
            .For(this);
        chase.Pause();
        return chase;
    }

    /// <summary>Runs a whole number of bulbs along, at an even pace.</summary>
    private static Tween Step(Action<int> set, int from, int to, float seconds) =>
        Tween.To(() => 0, share => set((int)MathF.Round(float.Lerp(from, to, share))), 1, seconds);

    private void FinishSpin()
    {
        OnRewardCollected?.Invoke();
        _sideLights?.Pause();
        _topLights?.Pause();
        (LeftLightHead, TopLightHead, RightLightHead) = (SideBulbs, TopBulbs, SideBulbs);
        (LeftLightTail, TopLightTail, RightLightTail) = (0, 0, 0);
    }

    /// <summary>Every prize says how much of it there is: a time says how long, and a thing without a count is one.</summary>
    private static string AmountOf(RewardItem item) =>
        item.GetCounterString() switch
        {
            "" when item is TimeRewardItem => Localization.Translate(item.LocalizedNameTerm),
            "" => OneOfAKind,
            var amount => amount,
        };

    private void ShowEmoji()
    {
        if (SelectedRewardIndex < _items.Length && _items[SelectedRewardIndex] is var slot)
            EmojiScreen.Sprite = slot.Emoji ?? slot.Item.Icon;
    }
}
