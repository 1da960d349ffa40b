using Vantorel.Core.Audio;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.Tests;

public sealed class SoundTests
{
    [Fact]
    public void The_game_starts_with_music_that_follows_the_play_mode()
    {
        var speaker = new FakeSpeaker();
        using var game = new GameDriver(adjust: platform => platform with { AudioOutput = speaker });
        game.Launch().WaitUntilPlayable().Frames();
        Assert.True(speaker.Listen(5)[^AudioClip.SampleRate..].Max() > 0.05f);

        var source = game.Stage.World.With<MusicSourceMarker>().Single().Get<AudioSourceComponent>().SoundSource;
        (PlayModeEnum, AudioClip)[] changes =
        [
            (PlayModeEnum.Upgrade, Music.Calm),
            (PlayModeEnum.Bonus, Music.Party),
            (PlayModeEnum.None, Music.Party),
            (PlayModeEnum.General, Music.Calm),
        ];
        foreach (var (mode, music) in changes)
        {
            game.Wiring.Core.PlayMode.Value = mode;
            game.Frames();
            Assert.Same(music, source.Clip);
        }
    }

    [Fact]
    public void Every_clip_is_audible_centred_and_free_of_clicks_at_its_edges()
    {
        using var game = GameDriver.Start();
        var events = game.Wiring.Audio.All;

        Assert.NotEmpty(events);
        Assert.All(
            events,
            audio =>
            {
                var samples = audio.ClipRef.Samples.ToArray();
                var (seconds, start, end) = ((float)samples.Length / AudioClip.SampleRate, samples[0], samples[^1]);

                Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.7f);
                Assert.Equal(0, samples.Average(), 0.002f);
                Assert.InRange(seconds, audio.IsMusic ? 40 : 0.02f, audio.IsMusic ? 120 : 2.5f);
                Assert.InRange(audio.IsMusic ? Math.Abs(start - end) : Math.Abs(start) + Math.Abs(end), 0, 0.005f);
            }
        );
    }
}
