/*
 * Compares what lies within a small circle around each active cursor with that cursor's contacts
 * so far. Newcomers go into both Contacts and TriggerEnter, and what is no longer hit leaves
 * Contacts. It needs the position and active marker from CursorSpawnAndMoveSystem, and
 * CursorInteractionSystem acts on the result.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Finds what lies under each cursor, and what has only just come under it.</summary>
public sealed class CursorTriggerSystem : UpdateSystem
{
    private const float CursorRadius = 10;
    private const int MaxHits = 4;

    /// <summary>
    /// Shared by all cursors and overwritten by each query. The returned count cuts off stale hits,
    /// and a cursor sees at most four colliders.
    /// </summary>
    private readonly Collider[] _hits = new Collider[MaxHits];
    private readonly List<Entity> _overlapped = new(MaxHits);
    private Filter _cursors;

    public required RenderLayer LayerMask { get; init; }
    public required GlobalVariableInputWhitelist InputWhitelist { get; init; }

    public bool IsAllowedForCollide(Node node)
    {
        var allowed = InputWhitelist.Value;
        if (allowed.Count == 0)
            return true;

        allowed.RemoveAll(static entry => entry.IsDestroyed);
        foreach (var entry in allowed)
        {
            if (node.IsWithin(entry))
                return true;
        }
        return false;
    }

    protected override void OnCreate() => _cursors = World.With<CursorComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var cursor in _cursors)
        {
            // The local is a copy of the component, but its collections are the same objects, so
            // changes to them reach the entity.
            if (!cursor.TryGet(out CursorTriggerComponent trigger))
                trigger = cursor.Set(new CursorTriggerComponent());

            // Cleared before the active check, so newcomers do not linger on a cursor whose finger
            // has gone.
            trigger.TriggerEnter.Clear();
            if (!cursor.Has<CursorActiveMarker>())
                continue;

            FindOverlapped(cursor.Get<CursorComponent>().Position);
            UpdateContacts(trigger);
        }
    }

    private void FindOverlapped(Vector2 position)
    {
        _overlapped.Clear();
        foreach (var hit in _hits.AsSpan(0, Collider.OverlapCircle(position, CursorRadius, LayerMask, _hits)))
        {
            if (
                hit.Node.Get<EntityThroughCollider>() is { Entity: { IsAlive: true } entity }
                && IsAllowedForCollide(hit.Node)
                && !entity.Has<InteractionIgnoreMarker>()
            )
                _overlapped.Add(entity);
        }
    }

    private void UpdateContacts(CursorTriggerComponent trigger)
    {
        // A Dictionary allows removal during enumeration in current .NET; adding here would break
        // the loop.
        foreach (var (id, contact) in trigger.Contacts)
        {
            if (!_overlapped.Contains(contact))
                trigger.Contacts.Remove(id);
        }
        foreach (var entity in _overlapped)
        {
            // An entity hit through two colliders is listed twice in _overlapped, but TryAdd lets
            // it enter once.
            if (trigger.Contacts.TryAdd(entity.Id, entity))
                trigger.TriggerEnter.Add(entity);
        }
    }
}
