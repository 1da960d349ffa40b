namespace Vantorel.Engine;

/// <summary>The tones that sound together for every note.</summary>
public sealed class Instrument(params Tone[] tones)
{
    internal float[] Render(float hertz, float length)
    {
        var samples = new float[tones.Max(tone => AudioClip.SamplesIn(length + tone.Release))];
        foreach (var tone in tones)
            tone.AddTo(samples, hertz, length);
        return samples;
    }
}
