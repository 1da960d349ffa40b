namespace Vantorel.Engine;

/// <summary>One layer of an instrument: a wave or a band of noise, with the course of its loudness and pitch.</summary>
/// <remarks>Times are in seconds and pitch changes in semitones.</remarks>
/// <param name="Wave">The wave; none for a band of noise around the pitch.</param>
public sealed record Tone(Waveform? Wave, float Level = 1)
{
    /// <summary>Pitch and loudness are worked out once for this many samples.</summary>
    private const int BlockLength = 32;

    public static Tone Noise(float level = 1) => new(Wave: null, level);

    /// <summary>The layer's frequency as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>A frequency of its own, whatever the note: for drums.</summary>
    public float? Hertz { get; init; }

    public float Attack { get; init; } = 0.004f;

    /// <summary>The time in which the layer fades to half, even while the note is held.</summary>
    public float HalfLife { get; init; } = float.PositiveInfinity;

    /// <summary>How long the layer takes to fall silent after the note's end.</summary>
    public float Release { get; init; } = 0.04f;

    /// <summary>How far off the note the layer starts; it then settles on it.</summary>
    public (float Semitones, float HalfLife) Bend { get; init; } = (0, 1);

    /// <summary>How far the pitch travels over the length of the note.</summary>
    public float Slide { get; init; }

    public (float Semitones, float Hertz) Vibrato { get; init; }

    internal void AddTo(Span<float> samples, float noteHertz, float noteLength)
    {
        samples = samples[..AudioClip.SamplesIn(noteLength + Release)];
        var noise = new NoiseBand();
        var phase = 0f;
        for (var start = 0; start < samples.Length; start += BlockLength)
        {
            var block = samples.Slice(start, Math.Min(BlockLength, samples.Length - start));
            var time = (float)start / AudioClip.SampleRate;
            var endTime = (float)(start + block.Length) / AudioClip.SampleRate;
            var cyclesPerSample = (Hertz ?? noteHertz * Ratio) * DetuneAt(time, noteLength) / AudioClip.SampleRate;
            var gain = GainAt(time, noteLength);
            var gainStep = (GainAt(endTime, noteLength) - gain) / block.Length;
            foreach (ref var sample in block)
            {
                sample += gain * (Wave?.At(phase) ?? noise.Next(cyclesPerSample));
                gain += gainStep;
                phase += cyclesPerSample;
                phase -= (int)phase;
            }
        }
    }

    private float GainAt(float time, float noteLength) =>
        Level * Smooth(time / Attack) * float.Exp2(-time / HalfLife) * Smooth(1 - (time - noteLength) / Release);

    private float DetuneAt(float time, float noteLength) =>
        Pitch.Ratio(
            Bend.Semitones * float.Exp2(-time / Bend.HalfLife)
                + Slide * Math.Min(time / noteLength, 1)
                + Vibrato.Semitones * MathF.Sin(MathF.Tau * Vibrato.Hertz * time)
        );

    private static float Smooth(float progress) => (1 - MathF.Cos(MathF.PI * Math.Clamp(progress, 0, 1))) / 2;

    /// <summary>White noise through a band-pass filter. It always starts alike, so a clip always renders alike.</summary>
    private struct NoiseBand()
    {
        private const float Damping = 0.7f;

        /// <summary>Above this the filter would run away.</summary>
        private const float MaxTuning = 1.2f;

        private uint _bits = 0x9E3779B9;
        private float _low;
        private float _band;
        private float _softened;

        public float Next(float cyclesPerSample)
        {
            _bits ^= _bits << 13;
            _bits ^= _bits >> 17;
            _bits ^= _bits << 5;
            var white = (float)(int)_bits / int.MaxValue;

            var tuning = Math.Min(MathF.Tau * cyclesPerSample, MaxTuning);
            _low += tuning * _band;
            _band += tuning * (white - _low - Damping * _band);

            // The band alone leaves a hiss above it; smoothing an octave higher takes that away.
            _softened += Math.Min(2 * tuning, 1) * (_band - _softened);

            // A low band lets less of the noise through; this keeps every band about equally loud.
            return _softened / MathF.Sqrt(tuning);
        }
    }
}
