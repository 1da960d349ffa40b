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

    /// <summary>The digits of any amount, and room for the longest symbol.</summary>
    private const int LongestText = 64;

    /// <summary>Entry i stands for 1000 to the power of i.</summary>
    public required IReadOnlyList<string> Symbols { get; init; }

    public string Format(CurrencyAmount value) => Format(value.Amount);

    public string Format(double value) => Format(value, shown: null);

    /// <summary>Gives back <paramref name="shown"/> itself when the value prints as that, so a text that stands still costs no garbage.</summary>
    public string Format(double value, string? shown)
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
        var symbol = GetSymbolSafe(power);
        Span<char> text = stackalloc char[LongestText];
        var isWritten =
            power == 0 || units - whole < units * NegligibleFraction
                ? whole.TryFormat(text, out var length, provider: CultureInfo.InvariantCulture)
                : units.TryFormat(text, out length, units >= AboutAHundred ? "0" : "0.#", CultureInfo.InvariantCulture);
        if (!isWritten || !symbol.TryCopyTo(text[length..]))
            throw new FormatException($"An amount with the symbol {symbol} is longer than {LongestText} characters.");
        var printed = text[..(length + symbol.Length)];
        return printed.SequenceEqual(shown) ? shown! : new string(printed);
    }

    public string GetSymbolSafe(int index) => index < Symbols.Count ? Symbols[index] : $"e+{index * DigitsPerSymbol}";
}
