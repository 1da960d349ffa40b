namespace Vantorel.Core.UI;

/// <summary>The one handle on a window: nobody shows or hides it any other way.</summary>
public sealed class GlobalVariableWindowState(WindowStateEnum initial = WindowStateEnum.Closed)
    : GlobalVariable<WindowStateEnum>(initial)
{
    /// <summary>Does nothing unless the window is closed and at rest.</summary>
    public void Open() => Request(from: WindowStateEnum.Closed, to: WindowStateEnum.Opening);

    /// <summary>Does nothing unless the window is open and at rest.</summary>
    public void Close() => Request(from: WindowStateEnum.Opened, to: WindowStateEnum.Closing);

    public bool IsPublishedOpening() => IsPublished && Newest == WindowStateEnum.Opening;

    public bool IsPublishedClosing() => IsPublished && Newest == WindowStateEnum.Closing;

    public bool IsPublishedClosed() => IsPublished && Newest == WindowStateEnum.Closed;

    private void Request(WindowStateEnum from, WindowStateEnum to)
    {
        if (Value == from && !HasPending)
            SetNextFrame(to);
    }
}
