namespace Vantorel.DV.Views;

/// <summary>The button that cycles how many levels one tap buys, with a marker that slides to the choice.</summary>
public sealed class BatchUpgradeSwitcherView : Behaviour
{
    private int? _shownValue;

    public required Node SelectRect { get; init; }
    public required GlobalVariable<int> GeneratorUpgradesPerInteract { get; init; }
    public required Button Button { get; init; }
    public float Duration { get; init; } = 0.5f;

    /// <summary>The marker goes to the <see cref="Node.Position"/> of a choice's rectangle, so they must share an anchor.</summary>
    public required (int BatchValue, Node Rect, Label Text)[] Datas { get; init; }
    public required (Color Active, Color Inactive) Colors { get; init; }

    protected override void OnStart()
    {
        Button.Clicked += () =>
            GeneratorUpgradesPerInteract.SetNextFrame(ValueAfter(GeneratorUpgradesPerInteract.Value));
        Show(GeneratorUpgradesPerInteract.Value, seconds: 0);
        Keep(GeneratorUpgradesPerInteract.Subscribe(value => Show(value, Duration)));
    }

    private int ValueAfter(int value) =>
        Datas[(Array.FindIndex(Datas, choice => choice.BatchValue == value) + 1) % Datas.Length].BatchValue;

    private void Show(int value, float seconds)
    {
        if (value == _shownValue)
            return;

        _shownValue = value;
        foreach (var (batchValue, rect, text) in Datas)
        {
            text.Color = batchValue == value ? Colors.Active : Colors.Inactive;
            if (batchValue != value)
                continue;

            SelectRect.KillTweens();
            SelectRect.MoveTo(rect.Position, seconds);
        }
    }
}
