namespace Vantorel.DV.ECS.Core;

/// <summary>The amount that pops up where money came from.</summary>
public sealed class CurrencyCounterView : Behaviour
{
    /// <summary>The share of the time that popping up takes, and popping away again.</summary>
    private const float PopShare = 0.15f;

    private Tween? _sequence;

    public required Label CurrencyCounterText { get; init; }
    public float Duration { get; init; } = 1.2f;

    /// <summary>Swells a node, holds it and shrinks it away, while its label fades in and out.</summary>
    public static Tween Pop(Node node, Label label, float duration)
    {
        var pop = PopShare * duration;
        return Tween
            .Sequence()
            .Append(node.ScaleTo(1, pop).Eased(Ease.OutBack))
            .Join(label.FadeTo(1, pop / 2))
            .Wait(duration - 2 * pop)
            .Append(node.ScaleTo(0, pop).Eased(Ease.InBack))
            .Join(label.FadeTo(0, pop / 2).Delayed(pop / 2))
            .For(node);
    }

    public void UpdateCounter(string text)
    {
        _sequence?.Kill();
        CurrencyCounterText.Text = text;
        _sequence = Pop(Node, CurrencyCounterText, Duration);
    }

    protected override void OnAwake() => CurrencyCounterText.Alpha = 0;
}
