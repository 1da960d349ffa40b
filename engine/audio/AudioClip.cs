namespace Vantorel.Engine;

/// <summary>
/// A sound or a piece of music: one channel of samples, rendered once from a recipe. Clips never change, so one set
/// serves every game of the process.
/// </summary>
public sealed class AudioClip(string key, Func<float[]> recipe) : Asset(key)
{
    public const int SampleRate = 48_000;

    private readonly Lazy<Pcm> _pcm = new(() => Pcm.Of(recipe()));

    public bool IsReady => _pcm.IsValueCreated;

    /// <summary>How many samples it has. Renders the clip on the spot if it is not ready.</summary>
    public int Length => _pcm.Value.Length;

    /// <summary>One sample, from -1 to 1. Renders the clip on the spot if it is not ready.</summary>
    public float this[int position] => _pcm.Value[position];

    internal Pcm Samples => _pcm.Value;

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public override void Prepare(float displayScale) => _ = _pcm.Value;
}

/// <summary>
/// Samples kept in 16 bits, which is finer than an ear can tell, in half the memory of floats: the two minutes of
/// music would otherwise take 23 MB. Each counts steps of a power of two, so that a level that fits in the steps,
/// such as a half, comes back exactly.
/// </summary>
internal sealed class Pcm
{
    private readonly short[] _steps;
    private readonly float _step;

    private Pcm(short[] steps, float step) => (_steps, _step) = (steps, step);

    public int Length => _steps.Length;

    public float this[int position] => _steps[position] * _step;

    public static Pcm Of(ReadOnlySpan<float> samples)
    {
        var loudest = 0f;
        foreach (var sample in samples)
            loudest = Math.Max(loudest, Math.Abs(sample));
        // The finest step at which the loudest sample still fits.
        var step = loudest > 0 ? MathF.ScaleB(1, (int)MathF.Ceiling(MathF.Log2(loudest / short.MaxValue))) : 1;
        var steps = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            steps[i] = (short)Math.Clamp(MathF.Round(samples[i] / step), -short.MaxValue, short.MaxValue);
        return new Pcm(steps, step);
    }
}
