namespace Vantorel.Engine;

/// <summary>One cycle of a wave, summed from a few harmonics so that it has no harsh corners.</summary>
public sealed class Waveform
{
    private const int Resolution = 2048;

    public static readonly Waveform Sine = new(1);
    public static readonly Waveform Triangle = new(1, 0, -0.11f, 0, 0.04f);
    public static readonly Waveform Square = new(1, 0, 0.3f, 0, 0.14f, 0, 0.06f);
    public static readonly Waveform Saw = new(1, 0.5f, 0.32f, 0.22f, 0.15f, 0.1f, 0.06f, 0.03f);

    // The first point is repeated at the end, so that reading between two points never has to wrap.
    private readonly float[] _cycle = new float[Resolution + 1];

    /// <param name="harmonics">The level of each harmonic, from the fundamental up.</param>
    public Waveform(params ReadOnlySpan<float> harmonics)
    {
        for (var point = 0; point <= Resolution; point++)
        for (var harmonic = 0; harmonic < harmonics.Length; harmonic++)
            _cycle[point] += harmonics[harmonic] * MathF.Sin(MathF.Tau * (harmonic + 1) * point / Resolution);
    }

    /// <summary>The wave at a phase from 0 up to, but not including, 1.</summary>
    internal float At(float phase)
    {
        var position = phase * Resolution;
        var point = (int)position;
        return _cycle[point] + (_cycle[point + 1] - _cycle[point]) * (position - point);
    }
}
