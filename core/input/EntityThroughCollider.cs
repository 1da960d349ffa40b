namespace Vantorel.DV.ECS.Core;

/// <summary>Says which entity a touch on this node's collider is meant for.</summary>
public sealed class EntityThroughCollider : Behaviour
{
    public Entity Entity { get; private set; }

    public void Configure(Entity entity) => Entity = entity;
}

/// <summary>Makes its node's entity touchable through some colliders.</summary>
public sealed class EntityThroughColliderProvider(params Collider[] colliders) : EntityProvider
{
    public IReadOnlyList<Collider> Colliders => colliders;

    protected override void OnInitialize()
    {
        foreach (var collider in colliders)
            collider.Node.GetOrAttach<EntityThroughCollider>().Configure(Entity);
    }
}
