/*
 * Works the settings window by taps and checks language, sound switches and the answer to
 * restoring purchases. Effects are read where the player would meet them: the shop button's label,
 * the mixer's volumes and the toast. The layout test shrinks the screen first and then compares
 * the language buttons with the panel behind them.
 */
namespace Vantorel.Tests;

public class SettingsWindowTests
{
    [Fact]
    public void The_language_and_the_mute_switches_act_at_once_and_last_over_a_restart()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Tap("SettingsButton").Tap("Music").Tap("Language").Tap("Deutsch");
        Assert.Equal(("Laden", AudioMixer.Muted, 0), Heard());

        // Sees the same three values after a restart, so they were loaded from the save and
        // applied without a visit to the list.
        game.Restart().Tap("SettingsButton").Wait(1);
        Assert.Equal(("Laden", AudioMixer.Muted, 0), Heard());
        Assert.True(game.Sees("Music/Off") && !game.Sees("Sounds/Off"));

        // Each tap flips its switch: the music comes back and the sounds go silent, which also
        // shows that the two are independent.
        game.Tap("Music").Tap("Sounds");
        Assert.Equal(("Laden", 0, AudioMixer.Muted), Heard());

        (string, float, float) Heard() =>
            (
                game.Find("ShopButton").GetAll<LocalizedLabel>().First().Text,
                game.Stage.Mixer.MusicVolume,
                game.Stage.Mixer.SoundsVolume
            );
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void The_list_of_languages_stays_on_its_panel_and_each_choice_is_outlined(string language)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Wiring.Settings.ChooseLanguage.Publish(language);
        game.Resize(540, 960).Wait(1).Tap("SettingsButton").Wait(1);
        // Found by its colour before the list opens, so that a box belonging to the list is not
        // taken for the panel.
        var panel = game.Find("Settings").Subtree().OfType<Box>().First(box => box.Color == Palette.Panel);
        game.Tap("Language").Wait(0.5);

        var choices = new[] { "English", "Español", "Deutsch" }.Select(game.Find).ToList();
        Assert.All(
            choices,
            choice =>
            {
                var face = choice.Subtree().OfType<Box>().First();
                Assert.True(face.OutlineWidth >= 6 && face.Outline == Palette.Ink, $"{choice.Path} has no outline");
                // The overlap of two rectangles equals the smaller one only if that lies wholly
                // inside the other.
                Assert.True(
                    panel.WorldBounds.Intersect(choice.WorldBounds) == choice.WorldBounds,
                    $"{choice.Path} lies off the panel"
                );
            }
        );
        Assert.Empty(game.UnreadableTexts());
        game.Tap("Español").Wait(0.5);
        Assert.Equal("Tienda", game.Find("ShopButton").GetAll<LocalizedLabel>().First().Text);
    }

    [Fact]
    public void Restoring_purchases_is_answered()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Tap("SettingsButton").Tap("Restore").WaitUntil(() => game.Sees("Toast"));

        // Compared with the translated term, so the check does not depend on the wording or the
        // language.
        Assert.Equal(Localization.Translate(Terms.Settings.Restored), game.TextOf("Toast"));
    }
}
