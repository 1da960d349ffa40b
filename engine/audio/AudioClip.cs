namespace Vantorel.Engine;

/// <summary>
/// A sound or a piece of music: one channel of samples, rendered once from a recipe. Clips never change, so one set
/// serves every game of the process.
/// </summary>
public sealed class AudioClip(string key, Func<float[]> recipe) : Asset(key)
{
    public const int SampleRate = 48_000;

    private readonly Lazy<float[]> _samples = new(recipe);

    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Renders the clip on the spot if it is not ready.</summary>
    public ReadOnlySpan<float> Samples => _samples.Value;

    public static int SamplesIn(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public override void Prepare(float displayScale) => _ = _samples.Value;
}
