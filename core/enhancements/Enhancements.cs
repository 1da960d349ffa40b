using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>The enhancements that are in force, one for each kind of generator and trainer.</summary>
internal sealed class Enhancements(World world)
{
    private readonly Filter _targets = world.With<EnhancementTargetComponent>();

    public Filter All { get; } =
        world.With<EnhancementComponent>().With<EnhancementSystem.EnhancementInitializedMarker>();

    public Entity Of(string? resourceId) =>
        All.Find<EnhancementComponent, string?>(enhancement => enhancement.ResourceId, resourceId);

    /// <summary>Has a changed enhancement saved, and its values worked out again wherever they are kept.</summary>
    public void MarkChanged(Entity enhancement)
    {
        enhancement.Add<DirtyStorageMarker>();
        enhancement.Remove<EnhancementCacheComponent>();
        var resourceId = enhancement.Get<EnhancementComponent>().ResourceId;
        foreach (var target in _targets)
        {
            if (target.Get<EnhancementTargetComponent>().ResourceId == resourceId)
                target.Remove<EnhancementCacheComponent>();
        }
    }
}
