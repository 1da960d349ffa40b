using Vantorel.Core.Audio;

namespace Vantorel.DV.Audio;

/// <summary>An audio event whose clip is loaded when it is first needed, and then kept.</summary>
public sealed class GlobalEventAudioRef : GlobalEventAudioBase
{
    private Task<AudioClip?>? _load;

    public required AudioClip ClipRef { get; init; }

    public bool IsMusic { get; init; }

    /// <summary>The shortest time between two plays of the sound, in seconds.</summary>
    public float MinDelay { get; init; }

    /// <summary>The clip, or none if it cannot be loaded. There is only ever one attempt.</summary>
    public Task<AudioClip?> LoadAsync() => _load ??= TryLoadAsync();

    /// <summary>Publishes at once when the clip is there, and otherwise as soon as it is.</summary>
    public override void Publish() => PublishWhenLoadedAsync().Forget();

    protected override void Initialize() { }

    private async Task PublishWhenLoadedAsync()
    {
        if (await LoadAsync() is { } clip)
            Publish(new AudioData(clip, IsMusic, MinDelay));
    }

    private async Task<AudioClip?> TryLoadAsync()
    {
        try
        {
            return await AssetLoader.LoadAsync(ClipRef);
        }
        catch (AssetException exception)
        {
            Log.Exception(exception, nameof(GlobalEventAudioRef));
            return null;
        }
    }
}
