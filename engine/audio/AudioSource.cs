namespace Vantorel.Engine;

/// <summary>Plays one clip at a time on a channel of the mixer, and any number of one-shots over it.</summary>
public sealed class AudioSource(AudioChannel channel) : Behaviour
{
    private Voice? _voice;

    public AudioClip? Clip { get; private set; }

    /// <summary>Whether the next <see cref="Play"/> repeats its clip until it is stopped.</summary>
    public bool Loop { get; set; }

    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Stops the clip that is playing and starts this one.</summary>
    public void Play(AudioClip clip)
    {
        _voice?.Stop();
        Clip = clip;
        _voice = Stage.Current.Mixer.Play(clip, channel, Loop);
    }

    public void PlayOneShot(AudioClip clip) => Stage.Current.Mixer.Play(clip, channel, loops: false);

    protected override void OnDisable() => _voice?.Stop();
}
