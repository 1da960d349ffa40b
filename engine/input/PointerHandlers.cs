namespace Vantorel.Engine;

/// <summary>A control that can be pressed. It gets the presses on itself and on the hit targets under it.</summary>
public interface IPressHandler
{
    void OnPress();

    /// <param name="isClick">Whether the pointer came up on the control, without having dragged anything.</param>
    void OnRelease(bool isClick);
}

/// <summary>A control that follows the pointer. Points are in the design frame.</summary>
public interface IDragHandler
{
    /// <summary>Whether the drag starts with the press, without waiting for the pointer to move.</summary>
    bool DragsAtOnce => false;

    void OnDrag(Vector2 point, Vector2 movement);

    void OnDragEnd();
}

public interface IWheelHandler
{
    /// <param name="notches">Positive towards the top of a list.</param>
    void OnWheel(float notches);
}

/// <summary>Has a say in which hit targets at and under its node stop the pointer. Disabled, it lets none.</summary>
public class HitTester : Behaviour
{
    /// <summary>The pointer passes through a target that is refused.</summary>
    public virtual bool Accepts(Node target) => true;
}

/// <summary>Lets the controls answer. Without one that is enabled, none does.</summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>The first one that is enabled.</summary>
    public static EventSystem? Current => Stage.Current.Pointers.EventSystems is [var first, ..] ? first : null;

    /// <summary>Whether input gets to a node right now.</summary>
    public static bool Reaches(Node? node) => Current is not null || node?.EffectiveLayer == RenderLayer.System;

    protected override void OnEnable() => Stage.Current.Pointers.EventSystems.Add(this);

    protected override void OnDisable() => Stage.Current.Pointers.EventSystems.Remove(this);
}
