namespace Vantorel.DV.ECS.Chest;

/// <summary>A chest as the chest window shows it.</summary>
public sealed class ChestAnimator : Behaviour;
