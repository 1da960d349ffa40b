/*
 * Stages of a window, which WindowSystem acts on when published.
 */
namespace UI.Core;

public enum WindowStateEnum
{
    Opened = 0,
    Opening = 1,
    Closing = 2,
    Closed = 3,
}
