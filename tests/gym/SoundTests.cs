using Vantorel.Gym;

namespace Vantorel.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_clip_is_audible_centred_and_free_of_clicks_at_its_edges()
    {
        using var stage = new StageDriver();
        var events = new AudioWiring().All;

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
