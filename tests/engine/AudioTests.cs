/*
 * Plays clips of known level through a stage and reads the mixed samples back from a FakeSpeaker.
 * The music and sound sources sit on one node and share the stage's mixer, and each Listen call
 * moves the sound on, so the order of calls matters. Scores and clips are also checked alone, by
 * their samples.
 */
namespace Vantorel.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly FakeSpeaker _speaker = new();
    private readonly StageDriver _stage;
    private readonly AudioSource _music = new(AudioChannel.Music) { Loop = true };
    private readonly AudioSource _sounds = new(AudioChannel.Sounds);

    public AudioTests() => _stage = new StageDriver(speaker: _speaker).Show(new Node().With(_music, _sounds));

    /// <summary>A second of one value, so that a mix can be read off any of its samples.</summary>
    public static AudioClip Flat(float level) =>
        new($"flat {level}", () => [.. Enumerable.Repeat(level, AudioClip.SampleRate)]);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Before the change the mix is 0.4 + 0.1 = 0.5. Volumes are in decibels and the last factor is
    /// plain: -20 makes the music 0.04, and (0.04 + 0.1) * 0.5 = 0.07.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0.5f)]
    [InlineData(AudioMixer.Muted, 0, 1, 0.1f)]
    [InlineData(0, AudioMixer.Muted, 1, 0.4f)]
    [InlineData(-20, 0, 0.5f, 0.07f)]
    [InlineData(0, 0, 0, 0)]
    public void Volumes_change_their_own_channel_without_a_click(float music, float sounds, float all, float expected)
    {
        _music.Play(Flat(0.4f));
        _sounds.PlayOneShot(Flat(0.1f));
        var before = _speaker.Listen(0.1f)[^1];

        var mixer = _stage.Stage.Mixer;
        (mixer.MusicVolume, mixer.SoundsVolume, mixer.ListenerVolume) = (music, sounds, all);
        var after = _speaker.Listen(0.1f);

        // The first sample after the change still matches the old mix, as a jump would click; the
        // new level is reached within 0.1 seconds.
        Assert.Equal(before, after[0], 0.001f);
        Assert.Equal(expected, after[^1], 0.0001f);
    }

    [Fact]
    public void Music_loops_without_a_gap_and_outlasts_a_pile_of_sounds_that_never_clips()
    {
        _music.Play(Flat(0.25f));
        for (var i = 0; i < 100; i++)
            _sounds.PlayOneShot(Flat(0.5f));

        // Unlimited, the sum would be 100 * 0.5 + 0.25.
        Assert.InRange(_speaker.Listen(1).Max(), 0.9f, 1);
        // The sounds last one second and are over. The music loops within this stretch, where a
        // gap would add a second value.
        Assert.Equal([0.25f], _speaker.Listen(2.5f).Distinct());
    }

    [Fact]
    public void A_paused_game_is_silent_and_its_sound_goes_on_afterwards()
    {
        _sounds.PlayOneShot(Flat(0.5f));
        _speaker.Listen(0.1f);

        _stage.Stage.SetPaused(true);
        // The pause outlasts the one-second clip, so the sound must be held rather than run on
        // unheard.
        Assert.Equal(0, _speaker.Listen(5)[AudioClip.SamplesIn(0.1f)]);

        _stage.Stage.SetPaused(false);
        Assert.Equal(0.5f, _speaker.Listen(0.1f)[^1]);
    }

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C4", 262)]
    [InlineData("F#5", 740)]
    [InlineData("Bb2", 117)]
    public void A_held_note_sounds_at_its_pitch(string note, int hertz)
    {
        var samples = new Score(0.5f, 1, new Staff(new(new Tone(Waveform.Sine)), $"{note} | -")).Render();

        // Counts upward zero crossings, one per cycle, over one second, which gives hertz. The
        // last index is SampleRate, so the score must render more than a second.
        var cycles = Enumerable.Range(1, AudioClip.SampleRate).Count(i => samples[i - 1] < 0 && samples[i] >= 0);
        Assert.InRange(cycles, hertz - 1, hertz + 1);
    }

    [Fact]
    public void A_mistyped_note_is_named()
    {
        var score = new Score(0.1f, 1, new Staff(new(Tone.Noise()), "C4 H4"));

        // The score is built outside Throws, so it is Render that must refuse the note.
        Assert.Contains("H4", Assert.Throws<FormatException>(score.Render).Message);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.26f)]
    [InlineData(0.001f)]
    [InlineData(0)]
    public void A_clip_keeps_its_samples_to_within_a_hair_of_its_loudest(float loudest)
    {
        var wave = Enumerable.Range(0, 1000).Select(i => loudest * MathF.Sin(i / 7f)).ToArray();
        var clip = new AudioClip($"wave {loudest}", () => wave);

        Assert.Equal(wave.Length, clip.Length);
        // The tolerance shrinks with the loudest sample, so quiet clips are held to the same
        // relative precision, and a silent one must return exact zeros.
        Assert.All(Enumerable.Range(0, wave.Length), i => Assert.Equal(wave[i], clip[i], loudest / 30_000));
    }
}
