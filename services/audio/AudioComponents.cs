namespace Vantorel.Core.Audio;

public struct AudioSourceComponent
{
    public required AudioSource SoundSource;
}

public sealed class AudioSourceProvider(AudioSourceComponent component) : Provider<AudioSourceComponent>(component);

public struct MusicSourceMarker;

public struct SoundSourceMarker;

/// <summary>Sits on the entity of every audio event, so that none has to be wired to the system that plays it.</summary>
internal struct AudioEventComponent
{
    public required GlobalEventAudioBase Event;
}
