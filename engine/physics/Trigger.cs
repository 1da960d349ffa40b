namespace Vantorel.Engine;

/// <summary>Hears when other colliders begin and cease to overlap the collider of its node.</summary>
public abstract class Trigger : Behaviour
{
    private readonly List<Collider> _inside = [];

    protected abstract void OnTriggerEnter(Collider other);

    protected abstract void OnTriggerExit(Collider other);

    protected sealed override void OnUpdate(float deltaTime)
    {
        var own = Node.Get<Collider>();
        for (var i = _inside.Count - 1; i >= 0; i--)
        {
            var other = _inside[i];
            if (Overlap(own, other))
                continue;
            _inside.RemoveAt(i);
            OnTriggerExit(other);
        }

        // A callback may switch colliders on or off, so no enumerator.
        var colliders = Stage.Current.Scenes.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var other = colliders[i];
            if (!Overlap(own, other) || _inside.Contains(other))
                continue;
            _inside.Add(other);
            OnTriggerEnter(other);
        }
    }

    protected sealed override void OnDisable() => _inside.Clear();

    private static bool Overlap(Collider? own, Collider other) =>
        own is { IsLive: true } && other.IsLive && other.Node != own.Node && own.WorldBox.Overlaps(other.WorldBox);
}
