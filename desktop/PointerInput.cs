/*
 * Translates SDL's mouse, wheel and touch events into presses, moves and releases on the game's
 * Pointers, with positions in pixels. The game loop passes each event to Take, which ignores the
 * kinds it has no case for. Mouse and first touch share finger 0, which works because GameWindow
 * has SDL make no mouse events out of touches.
 */
namespace Vantorel.Desktop;

/// <summary>Hands the mouse and the touch screen to the game as numbered fingers.</summary>
internal sealed class PointerInput(GameWindow window, Pointers pointers)
{
    private const int Mouse = 0;

    // A touch takes the lowest free number, so a lone finger is finger 0, as the mouse is.
    private readonly Dictionary<SDL_FingerID, int> _fingers = [];

    public void Take(in SDL_Event input)
    {
        switch (input.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when input.button.button == SDL_BUTTON_LEFT:
                pointers.Press(Mouse, PointAt(input.button.x, input.button.y));
                break;
            // While a touch is down, the mouse must not drag finger 0 away from it.
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION when _fingers.Count == 0:
                pointers.Move(Mouse, PointAt(input.motion.x, input.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when input.button.button == SDL_BUTTON_LEFT:
                pointers.Release(Mouse, PointAt(input.button.x, input.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL counts up and right as positive, so scrolling right acts like scrolling
                // down: x = 1 gives -1.
                pointers.Wheel(PointAt(input.wheel.mouse_x, input.wheel.mouse_y), input.wheel.y - input.wheel.x);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                // With fingers 0 and 1 down, lifting 0 frees its number for the next touch, while
                // 1 keeps its own.
                pointers.Press(_fingers[input.tfinger.fingerID] = FreeFinger(), PointOf(input.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION when _fingers.TryGetValue(input.tfinger.fingerID, out var moved):
                pointers.Move(moved, PointOf(input.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP when _fingers.Remove(input.tfinger.fingerID, out var lifted):
                pointers.Release(lifted, PointOf(input.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                _fingers.Clear();
                pointers.ReleaseAll();
                break;
        }
    }

    /// <summary>
    /// SDL gives touches as fractions of the window, from 0 to 1.
    /// </summary>
    private static Vector2 PointOf(in SDL_TouchFingerEvent touch) => new Vector2(touch.x, touch.y) * Screen.Size;

    /// <summary>
    /// At a density of 2, the mouse at (100, 50) is at pixel (200, 100).
    /// </summary>
    private Vector2 PointAt(float x, float y) => new Vector2(x, y) * window.Density;

    private int FreeFinger() => Enumerable.Range(0, int.MaxValue).First(number => !_fingers.ContainsValue(number));
}
