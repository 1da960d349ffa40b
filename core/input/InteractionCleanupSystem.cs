namespace Vantorel.DV.ECS.Core;

/// <summary>An interaction lasts for one frame.</summary>
public sealed class InteractionCleanupSystem : LateUpdateSystem
{
    protected override void OnUpdate(float deltaTime) => World.RemoveAll<InteractionComponent>();
}
