namespace Vantorel.Engine;

/// <summary>The loudspeaker: one channel of float samples at <see cref="AudioClip.SampleRate"/>.</summary>
public interface IAudioOutput
{
    /// <summary>From now on the device calls <paramref name="fill"/>, on any thread, whenever it needs more samples.</summary>
    void Start(Action<Span<float>> fill);

    void Stop();
}
