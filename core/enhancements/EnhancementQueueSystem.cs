namespace Vantorel.DV.ECS.Core;

/// <summary>
/// Counts won cards the moment they are won, so that a game that ends before they were shown keeps them, and holds
/// them in a queue for the window that shows them: an entry for each kind, offered one at a time.
/// </summary>
public sealed class EnhancementQueueSystem : UpdateSystem
{
    public required GlobalEventEnqueueEnhancement In_EnqueueEnhancementEvent { get; init; }

    /// <summary>Cards that were counted when they were won, such as a chest's when it opened, to be shown now.</summary>
    public GlobalEventEnqueueEnhancement? In_ShowEnhancementEvent { get; init; }

    /// <summary>The window has finished with the entry at the head of the queue.</summary>
    public required GlobalEvent In_ConsumeEnhancementEvent { get; init; }
    public required GlobalEventRequestEnhance Out_RequestEnhanceEvent { get; init; }

    private Filter _entries;
    private Filter _active;

    protected override void OnCreate()
    {
        _entries = World.With<EnhancementQueueComponent>();
        _active = _entries.With<EnhancementTargetComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var cards in In_EnqueueEnhancementEvent.Batch)
        {
            // At once, for the enhancements further down: they raise the level in this frame and drop the copy of
            // its old values from the entry, so the window never starts a card from a level that is out of date.
            if (Enqueue(cards))
                Out_RequestEnhanceEvent.Publish(cards);
        }
        if (In_ShowEnhancementEvent is { } shown)
        {
            foreach (var cards in shown.Batch)
                Enqueue(cards);
        }

        if (_active.IsEmpty && _entries.TryFirst(out var next))
            next.Set(new EnhancementTargetComponent { ResourceId = next.Get<EnhancementQueueComponent>().ResourceId });

        if (In_ConsumeEnhancementEvent.IsPublished && _active.TryFirst(out var done))
            done.Remove();
    }

    private bool Enqueue(EnhancementData cards)
    {
        if (string.IsNullOrEmpty(cards.ResourceId))
            return false;
        EntryFor(cards.ResourceId).Get<EnhancementQueueComponent>().UpgradesAmount += cards.UpgradesAmount;
        return true;
    }

    private Entity EntryFor(string resourceId) =>
        _entries.Find((EnhancementQueueComponent entry) => entry.ResourceId, resourceId) is { IsAlive: true } existing
            ? existing
            : World.Create(new EnhancementQueueComponent { ResourceId = resourceId });
}
