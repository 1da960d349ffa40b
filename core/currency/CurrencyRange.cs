/*
 * Draws a random amount of one currency and prints the range it is drawn from; both treat a Max at
 * or below Min as the single value Min.
 */
using System.Globalization;

namespace Vantorel.DV.ECS.Core;

/// <summary>A random sum between two bounds, in multiples of a step.</summary>
public record struct CurrencyRange([CurrencyId] int Currency, double Min, double Max, int Step)
{
    public CurrencyRange(CurrencyEnum currency, double min, double max, int step)
        : this((int)currency, min, max, step) { }

    public CurrencyAmount GetNext()
    {
        if (Max <= Min)
            return new(Currency, Min);
        Step = Math.Max(Step, 1);
        var drawn = Min + Chance.Source.NextDouble() * (Max - Min);
        // Rounds to the nearest multiple of Step, counted from zero and not from Min: with a Step
        // of 50, a draw of 237 is 4.74 steps and gives 250.
        return new(Currency, Math.Round(drawn / Step) * Step);
    }

    public readonly string ToString(CurrencyFormatter? formatter)
    {
        return Min < Max ? $"{Text(Min)}-{Text(Max)}" : Text(Min);

        string Text(double bound) => formatter?.Format(bound) ?? bound.ToString(CultureInfo.InvariantCulture);
    }
}
