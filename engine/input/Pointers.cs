/*
 * Gathers pointer input between frames and plays it out once per dispatch. Each finger id gets a
 * Finger that queues its strokes and is kept for later ones; Dispatch steps them all, rebuilds the
 * touch list and then delivers the wheel. Fingers call back into HitTest to find the control under
 * them, both when a stroke begins and when it may end as a click.
 */
namespace Vantorel.Engine;

/// <summary>Takes the platform's pointer events, in screen pixels, and hands them to the controls and the game.</summary>
public sealed class Pointers
{
    private readonly List<Finger> _fingers = [];
    /// <summary>
    /// Cleared and refilled by each dispatch, so a caller that keeps the list sees it change.
    /// </summary>
    private readonly List<Touch> _touches = [];
    private readonly SceneWalk _walk = new(enters: node => node.BlocksPointer, takes: node => node.IsHitTarget);
    private (Vector2 Position, float Notches) _wheel;

    internal Pointers() { }

    /// <summary>The fingers on the screen in this frame.</summary>
    public static IReadOnlyList<Touch> Touches => Stage.Current.Pointers._touches;

    internal List<EventSystem> EventSystems { get; } = [];

    public void Press(int finger, Vector2 position) => FingerOf(finger).Press(position);

    public void Move(int finger, Vector2 position) => FingerOf(finger).Move(position);

    public void Release(int finger, Vector2 position)
    {
        // Moves first, since a stroke that has ended ignores further movement.
        Move(finger, position);
        FingerOf(finger).End(TouchPhase.Ended);
    }

    /// <summary>Lifts every finger without a click.</summary>
    public void ReleaseAll() => _fingers.ForEach(finger => finger.End(TouchPhase.Canceled));

    /// <summary>
    /// Turns add up until the next dispatch, at the latest position: notches of 1 and 2 arrive as
    /// one call with 3.
    /// </summary>
    public void Wheel(Vector2 position, float notches) => _wheel = (position, _wheel.Notches + notches);

    /// <summary>The hit target on top at a point of the screen.</summary>
    public Node? HitTest(Vector2 position)
    {
        var scenes = Stage.Current.Scenes;
        var targets = _walk.Run(scenes.Root);
        // Both loops run backwards, so the last camera and its last target win.
        for (var depth = scenes.Cameras.Count - 1; depth >= 0; depth--)
        {
            var camera = scenes.Cameras[depth];
            var point = camera.ScreenToWorld(position);
            for (var i = targets.Length - 1; i >= 0; i--)
            {
                if ((targets[i].Layer & camera.Layers) != 0 && IsHit(targets[i], point))
                    return targets[i].Node;
            }
        }
        return null;
    }

    internal void Dispatch()
    {
        _touches.Clear();
        foreach (var finger in _fingers)
        {
            if (finger.Step(this) is { } touch)
                _touches.Add(touch);
        }

        if (
            _wheel.Notches != 0
            && EventSystem.Current is not null
            && HitTest(_wheel.Position)?.GetInParents<IWheelHandler>() is { } list
        )
            Log.Invoke<float>(list.OnWheel, _wheel.Notches);
        // Dropped even if no control took it, so old turns don't reach a list later.
        _wheel = default;
    }

    /// <summary>
    /// A matrix without an inverse, such as one scaled to zero, can't be hit. Without a tester the
    /// target counts; a disabled or refusing one sends the search on to the next target.
    /// </summary>
    private static bool IsHit(in PlacedNode target, Vector2 point) =>
        target.Clip.Contains(point)
        && Matrix3x2.Invert(target.Matrix, out var toLocal)
        && target.Node.Covers(Vector2.Transform(point, toLocal))
        && (target.Node.GetInParents<HitTester>() is not { } tester || (tester.Enabled && tester.Accepts(target.Node)));

    private Finger FingerOf(int id)
    {
        foreach (var finger in _fingers)
        {
            if (finger.Id == id)
                return finger;
        }
        _fingers.Add(new Finger(id));
        return _fingers[^1];
    }
}
