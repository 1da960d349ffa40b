using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>Prints an amount in a few digits and a suffix for its power of a thousand, such as 12.3K.</summary>
public sealed class CurrencyFormatter
{
    private const int Thousand = 1000;
    private const int DigitsPerSymbol = 3;
    private const double AboutAMillion = 999_999.9;
    private const double AboutAThousand = 999.9;
    private const double AboutAHundred = 99.9;
    private const float NegligibleFraction = 1e-6f;

    /// <summary>Entry i stands for 1000 to the power of i.</summary>
    public required IReadOnlyList<string> Symbols { get; init; }

    public string Format(CurrencyAmount value) => Format(value.Amount);

    public string Format(double value)
    {
        if (!double.IsFinite(value))
            return value > 0 ? "∞"
                : value < 0 ? "-∞"
                : "?";

        var power = 0;
        for (; value >= AboutAMillion; power++)
            value /= Thousand;
        if (value >= AboutAThousand)
            power++;

        var units = power > 0 ? (float)value / Thousand : (float)value;
        var whole = (long)units;
        var digits =
            power == 0 || units - whole < units * NegligibleFraction
                ? whole.ToString(CultureInfo.InvariantCulture)
                : units.ToString(units >= AboutAHundred ? "0" : "0.#", CultureInfo.InvariantCulture);
        return digits + GetSymbolSafe(power);
    }

    public string GetSymbolSafe(int index) => index < Symbols.Count ? Symbols[index] : $"e+{index * DigitsPerSymbol}";
}
