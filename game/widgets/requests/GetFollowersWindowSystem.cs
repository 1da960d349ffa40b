/*
 * Opens the window on request, and fills it when the window reports that it is opening. Because
 * the filling hangs on the opening and not on the request, it also covers an opening that was
 * started elsewhere.
 */
namespace Vantorel.DV.Widgets;

public record struct GetFollowersWindowComponent(LocalizedLabel DescLocalizationParams, Button ActionButton)
    : IWindowComponent;

public sealed class GetFollowersWindowProvider(GetFollowersWindowComponent component)
    : Provider<GetFollowersWindowComponent>(component);

/// <summary>Opens the last question before a reset, with the followers that it would bring at that moment.</summary>
public sealed class GetFollowersWindowSystem : UpdateSystem
{
    public required GlobalEvent ShowRequestWindowEvent { get; init; }
    public required GlobalVariableCurrencyAmount NextPrestigeVariable { get; init; }
    public required GlobalVariable<float> IncomingExperienceProgress { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<GetFollowersWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            if (ShowRequestWindowEvent.IsPublished)
                window.WindowState.Open();
            // Past this point the code runs only on an opening, so this system does not refresh
            // the amount or the button while the window stays open.
            if (!window.WindowState.IsPublishedOpening())
                return;

            var view = window.Get<GetFollowersWindowComponent>();
            view.DescLocalizationParams.SetParameter("0", NextPrestigeVariable.LastToString());
            // The reset can be confirmed only with a full step of progress: 0.99 leaves the button
            // disabled, exactly 1 enables it.
            view.ActionButton.Interactable = IncomingExperienceProgress.Value >= 1;
        }
    }
}
