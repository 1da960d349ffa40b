/*
 * Turns a published boost request into an open window. The system takes the newest request, puts
 * its confirm action on the ad button and its cancel action on each cancel button, then opens the
 * first matching window. It neither requests the ad nor closes the window itself.
 */
namespace Vantorel.DV.Widgets;

/// <summary>Asks whether the player will watch an ad for a boost.</summary>
public sealed class GlobalEventBoostForAdsConfirmation : GlobalEvent<GlobalEventBoostForAdsConfirmation.Data>
{
    public sealed record Data(Action? OnConfirm, Action? OnCancel);
}

public record struct BoostForAdsWindowComponent(Button AdButton, Button[] CancelButtons) : IWindowComponent;

public sealed class BoostForAdsWindowProvider(BoostForAdsWindowComponent component)
    : Provider<BoostForAdsWindowComponent>(component);

/// <summary>Hands a request's two answers to the boost-for-ads window, and opens it.</summary>
public sealed class BoostForAdsWindowSystem : UpdateSystem
{
    public required GlobalEventBoostForAdsConfirmation RequestConfirmationEvent { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<BoostForAdsWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        // With no window to show it in, the request is passed over; nothing here keeps it for a
        // later frame.
        if (!RequestConfirmationEvent.IsPublished || !_windows.TryFirst(out var window))
            return;

        var request = RequestConfirmationEvent.Newest;
        var view = window.Get<BoostForAdsWindowComponent>();
        // The listeners are set before Open, so the window opens with this request's answers.
        view.AdButton.SetListener(request.OnConfirm);
        foreach (var button in view.CancelButtons)
            button.SetListener(request.OnCancel);
        window.WindowState.Open();
    }
}
