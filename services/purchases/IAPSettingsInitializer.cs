namespace Vantorel.IAP;

/// <summary>
/// Lets the store start once the game is ready. The store delivers open purchases as soon as it has started, and
/// any sooner there would be nobody to grant them.
/// </summary>
public sealed class IAPSettingsInitializer : Initializer
{
    public required GlobalVariable<bool> GameReady { get; init; }
    public required GlobalVariableIAPSettings Settings { get; init; }

    protected override void OnCreate() => ReportWhenReady().Forget();

    private async Task ReportWhenReady()
    {
        await Tasks.Until(() => GameReady.Value);
        Settings.Value = Settings.Value with { IsSettingsInitialized = true };
    }
}
