namespace Vantorel.Core.Utils;

public static class MathTools
{
    private const int RefinedDecimals = 5;

    /// <summary>The area under a function, as the sum of so many trapezoids.</summary>
    public static float Integrate(Func<float, float> func, float from, float to, int steps)
    {
        var width = (to - from) * (1f / steps);
        var sum = (func(from) + func(to)) * 0.5f;
        for (var i = 1; i < steps; i++)
            sum += func(from + width * i);
        return width * sum;
    }

    /// <summary>
    /// Turns a curve of speed into one of progress, from (0, 0) to (1, 1). With no area or no inner point to go by,
    /// the progress is even.
    /// </summary>
    public static Curve RefineCurve(Curve source, int refinePoints)
    {
        var duration = source.Keys[^1].Time;
        var area = refinePoints > 2 ? Integrate(source.Evaluate, 0, duration, refinePoints) : 0;
        if (area == 0)
            return new Curve((0, 0), (1, 1));

        List<(float Time, float Value)> keys = [(0, 0)];
        var step = duration / (refinePoints - 1);
        var progress = 0.0;
        for (var point = 1; point < refinePoints - 1; point++)
        {
            var slice = step * 0.5f * (source.Evaluate(step * (point - 1)) + source.Evaluate(step * point));
            progress += Math.Round(1 / area * slice, RefinedDecimals, MidpointRounding.AwayFromZero);
            keys.Add((step * point / duration, (float)progress));
        }
        return new Curve([.. keys, (1, 1)]);
    }
}
