namespace Vantorel.Gym;

/// <summary>Writes an amount into its label as it appears. A binding would fall to 0 while the window closes.</summary>
public sealed class Gain(GlobalVariableCurrencyAmount amount) : Behaviour
{
    protected override void OnEnable() =>
        ((Label)Node).Text = $"+{amount.Format(new(amount.Value.Currency, amount.Value.Amount))}";
}
