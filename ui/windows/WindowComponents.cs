using Vantorel.Core.Audio;

namespace Vantorel.Core.UI;

public struct WindowComponent()
{
    public const int ClosedOrder = -1;

    /// <summary>The name of the window's own <see cref="IWindowComponent"/>.</summary>
    public string? Type;
    public CanvasLayer Layer = CanvasLayer.Layer2;
    public bool IsModal = true;
    public bool DisableContentOnClose;
    public Node? Content;
    public int Order = ClosedOrder;

    // The provider fills in these three from its node.
    public Canvas Canvas = null!;
    public Node CanvasGroup = null!;
    public HitTester? Raycaster;

    public required GlobalVariableWindowState StateVariable;
    public GlobalEventAudioBase? OpenSound;
    public GlobalEventAudioBase? CloseSound;

    public enum CanvasLayer
    {
        Layer1 = 0,
        Layer2 = 1,
        Layer3 = 2,
        Layer4 = 3,
    }
}

/// <summary>The component that says what kind of window an entity is.</summary>
public interface IWindowComponent;

public struct WindowInitializedMarker;

/// <summary>The window's own system has bound its buttons.</summary>
public struct WindowViewInitializedMarker;

public struct WindowAnimatorComponent
{
    public required WindowAnimatorBase Animator;
}

/// <summary>Asks for the window to open a little later.</summary>
public struct WindowDelayedOpenComponent
{
    public float Timer;

    /// <summary>Postpones the opening while a modal window is open.</summary>
    public bool WaitForEmptyStack;

    /// <summary>Postpones the opening while it holds.</summary>
    public Func<bool>? DelayCondition;

    /// <summary>Drops the request if it holds when the time has come.</summary>
    public Func<bool>? FailCondition;
}

/// <summary>Every window that has ever been open, by layer.</summary>
public struct WindowSystemComponent
{
    public Dictionary<WindowComponent.CanvasLayer, List<Entity>> AllWindows;
}

public sealed class WindowSystemSingleton : Singleton;

/// <summary>The canvas that all windows are under.</summary>
public struct UIRootComponent
{
    public required Canvas Canvas;
}

/// <summary>Windows that are not closed, by layer and then in the order they opened.</summary>
public sealed class GlobalVariableWindowList() : GlobalVariable<List<GlobalVariableWindowList.WindowData>>([])
{
    public sealed record WindowData(
        Entity Entity,
        GlobalVariableWindowState State,
        string? Type,
        int Order,
        WindowComponent.CanvasLayer Layer
    );
}
