using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>
/// Prints an amount in a few digits and a suffix for its power of a thousand, such as 12.3K, in the form of the
/// language that the game is shown in.
/// </summary>
public sealed class CurrencyFormatter
{
    private const int Thousand = 1000;
    private const int DigitsPerSymbol = 3;
    private const double AboutAMillion = 999_999.9;
    private const double AboutAThousand = 999.9;
    private const double AboutAHundred = 99.9;
    private const float NegligibleFraction = 1e-6f;
    private const double PercentPerWhole = 100;

    /// <summary>The digits of any amount, and room for the longest symbol.</summary>
    private const int LongestText = 64;

    /// <summary>Entry i stands for 1000 to the power of i, in every language without a form of its own.</summary>
    public required IReadOnlyList<string> Symbols { get; init; }

    /// <summary>How each language that differs writes its numbers, by language code.</summary>
    public IReadOnlyDictionary<string, NumberForm> Forms { get; init; } = new Dictionary<string, NumberForm>();

    /// <summary>The code of the language shown now; without it, numbers take the invariant form.</summary>
    public Func<string>? Language { get; init; }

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

        var (symbols, numbers) = Current();
        var units = power > 0 ? (float)value / Thousand : (float)value;
        var whole = (long)units;
        var symbol = GetSymbolSafe(power, symbols);
        Span<char> text = stackalloc char[LongestText];
        var isWritten =
            power == 0 || units - whole < units * NegligibleFraction
                ? whole.TryFormat(text, out var length, provider: numbers)
                : units.TryFormat(text, out length, units >= AboutAHundred ? "0" : "0.#", numbers);
        if (!isWritten || !symbol.TryCopyTo(text[length..]))
            throw new FormatException($"An amount with the symbol {symbol} is longer than {LongestText} characters.");
        var printed = text[..(length + symbol.Length)];
        return printed.SequenceEqual(shown) ? shown! : new string(printed);
    }

    /// <summary>
    /// A share of a hundred, as a bonus reads: "+50%" while it is a few digits, and as the multiplier that it makes,
    /// such as "x16", once it is a thousand percent or more.
    /// </summary>
    public string FormatPercent(double percent) =>
        Math.Abs(percent) < AboutAThousand
            ? $"+{Math.Round(percent, 1).ToString("0.#", Current().Numbers)}%"
            : FormatFactor(1 + percent / PercentPerWhole);

    /// <summary>A multiplier, such as "x1.5", "x16" or "x2.4K".</summary>
    public string FormatFactor(double factor) =>
        factor < AboutAThousand
            ? $"x{Math.Round(factor, factor < AboutAHundred ? 1 : 0).ToString("0.#", Current().Numbers)}"
            : $"x{Format(factor)}";

    /// <summary>A price in money, with two decimals and the currency's sign where the language puts it.</summary>
    public string FormatMoney(decimal price, string sign)
    {
        var form = CurrentForm();
        return string.Format(
            CultureInfo.InvariantCulture,
            form?.PricePattern ?? NumberForm.SignFirst,
            price.ToString("0.00", form?.Numbers ?? NumberFormatInfo.InvariantInfo),
            sign
        );
    }

    public string GetSymbolSafe(int index) => GetSymbolSafe(index, Current().Symbols);

    private static string GetSymbolSafe(int index, IReadOnlyList<string> symbols) =>
        index < symbols.Count ? symbols[index] : $"e+{index * DigitsPerSymbol}";

    private (IReadOnlyList<string> Symbols, NumberFormatInfo Numbers) Current() =>
        CurrentForm() is { } form ? (form.Symbols ?? Symbols, form.Numbers) : (Symbols, NumberFormatInfo.InvariantInfo);

    private NumberForm? CurrentForm() =>
        Language?.Invoke() is { } language && Forms.TryGetValue(language, out var form) ? form : null;
}

/// <summary>
/// How one language writes amounts: its decimal mark, the suffixes of its thousands when they differ, and where a
/// price puts its currency's sign ({0} the number, {1} the sign).
/// </summary>
public sealed record NumberForm(
    string DecimalMark,
    IReadOnlyList<string>? Symbols = null,
    string PricePattern = NumberForm.SignFirst
)
{
    public const string SignFirst = "{1}{0}";
    public const string SignAfter = "{0} {1}";

    internal NumberFormatInfo Numbers { get; } =
        new() { NumberDecimalSeparator = DecimalMark, NegativeSign = NumberFormatInfo.InvariantInfo.NegativeSign };
}
