/*
 * Evaluates a cubic between the two keys around a time, with slopes from SlopeAt, and needs key
 * times that rise strictly because Secant divides by their gaps.
 */
namespace Vantorel.Engine;

/// <summary>A smooth line through keys, which never swings beyond its two neighbouring keys and is level outside them all.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public IReadOnlyList<(float Time, float Value)> Keys => keys;

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var bend = t * (1 - t) * span * ((1 - t) * SlopeAt(next - 1) - t * SlopeAt(next));
        return from.Value + (to.Value - from.Value) * t * t * (3 - 2 * t) + bend;
    }

    /// <summary>
    /// Takes the harmonic mean of the secants on both sides, so 1 and 3 give 1.5; opposite or flat
    /// sides give 0, which keeps a peak at its key. An end key uses its one secant twice.
    /// </summary>
    private float SlopeAt(int key)
    {
        var before = Secant(Math.Max(key - 1, 0));
        var after = Secant(Math.Min(key, keys.Length - 2));
        return before * after > 0 ? 2 * before * after / (before + after) : 0;
    }

    private float Secant(int key) => (keys[key + 1].Value - keys[key].Value) / (keys[key + 1].Time - keys[key].Time);
}
