/*
 * Pairs each world touch with a cursor entity and copies the touch's state and position into it.
 * Every update clears the active markers, then finds or spawns a cursor per touch and marks it.
 * Lifted fingers are released in a second pass, so a cursor is still active in the frame of its
 * click and can be reused in the next.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Keeps a cursor under every finger.</summary>
public sealed class CursorSpawnAndMoveSystem : UpdateSystem
{
    private const float HoldAfterSeconds = 0.3f;

    private Filter _inputs;
    private Filter _cursors;

    public required GlobalVariableCursorConfig CursorConfig { get; init; }

    protected override void OnCreate()
    {
        _inputs = World.With<InputComponent>();
        _cursors = World.With<CursorComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!_inputs.TryFirst(out var input))
            return;

        World.RemoveAll<CursorActiveMarker>();
        var touches = input.Get<InputComponent>().WorldTouches;
        foreach (var touch in touches)
        {
            // The finger's own cursor comes first, so a touch keeps one cursor for life. Finger 3
            // finds none in its first frame and takes a free or new one; Follow then writes 3 into
            // it, and the next search finds it.
            var cursor = Find(touch.FingerId) ?? Find(CursorComponent.Free) ?? Spawn();
            cursor.Add<CursorActiveMarker>();
            Follow(ref cursor.Get<CursorComponent>(), touch);
        }

        // Only now: a finger that lands as another lifts would take the cursor, and its click, away.
        foreach (var touch in touches)
        {
            if (touch.Phase == TouchPhaseEnum.End && Find(touch.FingerId) is { } lifted)
                lifted.Get<CursorComponent>().FingerId = CursorComponent.Free;
        }
    }

    private static void Follow(ref CursorComponent cursor, in WorldTouch touch)
    {
        cursor.State = touch.TouchState;
        // Off in the first frame too, or a reused cursor would draw a streak from where its last finger left.
        cursor.View.Trail.Active = touch.Phase == TouchPhaseEnum.Move;
        cursor.FingerId = touch.FingerId;
        // The lifted cursor keeps its last position and hold flag, so the click lands where the
        // finger was last followed.
        if (touch.Phase == TouchPhaseEnum.End)
            return;

        cursor.Position = cursor.View.Transform.WorldPosition = touch.Position;
        // Needs more than 0.3 s of stillness. ScreenInputSystem sets the duration back to 0 on a
        // larger move, which ends the hold.
        cursor.IsHolding = touch.StationaryDuration > HoldAfterSeconds;
    }

    private Entity? Find(int fingerId)
    {
        foreach (var cursor in _cursors)
        {
            if (cursor.Get<CursorComponent>().FingerId == fingerId)
                return cursor;
        }
        return null;
    }

    private Entity Spawn()
    {
        var entity = CursorConfig.Value.Template.Instantiate().Entity;
        if (!entity.IsAlive)
            throw new InvalidOperationException("Cursor prefab has no Entity");
        if (!entity.Has<CursorComponent>())
            throw new InvalidOperationException("Cursor entity has no CursorComponent");
        return entity;
    }
}
