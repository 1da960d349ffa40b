namespace Vantorel.Engine;

/// <summary>One playing of a clip. The main thread only stops it and asks after it; the rest is the device's.</summary>
internal sealed class Voice(AudioClip clip, AudioChannel channel, bool loops)
{
    /// <summary>A sudden change of volume would click, so a full swing takes 30 ms.</summary>
    private const float GainStep = 1 / (0.03f * AudioClip.SampleRate);

    private volatile bool _isStopped;
    private volatile bool _hasEnded;
    private float? _gain;
    private int _position;

    public AudioChannel Channel => channel;

    public bool Loops => loops;

    public bool IsPlaying => !_isStopped && !_hasEnded;

    /// <summary>Played out, or stopped and faded away.</summary>
    public bool HasEnded => _hasEnded;

    public void Stop() => _isStopped = true;

    /// <summary>Adds the next samples to a mix. While the game is paused, the voice fades out and keeps its place.</summary>
    public void AddTo(Span<float> mix, float volume, bool isPaused)
    {
        if (!clip.IsReady)
        {
            _hasEnded = _isStopped;
            return;
        }

        var samples = clip.Samples;
        var isHalting = _isStopped || isPaused;
        var target = isHalting ? 0 : volume;
        var gain = _gain ?? target;
        foreach (ref var sample in mix)
        {
            if (loops && _position == samples.Length)
                _position = 0;
            if (_position == samples.Length || (isHalting && gain == 0))
                break;
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            sample += samples[_position++] * gain;
        }
        _gain = gain;
        _hasEnded = (!loops && _position == samples.Length) || (_isStopped && gain == 0);
    }
}
