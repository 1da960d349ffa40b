using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>A shared sum of money, such as a balance, that knows how to print itself.</summary>
public sealed class GlobalVariableCurrencyAmount(CurrencyEnum currency = CurrencyEnum.Soft)
    : GlobalVariable<CurrencyAmount>(new CurrencyAmount(currency, 0))
{
    public CurrencyFormatter? Formatter { get; init; }

    public override DataWrapper? Wrapper
    {
        get => new InternalWrapper { Formatter = Formatter, WrapperValue = Value };
        set => Value = ((InternalWrapper)value!).WrapperValue;
    }

    /// <summary>Any amount, printed as this variable prints its own.</summary>
    public string Format(CurrencyAmount amount) => Formatter?.Format(amount) ?? amount.ToString();

    public override string LastToString() => Format(Value);

    public override string Save() => FieldJson.Write(new TextForm(Value.Currency, Value.Amount));

    public override CurrencyAmount Load(string text)
    {
        var form = FieldJson.Read<TextForm>(text);
        return new() { Currency = form.Currency, Amount = form.Amount };
    }

    public sealed class InternalWrapper : DataWrapper
    {
        public CurrencyFormatter? Formatter;
        public CurrencyAmount WrapperValue;

        public override string ToString() =>
            Formatter?.Format(WrapperValue) ?? WrapperValue.Amount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text form has other member names than a saved record has.</summary>
    private sealed record TextForm(int Currency, double Amount);
}
