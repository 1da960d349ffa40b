/*
 * Keeps the list of tracked fingers in a single InputComponent entity, which WorldInputSystem then
 * converts. Each update drops the touches that ended last time, ages the rest, reads the pointers,
 * moves each touch's state on and drops those that got no report. An ended touch thus stays
 * readable for one frame.
 */
using System.Runtime.InteropServices;

namespace Vantorel.DV.ECS.Core;

/// <summary>Follows each finger that came down outside the interface, and tells presses, clicks and swipes apart.</summary>
public sealed class ScreenInputSystem : UpdateSystem
{
    private const float SwipeDistance = 20;
    private const float StillDistanceSquared = 10;

    private Filter _inputs;

    /// <summary>Has nothing to read: the mouse arrives among the touches, as finger 0.</summary>
    public static void ReadMouse() { }

    /// <summary>
    /// Creates the input entity on first use. The returned struct is a copy, but its lists are
    /// shared with the entity.
    /// </summary>
    public InputComponent GetInput() =>
        (_inputs.TryFirst(out var input) ? input : World.Create(new InputComponent())).Get<InputComponent>();

    protected override void OnCreate() => _inputs = World.With<InputComponent>();

    protected override void OnDispose() => _inputs.RemoveEntities();

    protected override void OnUpdate(float deltaTime)
    {
        var touches = GetInput().ScreenTouches;
        touches.RemoveAll(static touch => touch.Phase == TouchPhaseEnum.End);
        // ScreenTouch is a struct, so the span is needed to change the list's own items. The list
        // must not change size during the loop.
        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            Age(ref touch);

        // With no event system nothing is read, so the last step drops every touch without an End
        // or a click.
        if (EventSystem.Current is not null)
            Read(touches);

        foreach (ref var touch in CollectionsMarshal.AsSpan(touches))
            touch.TouchState = NextState(touch);
        touches.RemoveAll(static touch => !touch.TouchedThisFrame);
    }

    private static void Age(ref ScreenTouch touch)
    {
        var moved = Vector2.Abs(touch.PrevPosition - touch.Position);
        // The limit is squared, so about 3.2 pixels per frame: a move of (3, 0) gives 9 and is
        // still, (3, 2) gives 13 and is not.
        var isStill = moved.LengthSquared() < StillDistanceSquared;
        touch.TotalDuration += Time.UnscaledDelta;
        touch.StationaryDuration = isStill ? touch.StationaryDuration + Time.UnscaledDelta : 0;
        // Adds both axes rather than the straight length, so a move of (3, 4) counts as 7.
        touch.TotalDistance += moved.X + moved.Y;
        touch.TouchedThisFrame = false;
    }

    private static void Read(List<ScreenTouch> touches)
    {
        for (var i = 0; i < Math.Min(Pointers.Touches.Count, InputComponent.MaxTouches); i++)
        {
            var finger = Pointers.Touches[i];
            if (IndexOf(touches, finger.FingerId) is var known and >= 0)
                touches[known] = touches[known].WithTouch(finger);
            else if (finger is { Phase: TouchPhase.Began, IsOverInterface: false })
                touches.Add(ScreenTouch.CreateTouch(finger));
        }
    }

    private static int IndexOf(List<ScreenTouch> touches, int fingerId)
    {
        for (var i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == fingerId)
                return i;
        }
        return -1;
    }

    /// <summary>
    /// Moves at most one step per frame. Swipe is tested before End, so a finger that travelled 24
    /// pixels and lifts is no click, while one that travelled 8 is. A swipe stays a swipe until the
    /// touch is dropped.
    /// </summary>
    private static TouchStateEnum NextState(in ScreenTouch touch) =>
        touch.TouchState switch
        {
            TouchStateEnum.PointerDown when touch.Phase != TouchPhaseEnum.Begin => TouchStateEnum.Unknown,
            TouchStateEnum.Unknown when touch.TotalDistance > SwipeDistance => TouchStateEnum.Swipe,
            TouchStateEnum.Unknown when touch.Phase == TouchPhaseEnum.End => TouchStateEnum.Click,
            TouchStateEnum.Click => TouchStateEnum.ClickedLastFrame,
            var unchanged => unchanged,
        };
}
