/*
 * Plays the audio requests published in a frame. It finds them through the AudioEventComponent
 * that each audio event puts on its own entity, so a new event needs no registration here. Each
 * update first makes sure that the music and sound sources exist, then sends each request to one
 * or the other. Marker components tell the two kinds of source apart.
 */
namespace Vantorel.Core.Audio;

/// <summary>Plays every audio event of the frame: music replaces the music, and sounds overlap.</summary>
public sealed class AudioSystem : LateUpdateSystem
{
    public required Template SoundSourceObject { get; init; }
    public required Template MusicSourceObject { get; init; }

    // Time since boot: by the device's clock, setting it back would silence every sound until it had caught up.
    private readonly Dictionary<AudioClip, TimeSpan> _lastTimePlayed = [];

    private Filter _musicSources;
    private Filter _soundSources;
    private Filter _events;

    protected override void OnCreate()
    {
        _musicSources = World.With<MusicSourceMarker>().With<AudioSourceComponent>();
        _soundSources = World.With<SoundSourceMarker>().With<AudioSourceComponent>();
        _events = World.With<AudioEventComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        EnsureSources();

        foreach (var entity in _events)
        foreach (var request in entity.Get<AudioEventComponent>().Event.Batch)
        {
            // An event can be published without data or without a clip; there is nothing to play
            // then.
            if (request?.Clip is not { } clip)
                continue;

            if (request.IsMusic)
                PlayMusic(clip);
            else
                PlaySound(clip, request.MinDelay);
        }
    }

    private static bool TryCreateSource<TMarker>(Template template, string kind, bool loop)
        where TMarker : struct
    {
        var node = template.Instantiate().At(0, 0).Scaled(1).Named($"{kind} Audio Source");
        // The pattern fails both for a missing provider and for one whose entity is not alive. The
        // node is destroyed, so that repeated attempts do not pile up.
        if (node.Get<AudioSourceProvider>() is not { Entity.IsAlive: true } provider)
        {
            Log.Error($"{kind} source {node.Name} has no Entity");
            node.Destroy();
            return false;
        }

        // The marker brings the entity into the matching filter, which stops EnsureSources from
        // creating another.
        provider.Entity.Add<TMarker>();
        provider.Component.SoundSource.Loop = loop;
        return true;
    }

    private void EnsureSources()
    {
        // A failed attempt leaves the filter empty, so the next update tries again.
        if (_musicSources.IsEmpty && !TryCreateSource<MusicSourceMarker>(MusicSourceObject, "Music", loop: true))
            return;
        if (_soundSources.IsEmpty)
            TryCreateSource<SoundSourceMarker>(SoundSourceObject, "Sound", loop: false);
    }

    private void PlayMusic(AudioClip clip)
    {
        foreach (var entity in _musicSources)
        {
            var source = entity.Get<AudioSourceComponent>().SoundSource;
            // Asking for the music that is already playing does not restart it, but a clip that
            // has stopped is played again.
            if (source.Clip != clip || !source.IsPlaying)
                source.Play(clip);
        }
    }

    private void PlaySound(AudioClip clip, float minDelay)
    {
        var now = Stage.Current.Platform.Clock.SinceBoot;
        // The wait is counted per clip, even across different events. With a delay of 0.5, a clip
        // played at 10.0 is refused at 10.5 and allowed at 10.6.
        var isTooSoon = _lastTimePlayed.TryGetValue(clip, out var last) && (now - last).TotalSeconds <= minDelay;
        if (isTooSoon || !_soundSources.TryFirst(out var entity))
            return;

        // Stored only when the clip really plays, so refused requests do not prolong the wait.
        _lastTimePlayed[clip] = now;
        entity.Get<AudioSourceComponent>().SoundSource.PlayOneShot(clip);
    }
}
