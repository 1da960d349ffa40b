namespace Vantorel.Core.UI;

/// <summary>A question with two answers.</summary>
public abstract class ConfirmationWindowData
{
    public abstract string Title { get; }
    public abstract string Description { get; }
    public abstract ButtonData ConfirmButton { get; }
    public abstract ButtonData DiscardButton { get; }

    /// <param name="Text">Null for the default label.</param>
    public readonly record struct ButtonData(string? Text, Action? Action);
}

public sealed class GlobalEventOpenConfirmationWindow : GlobalEvent<ConfirmationWindowData>;

public struct ConfirmationWindowComponent : IWindowComponent
{
    public required Label Title;
    public required Label Description;
    public required Button ConfirmButton;
    public required Label ConfirmText;
    public required Button DiscardButton;
    public required Label DiscardText;
    public required GlobalVariableWindowState WindowState;

    /// <summary>The questions that this window asks.</summary>
    public required GlobalEventOpenConfirmationWindow Event;
}

public sealed class ConfirmationWindowProvider(ConfirmationWindowComponent component)
    : Provider<ConfirmationWindowComponent>(component);
