namespace Vantorel.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>A finger in this frame. The left mouse button is finger 0.</summary>
/// <param name="Position">In screen pixels.</param>
/// <param name="IsOverInterface">Whether it came down on something that stops the pointer.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, bool IsOverInterface);
