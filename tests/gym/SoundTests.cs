/*
 * Checks the game's sound in three ways: by what reaches a fake speaker, by the samples of the
 * clips, and by how often a sound event is raised. Each test starts its own game, so counts and
 * balances do not carry over. The counting tests call Listen before the presses they judge and
 * then compare running totals, which only grow, after each step.
 */
using Vantorel.Core.Audio;
using Vantorel.DV.Audio;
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
        // Judges only the last SampleRate samples of what was heard, so silence at the start does
        // no harm.
        Assert.True(speaker.Listen(5)[^AudioClip.SampleRate..].Max() > 0.05f);

        // Single demands exactly one music source. The same source is kept through the changes
        // below, so its clip has to change in place.
        var source = game.Stage.World.With<MusicSourceMarker>().Single().Get<AudioSourceComponent>().SoundSource;
        (PlayModeEnum, AudioClip)[] changes =
        [
            (PlayModeEnum.Upgrade, Music.Calm),
            (PlayModeEnum.Bonus, Music.Party),
            (PlayModeEnum.None, Music.Party),
            (PlayModeEnum.General, Music.Calm),
        ];
        // The order counts: None comes right after Bonus and must leave the party music on, and
        // General must then bring back the calm one.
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
                var clip = audio.ClipRef;
                var samples = Enumerable.Range(0, clip.Length).Select(i => clip[i]).ToArray();
                var (seconds, start, end) = ((float)samples.Length / AudioClip.SampleRate, samples[0], samples[^1]);

                Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.7f);
                Assert.Equal(0, samples.Average(), 0.002f);
                Assert.InRange(seconds, audio.IsMusic ? 40 : 0.02f, audio.IsMusic ? 120 : 2.5f);
                // Music may begin and end away from zero as long as both ends meet; another sound
                // must be near zero at both. Ends of 0.3 and 0.3 give 0 for music but 0.6 for a
                // sound, which fails.
                Assert.InRange(audio.IsMusic ? Math.Abs(start - end) : Math.Abs(start) + Math.Abs(end), 0, 0.005f);
            }
        );
    }

    [Fact]
    public void A_press_that_is_turned_down_sounds_denied_once_in_place_of_the_toast()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var audio = game.Wiring.Audio;
        var heard = Listen(audio.Denied, audio.Toast, audio.Upgrade);
        game.BuyMachine("1-1").Likes = 0;

        game.Tap("UpgradeButton").Wait(1).Tap("dumbbells").Wait(0.5);
        Assert.Equal([1, 0, 0], heard());
        // A press held for two seconds adds one denial, not one for each moment it lasts.
        game.Hold("dumbbells", 2).Wait(0.5);
        Assert.Equal([2, 0, 0], heard());
        game.Likes = 1e6;
        game.Tap("dumbbells").Wait(0.5);
        Assert.Equal([2, 0, 1], heard());

        game.Tap("BackButton").Wait(1).Likes = 0;
        game.Tap("Placement 1-2").Wait(1);
        // The toast's text does appear, yet its sound stays at 0 in the next check, as Denied
        // takes its place.
        Assert.Equal(Localization.Translate(Terms.World.NotEnoughLikes), game.TextOf("Toast"));
        Assert.Equal([3, 0, 1], heard());

        // A message that no denied press caused must sound the toast.
        game.Wait(4).Wiring.Core.Message.Publish(new(IsLocalizationKey: true, Terms.Settings.Restored));
        game.Wait(1);
        Assert.Equal([3, 1, 1], heard());
    }

    [Fact]
    public void A_reset_that_raises_the_level_sounds_a_level_up_and_one_at_the_top_level_a_big_win()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var audio = game.Wiring.Audio;
        var heard = Listen(audio.LevelUp, audio.BigWin);
        var levels = game.Wiring.Content.Levels.Value;

        Reset(game, followers: levels.GetExperience(2) + 10);
        Assert.Equal(2, game.Wiring.Profile.Level.Value);
        Assert.Equal([1, 0], heard());

        // Puts the balance at the top level's threshold, so the next reset reaches that level.
        // LevelUp must then stay at 1 while BigWin goes to 1.
        game.Wiring.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, levels.GetExperience(levels.TopLevel));
        game.CloseWindows().BuyMachine("1-1");
        Reset(game, followers: 1000);
        Assert.Equal(levels.TopLevel, game.Wiring.Profile.Level.Value);
        Assert.Equal([1, 1], heard());
    }

    private static void Reset(GameDriver game, double followers) =>
        game.CollectLikesWorth(followers)
            .Tap("Coach")
            .Wait(1)
            .Tap("GetFollowers")
            .Tap("Start")
            .Wait(1)
            .FinishReset()
            .CloseWindows();

    /// <returns>How often each sound has played so far.</returns>
    private static Func<int[]> Listen(params GlobalEventAudioRef[] sounds)
    {
        var counts = new int[sounds.Length];
        for (var i = 0; i < sounds.Length; i++)
        {
            // A for loop has one i for all its rounds; without this copy each handler would see
            // its final value, sounds.Length, and index past the array.
            var sound = i;
            sounds[i].Subscribe(_ => counts[sound]++);
        }
        // Copies the counts at each call, so an array handed out earlier does not change with
        // later sounds.
        return () => [.. counts];
    }
}
