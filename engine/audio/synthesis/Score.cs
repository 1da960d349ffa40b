using System.Runtime.InteropServices;

namespace Vantorel.Engine;

/// <summary>The recipe of a sound or a piece of music: staves that play together on one grid of steps.</summary>
/// <param name="step">The length of a step in seconds.</param>
/// <param name="peak">The loudest sample of the result, so that no recipe can clip.</param>
public sealed class Score(float step, float peak, params Staff[] staves)
{
    private const int EchoSteps = 3;

    /// <summary>Shorter staves repeat to the length of the longest, and what rings past the end sounds at the start.</summary>
    public bool Loops { get; init; }

    /// <summary>The share of a step by which every second step comes late.</summary>
    public float Swing { get; init; }

    public float[] Render()
    {
        var stepCount = staves.Max(staff => staff.Steps().Length);
        var strokes = staves.SelectMany(staff => Play(staff, Loops ? stepCount : staff.Steps().Length)).ToList();
        var length = Loops ? StartOf(stepCount) : strokes.Max(stroke => stroke.Start + stroke.Samples.Length);

        var mix = new float[length];
        foreach (var (start, samples, level) in strokes)
            AddAround(mix, start % length, samples, level);

        var loudest = Math.Max(mix.Max(), -mix.Min());
        var result = new float[length];
        Add(result, mix, peak / loudest);
        return result;
    }

    private IEnumerable<(int Start, float[] Samples, float Level)> Play(Staff staff, int stepCount)
    {
        // Music repeats a few notes many times: synthesising each once is what makes a minute of it cheap.
        var rendered = new Dictionary<(float Hertz, int Length), float[]>();
        foreach (var note in staff.Read(stepCount))
        {
            if (!rendered.TryGetValue((note.Hertz, note.Length), out var samples))
                samples = rendered[(note.Hertz, note.Length)] = staff.Instrument.Render(note.Hertz, note.Length * step);

            yield return (StartOf(note.Step), samples, note.Level);
            if (staff.Echo > 0)
                yield return (StartOf(note.Step + EchoSteps), samples, note.Level * staff.Echo);
        }
    }

    private int StartOf(int stepIndex) => AudioClip.SamplesIn((stepIndex + stepIndex % 2 * Swing) * step);

    private static void AddAround(Span<float> mix, int start, ReadOnlySpan<float> samples, float level)
    {
        for (; !samples.IsEmpty; start = 0)
        {
            var count = Math.Min(samples.Length, mix.Length - start);
            Add(mix.Slice(start, count), samples[..count], level);
            samples = samples[count..];
        }
    }

    private static void Add(Span<float> mix, ReadOnlySpan<float> samples, float level)
    {
        var mixVectors = MemoryMarshal.Cast<float, Vector<float>>(mix);
        var sampleVectors = MemoryMarshal.Cast<float, Vector<float>>(samples);
        for (var i = 0; i < mixVectors.Length; i++)
            mixVectors[i] += sampleVectors[i] * level;
        for (var i = mixVectors.Length * Vector<float>.Count; i < mix.Length; i++)
            mix[i] += samples[i] * level;
    }
}
