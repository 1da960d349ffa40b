/*
 * Passes the player's choices through a loop of requests and kept values. The window raises
 * ChooseLanguage, MuteMusic or MuteSounds, SettingsSystem takes the request and holds the kept
 * variables as input and output, and the window reads them back. A new setting therefore needs a
 * kept variable, an event and a place in both systems.
 */
using Vantorel.DV.Settings;

namespace Vantorel.Gym;

/// <summary>The player's settings, which are kept in the preferences.</summary>
public sealed class SettingsWiring(Wiring w)
{
    public GlobalVariable<string> Language { get; } = Kept("language", "");
    public GlobalVariable<bool> MusicMuted { get; } = Kept("musicMuted", false);
    public GlobalVariable<bool> SoundsMuted { get; } = Kept("soundsMuted", false);

    public GlobalEvent<string> ChooseLanguage { get; } = new();
    public GlobalEvent<bool> MuteMusic { get; } = new();
    public GlobalEvent<bool> MuteSounds { get; } = new();

    public GlobalVariableWindowState Window { get; } = new();

    public SettingsSystem SettingsSystem() =>
        new()
        {
            In_GameInitialized = w.Startup.Ready,
            MasterMixer = Stage.Current.Mixer,
            In_LanguageCode = ChooseLanguage,
            In_MuteMusic = MuteMusic,
            In_MuteSounds = MuteSounds,
            IO_LanguageCode = Language,
            IO_MusicMuted = MusicMuted,
            IO_SoundsMuted = SoundsMuted,
        };

    /// <summary>
    /// Each language code gives a term and a flag path: the code "en" would give "Languages/en" and
    /// "flags/en", so both are looked up by the exact code.
    /// </summary>
    public SettingsWindowSystem SettingsWindowSystem() =>
        new()
        {
            GameInitialized = w.Startup.Ready,
            RestoredMessageTerm = Terms.Settings.Restored,
            Out_Restore = w.Purchases.RequestRestore,
            Out_ShowMessage = w.Core.Message,
            In_Restored = w.Purchases.ResponseRestore,
            In_LanguageCode = Language,
            In_MusicMuted = MusicMuted,
            In_SoundsMuted = SoundsMuted,
            Out_LanguageCode = ChooseLanguage,
            Out_MuteMusic = MuteMusic,
            Out_MuteSounds = MuteSounds,
            Languages =
            [
                .. Localization.Languages.Select(code => new SettingsWindowSystem.LanguageData(
                    code,
                    $"Languages/{code}",
                    Sprite.Of($"flags/{code}")
                )),
            ],
        };

    /// <summary>
    /// Static, because property initializers cannot call instance methods. The key ties a variable
    /// to its stored value, so no two settings may share one.
    /// </summary>
    private static GlobalVariable<T> Kept<T>(string key, T initial)
    {
        var setting = new GlobalVariable<T>(initial);
        setting.PersistAs(key);
        return setting;
    }
}
