/*
 * Turns the state of each active cursor into an InteractionComponent on the entities it touches.
 * It reads what the cursor systems have left in CursorComponent and CursorTriggerComponent, so
 * those must be up to date first. A cursor takes one branch per frame: click, due hold repeat,
 * press or swipe, in that order.
 */
using static Vantorel.DV.ECS.Core.InteractionComponent;

namespace Vantorel.DV.ECS.Core;

/// <summary>Tells the entities under each cursor what the finger does to them in this frame.</summary>
public sealed class CursorInteractionSystem : UpdateSystem
{
    private const float RepeatsToFullSpeed = 20;
    private const float SlowestRepeat = 0.1f;
    private const float FastestRepeat = 0.03f;

    private Filter _cursors;

    protected override void OnCreate() =>
        _cursors = World.With<CursorComponent>().With<CursorActiveMarker>().With<CursorTriggerComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _cursors)
        {
            ref var cursor = ref entity.Get<CursorComponent>();
            var trigger = entity.Get<CursorTriggerComponent>();
            // A broken hold starts again from the slowest repeat.
            if (!cursor.IsHolding)
                cursor.HoldInteractionCount = 0;

            // Comes before the hold test because a lifted finger keeps its last IsHolding, and its
            // click would otherwise be lost to a repeat.
            if (cursor.State == TouchStateEnum.Click)
            {
                TouchAll(trigger, InteractionTypeEnum.Click);
                cursor.State = TouchStateEnum.ClickedLastFrame;
            }
            else if (cursor.IsHolding && cursor.NextHoldInteractionTime < Time.UnscaledElapsed)
                TouchAll(trigger, InteractionTypeEnum.Hold, RepeatHold(ref cursor));
            else if (cursor.State == TouchStateEnum.PointerDown)
                TouchAll(trigger, InteractionTypeEnum.PointerDown);
            else if (cursor.State == TouchStateEnum.Swipe)
                SwipeNewcomers(trigger);
        }
    }

    /// <returns>How far the repeats have sped up, from 0 to 1.</returns>
    private static float RepeatHold(ref CursorComponent cursor)
    {
        // The count rises first, so the first repeat gives 1 / 20 = 0.05 and a wait of 0.0965 s.
        // The tenth waits 0.065 s, and from the twentieth on the clamp holds it at 0.03 s.
        var acceleration = Interpolation.Clamp01(++cursor.HoldInteractionCount / RepeatsToFullSpeed);
        cursor.NextHoldInteractionTime = Time.UnscaledElapsed + float.Lerp(SlowestRepeat, FastestRepeat, acceleration);
        return acceleration;
    }

    private static void TouchAll(CursorTriggerComponent trigger, InteractionTypeEnum type, float acceleration = 0)
    {
        foreach (var (_, contact) in trigger.Contacts)
            contact.Set(new InteractionComponent { InteractionType = type, AccelerationNormalized = acceleration });
    }

    /// <summary>
    /// Uses TriggerEnter, not Contacts, so a swipe touches an entity once as it slides on, not in
    /// every frame spent over it.
    /// </summary>
    private static void SwipeNewcomers(CursorTriggerComponent trigger)
    {
        foreach (var contact in trigger.TriggerEnter)
            contact.Set(new InteractionComponent { InteractionType = InteractionTypeEnum.Swipe });
    }
}
