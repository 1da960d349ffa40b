/*
 * Builds the window systems and holds the stacks, states and events that they share. Each property
 * is made once per instance, while each factory method returns a new system wired to those same
 * objects. WindowDelayedOpenSystem and WindowSystem must therefore come from one instance, or they
 * would work on different modal stacks.
 */
namespace Vantorel.Gym;

/// <summary>The window framework.</summary>
public sealed class InterfaceWiring
{
    public GlobalVariableWindowList ModalStack { get; } = new();
    public GlobalVariableWindowList FullStack { get; } = new();
    public GlobalEventSafeAreaChanged SafeAreaChanged { get; } = new();

    public GlobalVariableWindowState ConfirmationWindow { get; } = new();
    public GlobalEventOpenConfirmationWindow AskToConfirm { get; } = new();

    /// <summary>
    /// Static, since these systems take nothing from the instance; each call builds a fresh set.
    /// </summary>
    public static GameSystem[] Bindings() =>
        [
            new BinderSystem(),
            new DefaultUpdateTextSystem(),
            new DefaultUpdateRichTextSystem(),
            new DefaultUpdateSliderSystem(),
            new DefaultUpdateImageFillAmountSystem(),
            new DefaultUpdateImageSystem(),
        ];

    public ConfirmationWindowsSystem ConfirmationWindowsSystem() => new();

    public WindowDelayedOpenSystem WindowDelayedOpenSystem() => new() { ModalStack = ModalStack };

    public WindowSystem WindowSystem() =>
        new()
        {
            WindowSystemSingleton = new(),
            ModalStack = ModalStack,
            FullStack = FullStack,
        };

    public CanvasShadowSystem CanvasShadowSystem() => new() { DefaultColor = Palette.Ink.WithAlpha(0.68f) };

    public SafeAreaSystem SafeAreaSystem() => new() { SafeAreaChangedEvent = SafeAreaChanged };

    public UITweenSystem UITweenSystem() => new();
}
