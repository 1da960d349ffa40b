namespace Vantorel.Engine;

/// <summary>A node that takes pointer input. Its look is its children.</summary>
public abstract class Selectable : Node
{
    protected Selectable(ReadOnlySpan<Node> children)
        : base(children) => IsHitTarget = true;

    /// <summary>Without a size of its own, a control is as large as its first child.</summary>
    protected override Vector2 MeasureContent() => Children is [var face, ..] ? face.Measured : Vector2.Zero;
}

public class Button(params ReadOnlySpan<Node> children) : Selectable(children), IPressHandler
{
    /// <summary>What the button does. It is the game's to set and clear.</summary>
    public event Action? Clicked;

    /// <summary>Raised on the way down, for the button's own motion and sound.</summary>
    public event Action? Pressed;

    /// <summary>Raised after <see cref="Clicked"/>, for what the button always does, such as closing its window.</summary>
    public event Action? AfterClick;

    public bool IsPressed { get; private set; }

    /// <summary>Replaces every <see cref="Clicked"/> listener with this one, or with none.</summary>
    public void SetListener(Action? listener) => Clicked = listener;

    void IPressHandler.OnPress()
    {
        IsPressed = IsInteractable;
        if (IsPressed)
            Log.Invoke(Pressed);
    }

    void IPressHandler.OnRelease(bool isClick)
    {
        var clicks = isClick && IsPressed && IsInteractable;
        IsPressed = false;
        if (clicks)
            OnClick();
    }

    protected virtual void OnClick()
    {
        Log.Invoke(Clicked);
        Log.Invoke(AfterClick);
    }
}
