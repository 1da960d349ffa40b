namespace Vantorel.DV.ECS.Core;

/// <summary>What a finger did to the entity in this frame.</summary>
public struct InteractionComponent
{
    public InteractionTypeEnum InteractionType;

    /// <summary>How far a hold has sped up, from 0 to 1.</summary>
    public float AccelerationNormalized;

    public enum InteractionTypeEnum
    {
        PointerDown = 0,
        Hold = 1,
        Swipe = 2,
        Click = 3,
    }

    /// <summary>A click ends a touch whose press has already been seen, so what acts on presses must skip it.</summary>
    public readonly bool IsClick => InteractionType == InteractionTypeEnum.Click;

    /// <summary>The finger has only just come down on the entity, or slid onto it.</summary>
    public readonly bool IsArrival => InteractionType is InteractionTypeEnum.PointerDown or InteractionTypeEnum.Swipe;
}
