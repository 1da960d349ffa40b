/*
 * Builds the settings window: two switches, a language list and a restore button in one column.
 * Build collects the controls as the column is put together, then hands them to a provider that
 * works them. Each switch is a button with an "off" face laid over its "on" face, so the provider
 * needs only the button and that marker. Reveal, attached to the column, turns the restore button
 * on.
 */
using Vantorel.DV.Settings;

namespace Vantorel.Gym;

/// <summary>Sound, music, language, and the way to restore purchases.</summary>
public static class SettingsWindow
{
    /// <summary>
    /// Two switches of 300 and the gap of 40 between them make 640, so the heading, list and button
    /// line up with the row above.
    /// </summary>
    private const float Width = 640;

    public static Node Build(Wiring w)
    {
        Button sounds,
            music,
            restore;
        Node soundsOff,
            musicOff;
        Dropdown languages;
        var body = new Column(
            gap: 36,
            new Row(
                gap: 40,
                sounds = Switch(Terms.Settings.Sounds, "speaker", out soundsOff).Named("Sounds"),
                music = Switch(Terms.Settings.Music, "note", out musicOff).Named("Music")
            ),
            Kit.Heading(Terms.Settings.Language, Width),
            // The list covers the switches above it rather than run off the bottom of the window.
            languages = Kit.Dropdown(Width, unfoldsUp: true).Named("Language"),
            restore = Kit.Button(Terms.Settings.Restore, Palette.Buy, Width, icon: Sprite.Of("ui/restore"))
                .Named("Restore")
        );

        // Reveal sits on the body and not on the button, because a behaviour on an inactive node
        // would not be enabled and so could not show it.
        return Kit.Window(
                w,
                w.Settings.Window,
                Terms.Settings.Title,
                Palette.Ad,
                body.With(new Reveal(restore)),
                width: 820
            )
            .Named("Settings")
            .With(
                new SettingsWindowProvider(
                    new()
                    {
                        SoundsButton = sounds,
                        SoundsDisabledMarker = soundsOff,
                        MusicButton = music,
                        MusicDisabledMarker = musicOff,
                        RestoreButton = restore,
                        LanguagesDropdown = languages,
                    }
                )
            );
    }

    /// <summary>
    /// Makes a switch from two faces of the same size and caption. The icon name gives both
    /// pictures: "note" leads to "ui/note" and "ui/note_off".
    /// </summary>
    private static Button Switch(string term, string icon, out Node off)
    {
        // The off face goes inside the on face and covers it fully while active, so hiding or
        // showing this one node changes the look of the whole switch.
        off = Face(Palette.CannotAfford, $"ui/{icon}_off").Named("Off");
        return Kit.Pressable(Face(Palette.Ad, $"ui/{icon}").Containing(off));

        Box Face(Color color, string picture) =>
            Kit.Face(
                color,
                300,
                240,
                Kit.Picture(Sprite.Of(picture), 130).At(0, -32),
                Kit.Title(term, 40, 260).At(0, 66)
            );
    }

    /// <summary>The restore button starts hidden, for stores that restore by themselves. Ours does not.</summary>
    private sealed class Reveal(Node hidden) : Behaviour
    {
        /// <summary>
        /// Runs at each enabling, so the button comes back even if it was hidden while the window
        /// was closed.
        /// </summary>
        protected override void OnEnable() => hidden.Active = true;
    }
}

public static partial class Terms
{
    public static class Settings
    {
        public const string Title = "Settings/title",
            Sounds = "Settings/sounds",
            Music = "Settings/music",
            Language = "Settings/language",
            Restore = "Settings/restore",
            Restored = "Settings/restored";
    }
}
