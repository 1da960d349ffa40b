namespace Vantorel.Core.Utils;

/// <summary>Draws whole numbers a whole number of steps above <see cref="Min"/>. A step below 1 counts as 1.</summary>
public sealed record IntRange(int Min, int Max, int Step = 1)
{
    /// <summary>The draw stays below <see cref="Max"/>, but is then rounded to the nearest step.</summary>
    public int GetNext()
    {
        if (Min >= Max)
            return Min;
        var step = Math.Max(Step, 1);
        return Min + (int)MathF.Round((Chance.Source.Next(Min, Max) - Min) / (float)step) * step;
    }

    public override string ToString() => Min >= Max ? $"{Min}" : $"{Min}-{Max}";
}

/// <summary>Draws multiples of a step. A step below 1 counts as 1.</summary>
public sealed record DoubleRange(double Min, double Max, int Step = 1)
{
    /// <summary>The nearest multiple may lie just outside the range.</summary>
    public double GetNext()
    {
        if (Min >= Max)
            return Min;
        var step = Math.Max(Step, 1);
        return Math.Round((Min + Chance.Source.NextDouble() * (Max - Min)) / step) * step;
    }

    public override string ToString() => Min >= Max ? $"{Min:G}" : $"{Min:G}-{Max:G}";
}
