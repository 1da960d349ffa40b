namespace Vantorel.Core.UI;

/// <summary>
/// Opens the developer console on a touch that no player makes by chance: one that begins on nothing in the top right
/// corner of the screen and is dragged all the way to its bottom left corner.
/// </summary>
public sealed class DevConsoleGesture : Behaviour
{
    /// <summary>The share of the screen, from each of its corners, in which the touch must begin and end.</summary>
    private const float Corner = 0.25f;

    public required DevConsoleConfigurator Configurator { get; init; }
    public required GlobalVariableWindowState ConsoleWindow { get; init; }

    /// <summary>The switches outlive a game, and a new one finds them all off.</summary>
    protected override void OnAwake() => DevConsoleVariables.Reset();

    protected override void OnUpdate(float deltaTime)
    {
        var state = Configurator;
        if (Pointers.Touches is not [var touch, ..])
            return;
        var size = Screen.Size;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                state._startPoint = touch.Position;
                state._emptyTouch = !touch.IsOverInterface;
                state._topRightDrag = touch.Position.X > size.X * (1 - Corner) && touch.Position.Y < size.Y * Corner;
                break;
            case TouchPhase.Ended:
                var reachedBottomLeft = touch.Position.X < size.X * Corner && touch.Position.Y > size.Y * (1 - Corner);
                if (state._emptyTouch && state._topRightDrag && reachedBottomLeft)
                    ConsoleWindow.Open();
                (state._emptyTouch, state._topRightDrag) = (false, false);
                break;
            case TouchPhase.Canceled:
                (state._emptyTouch, state._topRightDrag) = (false, false);
                break;
        }
    }
}
