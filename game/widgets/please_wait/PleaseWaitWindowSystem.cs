/*
 * Opens the please-wait window while the shared wait time is above zero and closes it once that
 * reaches zero, checking on every update.
 */
namespace Vantorel.DV.Widgets;

public record struct PleaseWaitWindowComponent(PleaseWaitWindowAnimator Animator) : IWindowComponent;

public sealed class PleaseWaitWindowProvider(PleaseWaitWindowComponent component)
    : Provider<PleaseWaitWindowComponent>(component);

/// <summary>Keeps the please-wait window open for as long as there is time to wait.</summary>
public sealed class PleaseWaitWindowSystem : UpdateSystem
{
    public required GlobalVariablePleaseWaitTime WaitTime { get; init; }

    private Filter _windows;
    private bool _userWarnedAboutMultiwins;

    protected override void OnCreate() => _windows = World.With<PleaseWaitWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // Only the first window found is driven; any others keep the state they have.
        if (!_windows.TryFirst(out var window))
            return;

        // The flag limits the error to one log entry, as this check runs every frame.
        if (!_userWarnedAboutMultiwins && _windows.Count > 1)
        {
            _userWarnedAboutMultiwins = true;
            Log.Error("PleaseWaitWindowSystem is singleton, but have multiple instances!");
        }

        if (WaitTime.Value > 0)
            window.WindowState.Open();
        else
            window.WindowState.Close();
    }
}
