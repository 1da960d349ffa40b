/*
 * Keeps a list of the entities that overlap an entity and publishes an event for each arrival and
 * departure. PhysicsTriggerProvider builds the component and puts a TriggerHandler on each
 * collider's node; the handlers hold copies that share one list and two events. A handler works
 * out the other entity, updates the list and then publishes.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>The entities whose colliders overlap this entity's, and the events of their coming and going.</summary>
public readonly record struct PhysicsTriggerComponent(
    List<TriggerContactInfo> Contacts,
    GlobalEventTrigger TriggerEnter,
    GlobalEventTrigger TriggerExit
);

public sealed record TriggerContactInfo(Entity Entity, Collider Collider);

/// <param name="Other">Not alive when the other collider belongs to no entity.</param>
public readonly record struct TriggerContactData(Entity Self, Entity Other, string Tag);

public sealed class GlobalEventTrigger : GlobalEvent<TriggerContactData>;

/// <summary>Reports the overlaps of its node's collider to a <see cref="PhysicsTriggerComponent"/>.</summary>
public sealed class TriggerHandler : Trigger
{
    private Entity _self;
    private PhysicsTriggerComponent _trigger;

    public void Configure(Entity self, PhysicsTriggerComponent trigger) => (_self, _trigger) = (self, trigger);

    /// <summary>
    /// A default entity is not alive, so later callbacks return before they reach the default
    /// component's null list.
    /// </summary>
    public void Cleanup() => Configure(default, default);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_self.IsAlive)
            return;

        var contact = ContactWith(other);
        // Colliders without a living entity are still published, but never listed.
        if (contact.Other.IsAlive)
            _trigger.Contacts.Add(new TriggerContactInfo(contact.Other, other));
        _trigger.TriggerEnter.Publish(contact);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_self.IsAlive)
            return;

        var contact = ContactWith(other);
        // The collider is compared too, for an entity that can no longer be found from its node.
        // One exit removes one entry, so an entity that came in with two colliders stays listed
        // until both have left.
        if (_trigger.Contacts.Find(known => known.Entity == contact.Other || known.Collider == other) is { } gone)
            _trigger.Contacts.Remove(gone);
        _trigger.TriggerExit.Publish(contact);
    }

    /// <summary>
    /// Looks up through the parents, so a collider on a child node counts for the entity above it.
    /// </summary>
    private TriggerContactData ContactWith(Collider other) =>
        new(_self, other.Node.GetInParents<EntityProvider>()?.Entity ?? default, other.Node.Tag);
}

/// <summary>Gives its node's entity a <see cref="PhysicsTriggerComponent"/> that some colliders keep up to date.</summary>
public sealed class PhysicsTriggerProvider(params Collider[] colliders) : Provider<PhysicsTriggerComponent>
{
    public IReadOnlyList<Collider> Colliders => colliders;
    public GlobalEventTrigger TriggerEnter { get; init; } = new();
    public GlobalEventTrigger TriggerExit { get; init; } = new();

    protected override void OnInitialize()
    {
        // Must come before the loop, because each handler takes its own copy of the component.
        Component = new PhysicsTriggerComponent([], TriggerEnter, TriggerExit);
        foreach (var collider in colliders)
            collider.Node.GetOrAttach<TriggerHandler>().Configure(Entity, Component);
    }

    protected override void OnDeinitialize()
    {
        foreach (var collider in colliders)
            collider.Node.Get<TriggerHandler>()?.Cleanup();
    }

    protected override void OnDestroy()
    {
        // The events live as long as the provider, not one initialization: OnInitialize hands out
        // the same two each time, so their entities go only here.
        TriggerEnter.Entity.Remove();
        TriggerExit.Entity.Remove();
    }
}
