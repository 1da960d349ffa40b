namespace Vantorel.DV.ECS.Core;

/// <summary>Holds won cards, an entry for each kind, and offers one entry at a time to the window that shows them.</summary>
public sealed class EnhancementQueueSystem : UpdateSystem
{
    public required GlobalEventEnqueueEnhancement In_EnqueueEnhancementEvent { get; init; }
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
        foreach (var (resourceId, amount) in In_EnqueueEnhancementEvent.Batch)
        {
            if (!string.IsNullOrEmpty(resourceId))
                EntryFor(resourceId).Get<EnhancementQueueComponent>().UpgradesAmount += amount;
        }

        if (_active.IsEmpty && _entries.TryFirst(out var next))
            next.Set(new EnhancementTargetComponent { ResourceId = next.Get<EnhancementQueueComponent>().ResourceId });

        if (In_ConsumeEnhancementEvent.IsPublished && _active.TryFirst(out var shown))
        {
            var cards = shown.Get<EnhancementQueueComponent>();
            Out_RequestEnhanceEvent.PublishNextFrame(new(cards.ResourceId, cards.UpgradesAmount));
            shown.Remove();
        }
    }

    private Entity EntryFor(string resourceId) =>
        _entries.Find((EnhancementQueueComponent entry) => entry.ResourceId, resourceId) is { IsAlive: true } existing
            ? existing
            : World.Create(new EnhancementQueueComponent { ResourceId = resourceId });
}
