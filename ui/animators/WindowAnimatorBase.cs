namespace Vantorel.Core.UI;

/// <summary>
/// Plays a window's opening and closing. An animator sets the passing state when it starts and the resting state
/// when it is done, both at once and not for the next frame.
/// </summary>
public abstract class WindowAnimatorBase : Behaviour
{
    /// <summary>The part of the window that moves. Without one, it is the child named for it, or the first.</summary>
    public Node WindowContent
    {
        get =>
            field ??= Node.Children.FirstOrDefault(child => child.Name is "Content" or "Contents") ?? Node.Children[0];
        init;
    }

    public void Initialize() => InitializeInternal();

    public void Open(WindowComponent window) => PlayOpen(window);

    public void Close(WindowComponent window) => PlayClose(window);

    public virtual void InitializeInternal() { }

    public abstract void PlayOpen(WindowComponent window);

    public abstract void SetOpened(WindowComponent window);

    public abstract void PlayClose(WindowComponent window);

    public abstract void SetClosed(WindowComponent window);

    protected static void Enter(in WindowComponent window, WindowStateEnum state)
    {
        if (window.StateVariable.Value != state)
            window.StateVariable.Value = state;
    }
}
