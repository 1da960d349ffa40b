/*
 * Holds the controls that SettingsWindowSystem binds once for each window, with a marker beside
 * each switch that shows while it is muted.
 */
namespace Vantorel.DV.Settings;

public struct SettingsWindowComponent : IWindowComponent
{
    public required Button SoundsButton;
    public required Node SoundsDisabledMarker;
    public required Button MusicButton;
    public required Node MusicDisabledMarker;
    public required Button RestoreButton;
    public required Dropdown LanguagesDropdown;
}

public sealed class SettingsWindowProvider(SettingsWindowComponent component)
    : Provider<SettingsWindowComponent>(component);
