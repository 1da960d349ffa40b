namespace Vantorel.Engine;

/// <summary>A box that overlap queries find. It moves and scales with its node.</summary>
public sealed class Collider : Behaviour
{
    /// <summary>In the node's own space.</summary>
    public required Rect Box { get; set; }

    public Rect WorldBox => Box.Transformed(Node.WorldMatrix);

    /// <summary>Finds the colliders on some layers that a circle touches, until the buffer is full.</summary>
    /// <returns>How many were found.</returns>
    public static int OverlapCircle(Vector2 center, float radius, RenderLayer layers, Span<Collider> hits)
    {
        var count = 0;
        foreach (var collider in Stage.Current.Scenes.Colliders)
        {
            if (count < hits.Length && (collider.Node.EffectiveLayer & layers) != 0 && collider.Touches(center, radius))
                hits[count++] = collider;
        }
        return count;
    }

    protected override void OnEnable() => Stage.Current.Scenes.Colliders.Add(this);

    protected override void OnDisable() => Stage.Current.Scenes.Colliders.Remove(this);

    private bool Touches(Vector2 center, float radius)
    {
        var box = WorldBox;
        return Vector2.Distance(center, Vector2.Clamp(center, box.Min, box.Max)) <= radius;
    }
}
