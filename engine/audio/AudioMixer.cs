namespace Vantorel.Engine;

public enum AudioChannel
{
    Sounds,
    Music,

    /// <summary>Sounds that are not the game's own, which <see cref="AudioMixer.ListenerVolume"/> leaves alone.</summary>
    System,
}

/// <summary>Sums what the audio sources play into the samples that the device asks for. Without a device it does nothing.</summary>
public sealed class AudioMixer
{
    /// <summary>The volume, in decibels, at which a channel is silent.</summary>
    public const float Muted = -80;

    private const int MaxVoices = 24;

    /// <summary>Samples up to this level pass the limiter untouched.</summary>
    private const float LimiterKnee = 0.7f;

    private readonly IAudioOutput? _output;
    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();

    internal AudioMixer(IAudioOutput? output)
    {
        _output = output;
        output?.Start(Fill);
    }

    /// <summary>In decibels: 0 is the full volume.</summary>
    public float MusicVolume { get; set; }

    /// <inheritdoc cref="MusicVolume"/>
    public float SoundsVolume { get; set; }

    /// <summary>A factor from 0 to 1 on everything that the game plays.</summary>
    public float ListenerVolume { get; set; } = 1;

    internal bool IsPaused { get; set; }

    internal Voice Play(AudioClip clip, AudioChannel channel, bool loops)
    {
        var voice = new Voice(clip, channel, loops);
        if (_output is null)
            return voice;

        // Neither the frame nor the device can wait for a recipe: the voice starts when its clip is ready.
        if (!clip.IsReady)
            AssetLoader.LoadAsync(clip).Forget();
        lock (_gate)
        {
            if (_voices.Count >= MaxVoices)
                _voices.Find(static other => other is { IsPlaying: true, Loops: false })?.Stop();
            _voices.Add(voice);
        }
        return voice;
    }

    internal void Close() => _output?.Stop();

    private static float GainOf(float decibels) => decibels <= Muted ? 0 : MathF.Pow(10, decibels / 20);

    /// <summary>Bends what is above the knee towards 1, so that a pile of sounds cannot clip.</summary>
    private static float Limit(float sample)
    {
        const float Headroom = 1 - LimiterKnee;
        var excess = Math.Abs(sample) - LimiterKnee;
        return excess <= 0 ? sample : MathF.CopySign(LimiterKnee + Headroom * MathF.Tanh(excess / Headroom), sample);
    }

    private void Fill(Span<float> samples)
    {
        samples.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                var decibels = voice.Channel == AudioChannel.Music ? MusicVolume : SoundsVolume;
                var listener = voice.Channel == AudioChannel.System ? 1 : ListenerVolume;
                voice.AddTo(samples, GainOf(decibels) * listener, IsPaused);
            }
            _voices.RemoveAll(static voice => voice.HasEnded);
        }
        foreach (ref var sample in samples)
            sample = Limit(sample);
    }
}
