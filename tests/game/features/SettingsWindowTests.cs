namespace Vantorel.Tests;

public class SettingsWindowTests
{
    [Fact]
    public void The_language_and_the_mute_switches_act_at_once_and_last_over_a_restart()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Tap("SettingsButton").Tap("Music").Tap("Language").Tap("Deutsch");
        Assert.Equal(("Laden", AudioMixer.Muted, 0), Heard());

        game.Restart().Tap("SettingsButton").Wait(1);
        Assert.Equal(("Laden", AudioMixer.Muted, 0), Heard());
        Assert.True(game.Sees("Music/Off") && !game.Sees("Sounds/Off"));

        game.Tap("Music").Tap("Sounds");
        Assert.Equal(("Laden", 0, AudioMixer.Muted), Heard());

        (string, float, float) Heard() =>
            (
                game.Find("ShopButton").GetAll<LocalizedLabel>().First().Text,
                game.Stage.Mixer.MusicVolume,
                game.Stage.Mixer.SoundsVolume
            );
    }

    [Fact]
    public void Restoring_purchases_is_answered()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Tap("SettingsButton").Tap("Restore").WaitUntil(() => game.Sees("Toast"));

        Assert.Equal(Localization.Translate(Terms.Settings.Restored), game.TextOf("Toast"));
    }
}
