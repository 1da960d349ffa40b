namespace Vantorel.DV.Views;

/// <summary>A counter of the generator's own, for templates that do without the shared floating ones.</summary>
public sealed class GeneratorCollectedCurrencyCounterView : GeneratorSwitchedView
{
    private Tween? _sequence;

    public required Label CurrencyCounterText { get; init; }
    public float Duration { get; init; } = 1.2f;

    public override void Collected(string amountText)
    {
        _sequence?.Kill();
        CurrencyCounterText.Text = amountText;
        _sequence = CurrencyCounterView.Pop(Node, CurrencyCounterText, Duration);
    }

    protected override void OnAwake() => CurrencyCounterText.Alpha = 0;
}
