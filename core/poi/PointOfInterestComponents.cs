namespace Vantorel.DV.ECS.Core;

/// <summary>A place where something to pick up can appear.</summary>
public struct PointOfInterestComponent
{
    public required Animator Content;
    public required Collider Collider;
    public Animator? Marker;
}

/// <summary>The point is on show.</summary>
public struct PointOfInterestActiveComponent
{
    public float Timer;
    public bool Collected;
}

public sealed class GlobalEventPointOfInterestCollected : GlobalEvent<GlobalEventPointOfInterestCollected.Data>
{
    public readonly record struct Data(Vector2 WorldPos, Entity Invoker);
}
