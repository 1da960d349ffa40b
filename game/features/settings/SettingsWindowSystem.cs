/*
 * Connects the settings window to the game's settings without changing them itself. A click or a
 * choice publishes a request for the next frame, and the controls are redrawn from the setting
 * variables when those change. OnUpdate binds each new window once, after the game is initialized,
 * and marks it as done. News of restored purchases is handled before that check, so it needs
 * neither a window nor an initialized game.
 */
using Vantorel.IAP;

namespace Vantorel.DV.Settings;

/// <summary>Binds the settings window's controls, and says so when purchases have been restored.</summary>
public sealed class SettingsWindowSystem : UpdateSystem
{
    public required GlobalVariable<bool> GameInitialized { get; init; }
    public required string RestoredMessageTerm { get; init; }
    public required GlobalEventRequestInAppRestore Out_Restore { get; init; }
    public required GlobalEventMessageNotification Out_ShowMessage { get; init; }
    public required GlobalEventResponseInAppRestore In_Restored { get; init; }
    public required GlobalVariable<string> In_LanguageCode { get; init; }
    public required GlobalVariable<bool> In_MusicMuted { get; init; }
    public required GlobalVariable<bool> In_SoundsMuted { get; init; }
    public required GlobalEvent<string> Out_LanguageCode { get; init; }
    public required GlobalEvent<bool> Out_MuteMusic { get; init; }
    public required GlobalEvent<bool> Out_MuteSounds { get; init; }
    public required List<LanguageData> Languages { get; init; }

    private Filter _unbound;

    protected override void OnCreate() =>
        _unbound = World.With<SettingsWindowComponent>().Without<WindowViewInitializedMarker>();

    protected override void OnUpdate(float deltaTime)
    {
        // One success among the frame's responses is enough, and several still give a single
        // message.
        if (In_Restored.IsPublished && In_Restored.Batch.Contains(GlobalEventResponseInAppRestore.Status.Succeeded))
            Out_ShowMessage.PublishNextFrame(GlobalEventMessageNotification.Data.FromLocalization(RestoredMessageTerm));

        // Windows that appear earlier stay unbound and are picked up once this turns true.
        if (!GameInitialized.Value)
            return;
        foreach (var window in _unbound)
        {
            var view = window.Get<SettingsWindowComponent>();
            BindSwitch(view.MusicButton, view.MusicDisabledMarker, In_MusicMuted, Out_MuteMusic);
            BindSwitch(view.SoundsButton, view.SoundsDisabledMarker, In_SoundsMuted, Out_MuteSounds);
            BindLanguages(view.LanguagesDropdown);
            view.RestoreButton.Active = false;
            view.RestoreButton.Clicked += () => Out_Restore.PublishNextFrame(default);
            // Without the marker the window would be bound again in the next frame, and one click
            // would then publish several requests.
            window.Add<WindowViewInitializedMarker>();
        }
    }

    private void BindSwitch(Button button, Node mutedMarker, GlobalVariable<bool> isMuted, GlobalEvent<bool> mute)
    {
        // The value is read at the click, not at binding, so each press asks for the opposite of
        // the current setting.
        button.Clicked += () => mute.PublishNextFrame(!isMuted.Value);
        Keep(isMuted.Subscribe(muted => mutedMarker.Active = muted));
        // Shows the present value. The subscription above takes care of later changes.
        mutedMarker.Active = isMuted.Value;
    }

    private void BindLanguages(Dropdown dropdown)
    {
        // The list is filled before the Changed handler is attached, so this first selection is
        // not taken for the player's choice.
        ShowLanguages(In_LanguageCode.Value);
        Keep(In_LanguageCode.Subscribe(ShowLanguages));
        dropdown.Changed += index =>
        {
            // An index outside the list, such as -1, gives null and publishes nothing.
            if (Languages.ElementAtOrDefault(index) is { } language)
                Out_LanguageCode.PublishNextFrame(language.LanguageCode);
        };

        void ShowLanguages(string chosen)
        {
            // Rebuilt on each change of language because the captions are translated. The options
            // keep the order of Languages, which lets the handler use the dropdown's index
            // directly.
            dropdown.Options =
            [
                .. Languages.Select(language => new Dropdown.Option(
                    Localization.Translate(language.Term),
                    language.Icon
                )),
            ];
            // A code that is not in the list gives -1.
            dropdown.Value = Languages.FindIndex(language => language.LanguageCode == chosen);
        }
    }

    public sealed record LanguageData(string LanguageCode, string Term, Sprite Icon);
}
