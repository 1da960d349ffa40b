namespace Vantorel.DV.ECS.Core;

/// <summary>Brings what stands on a placement into the scene.</summary>
internal static class Occupants
{
    /// <summary>The entity of a new copy of a template. A copy that provides no view is reported and destroyed.</summary>
    /// <param name="kind">What the log calls it.</param>
    public static bool TrySpawn<TView>(Template template, Node spawnPoint, string kind, out Entity occupant)
        where TView : struct
    {
        var node = template.Instantiate(spawnPoint);
        (node.Position, node.Scale) = (Vector2.Zero, Vector2.One);
        occupant = node.Entity;
        if (occupant.Has<TView>())
            return true;

        Log.Error($"{kind} {node.Name} has no View");
        node.Destroy();
        return false;
    }
}
