namespace Vantorel.Gym;

/// <summary>The window framework.</summary>
public sealed class InterfaceWiring
{
    public GlobalVariableWindowList ModalStack { get; } = new();
    public GlobalVariableWindowList FullStack { get; } = new();
    public GlobalEventSafeAreaChanged SafeAreaChanged { get; } = new();

    public GlobalVariableWindowState ConfirmationWindow { get; } = new();
    public GlobalEventOpenConfirmationWindow AskToConfirm { get; } = new();

    public static GameSystem[] Bindings() =>
        [
            new BinderSystem(),
            new DefaultUpdateTextSystem(),
            new DefaultUpdateRichTextSystem(),
            new DefaultUpdateSliderSystem(),
            new DefaultUpdateImageFillAmountSystem(),
            new DefaultUpdateImageSystem(),
        ];

    public ConfirmationWindowsSystem Confirmations() => new();

    public WindowDelayedOpenSystem DelayedOpening() => new() { ModalStack = ModalStack };

    public WindowSystem WindowStates() =>
        new()
        {
            WindowSystemSingleton = new(),
            ModalStack = ModalStack,
            FullStack = FullStack,
        };

    public CanvasShadowSystem Shadow() => new() { DefaultColor = Palette.Ink.WithAlpha(0.68f) };

    public SafeAreaSystem SafeArea() => new() { SafeAreaChangedEvent = SafeAreaChanged };
}
