namespace Vantorel.DV.ECS.Core;

public enum TouchPhaseEnum
{
    None = 0,
    Begin = 1,
    Move = 2,
    End = 3,
}

/// <summary>What a touch has turned out to be so far.</summary>
public enum TouchStateEnum
{
    PointerDown = 0,
    Unknown = 1,
    Click = 2,
    Swipe = 3,
    ClickedLastFrame = 4,
}

/// <summary>A finger on the screen, with its history. Lengths are screen pixels and times are unscaled.</summary>
public struct ScreenTouch
{
    public TouchPhaseEnum Phase;
    public TouchStateEnum TouchState;
    public int FingerId;
    public float TotalDuration;
    public float TotalDistance;
    public float StationaryDuration;
    public Vector2 PrevPosition;
    public Vector2 Position;
    public bool TouchedThisFrame;

    public static ScreenTouch CreateTouch(Touch touch) =>
        new()
        {
            Phase = TouchPhaseEnum.Begin,
            TouchState = TouchStateEnum.PointerDown,
            FingerId = touch.FingerId,
            PrevPosition = touch.Position,
            Position = touch.Position,
            TouchedThisFrame = true,
        };

    public static ScreenTouch CreateMouse(Vector2 position) => CreateTouch(MouseAt(position, TouchPhase.Began));

    public readonly ScreenTouch WithMouse(Vector2 position) => WithTouch(MouseAt(position, TouchPhase.Moved));

    public readonly ScreenTouch WithTouch(Touch touch) =>
        this with
        {
            Phase = touch.Phase switch
            {
                TouchPhase.Began => TouchPhaseEnum.Begin,
                TouchPhase.Ended or TouchPhase.Canceled => TouchPhaseEnum.End,
                _ => TouchPhaseEnum.Move,
            },
            FingerId = touch.FingerId,
            PrevPosition = Position,
            Position = touch.Position,
            TouchedThisFrame = true,
        };

    private static Touch MouseAt(Vector2 position, TouchPhase phase) =>
        new(FingerId: 0, phase, position, IsOverInterface: false);
}

/// <summary>A <see cref="ScreenTouch"/> as the world camera sees it.</summary>
public readonly record struct WorldTouch(
    TouchPhaseEnum Phase,
    TouchStateEnum TouchState,
    int FingerId,
    float TotalDuration,
    float StationaryDuration,
    Vector2 PrevPosition,
    Vector2 Position
);

/// <summary>The fingers of this frame. The two lists are in the same order.</summary>
public readonly struct InputComponent()
{
    public const int MaxTouches = 10;

    public List<ScreenTouch> ScreenTouches { get; } = new(MaxTouches);
    public List<WorldTouch> WorldTouches { get; } = new(MaxTouches);
}
