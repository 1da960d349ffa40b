/*
 * Turns the player's settings into the running language and mixer volumes, and stores them in the
 * IO variables. When the game's readiness is published, the stored values are applied and both
 * volumes fade to their places. In later frames OnUpdate reads the three request events and
 * applies the newest value of each. A mute request goes through Switch, which ends that setting's
 * fade before the volume is set.
 */
namespace Vantorel.DV.Settings;

/// <summary>Applies the language and the two mute switches: when the game is ready, and whenever the player changes one.</summary>
public sealed class SettingsSystem : UpdateSystem
{
    private const float FadeSeconds = 1;

    public required GlobalVariable<bool> In_GameInitialized { get; init; }
    public required AudioMixer MasterMixer { get; init; }
    public required GlobalEvent<string> In_LanguageCode { get; init; }
    public required GlobalEvent<bool> In_MuteMusic { get; init; }
    public required GlobalEvent<bool> In_MuteSounds { get; init; }

    /// <summary>Empty until a language has been chosen.</summary>
    public required GlobalVariable<string> IO_LanguageCode { get; init; }
    public required GlobalVariable<bool> IO_MusicMuted { get; init; }
    public required GlobalVariable<bool> IO_SoundsMuted { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (In_GameInitialized.IsPublished)
        {
            // With nothing stored, the language that Localization already has is kept and stored.
            Choose(string.IsNullOrEmpty(IO_LanguageCode.Value) ? Localization.Language : IO_LanguageCode.Value);
            FadeToStoredVolumes();
            return;
        }

        if (In_LanguageCode.IsPublished)
            Choose(In_LanguageCode.Newest);
        if (In_MuteMusic.IsPublished)
            MasterMixer.MusicVolume = Switch(IO_MusicMuted, In_MuteMusic.Newest);
        if (In_MuteSounds.IsPublished)
            MasterMixer.SoundsVolume = Switch(IO_SoundsMuted, In_MuteSounds.Newest);
    }

    /// <summary>
    /// 0 decibels leaves the sound at its normal level.
    /// </summary>
    private static float Decibels(bool muted) => muted ? AudioMixer.Muted : 0;

    private static float Switch(GlobalVariable<bool> setting, bool muted)
    {
        // The fade at the start must not undo what the player has just chosen.
        Tween.KillAll(setting);
        // The assignment stores the choice and passes the same value on to be turned into a
        // volume.
        return Decibels(setting.Value = muted);
    }

    /// <summary>
    /// Localization changes at once, while the variable and those who listen to it follow in the
    /// next frame.
    /// </summary>
    private void Choose(string language) => IO_LanguageCode.SetNextFrame(Localization.Language = language);

    private void FadeToStoredVolumes()
    {
        // Each fade is tied to its own setting, the key by which Switch finds it, so muting the
        // music leaves the fade of the sounds running.
        Tween
            .To(
                () => MasterMixer.MusicVolume,
                volume => MasterMixer.MusicVolume = volume,
                Decibels(IO_MusicMuted.Value),
                FadeSeconds
            )
            .For(IO_MusicMuted);
        Tween
            .To(
                () => MasterMixer.SoundsVolume,
                volume => MasterMixer.SoundsVolume = volume,
                Decibels(IO_SoundsMuted.Value),
                FadeSeconds
            )
            .For(IO_SoundsMuted);
    }
}
