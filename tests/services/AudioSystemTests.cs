/*
 * Tests the audio systems by the level that reaches a FakeSpeaker. The constructor installs the
 * system that answers game events and the audio system on a fresh stage, and xUnit builds a new
 * instance for each test, so no sound carries over. A test publishes requests and then calls
 * Heard, which runs a frame and returns the last sample. With flat clips the levels of sounds
 * playing together add up, so the result tells how many are playing.
 */
using Vantorel.Core.Audio;
using Vantorel.DV.Audio;
using static Vantorel.Tests.AudioTests;

namespace Vantorel.Tests;

public sealed class AudioSystemTests : IDisposable
{
    private readonly FakeSpeaker _speaker = new();
    private readonly StageDriver _stage;
    private readonly GlobalVariableAudioConfigList _answers;

    public AudioSystemTests()
    {
        _stage = new StageDriver(speaker: _speaker);
        _answers = new();
        _stage.Install(new AudioGameEventSystem { AudioEventDataBase = _answers }, AudioWiring.AudioSystem());
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_sound_waits_out_its_delay_even_when_the_clock_is_set_back()
    {
        // Of the three requests within 0.4 seconds one is played, giving 0.125. At 0.6 seconds the
        // delay is over and a second copy brings the level to 0.25.
        var sound = new GlobalEventAudio { Data = new(Flat(0.125f), MinDelay: 0.5f) };

        sound.Publish();
        sound.Publish();
        _stage.Wait(0.4);
        sound.Publish();
        Assert.Equal(0.125f, Heard());

        // If the delay were measured by the device's clock, an hour's step back would keep the
        // sound blocked.
        _stage.Clock.DeviceError = TimeSpan.FromHours(-1);
        _stage.Wait(0.2);
        sound.Publish();
        Assert.Equal(0.25f, Heard());
    }

    [Fact]
    public void Music_replaces_other_music_but_does_not_restart_itself()
    {
        // The level rises with the position in the clip, so it shows how far the music has got.
        // Twice the first level means that it played on; a restart would give the first level
        // again.
        var rising = new AudioClip("rising", () => [.. Enumerable.Range(0, 50_000).Select(i => i / 100_000f)]);
        var music = new GlobalEventAudio { Data = new(rising, IsMusic: true) };

        music.Publish();
        var first = Heard();
        music.Publish();
        Assert.Equal(2 * first, Heard(), 0.001f);

        // A batch is walked newest first, so the older request has the last word.
        music.Publish(new(Flat(0.25f), IsMusic: true));
        music.Publish(new(Flat(0.5f), IsMusic: true));
        // The longer listen leaves time for the change of music to settle.
        Assert.Equal(0.25f, Heard(seconds: 3));
    }

    [Fact]
    public void A_game_event_is_answered_in_its_frame_and_empty_requests_are_ignored()
    {
        var (built, sound) = (new GlobalEvent(), new GlobalEventAudio { Data = new(Flat(0.25f)) });
        // The null entry checks that a gap in the list is passed over and the answer after it
        // still found.
        _answers.Value = [null, new(built, sound)];

        sound.Publish(null);
        sound.Publish(new(Clip: null));
        Assert.Equal(0, Heard());

        built.Publish();
        Assert.Equal(0.25f, Heard());
    }

    [Fact]
    public void A_reference_tries_its_clip_once_and_stays_silent_if_that_fails()
    {
        var broken = new GlobalEventAudioRef { ClipRef = new("broken", () => throw new FormatException()) };
        _stage.ExpectError("broken");

        broken.Publish();
        broken.Publish();

        Assert.Equal(0, Heard());
        Assert.Null(_stage.Await(broken.LoadAsync()));
        // Two requests and one direct load still make a single log entry, so the failure is
        // remembered and the loader is not tried again.
        Assert.Single(_stage.Logged, entry => entry.ToString().Contains("broken"));
    }

    [Fact]
    public void A_source_without_an_entity_is_reported_and_destroyed()
    {
        // The stage from the constructor is closed first, because this test needs one with sources
        // of its own.
        _stage.Quit();
        using var stage = new StageDriver().ExpectError("Music source Music Audio Source has no Entity");
        var copy = new Node();
        var bare = new Template("bare", () => copy);

        stage.Install(new AudioSystem { MusicSourceObject = bare, SoundSourceObject = bare }).Frames();

        Assert.True(stage.HasLogged("Music source Music Audio Source has no Entity"));
        // Both sources use the same bare template, but only the music source is reported.
        Assert.False(stage.HasLogged("Sound source"));
        Assert.True(copy.IsDestroyed);
    }

    /// <summary>Runs a frame, and gives the level that the mix has settled on a little later.</summary>
    private float Heard(float seconds = 0.1f)
    {
        _stage.Frames();
        return _speaker.Listen(seconds)[^1];
    }
}
