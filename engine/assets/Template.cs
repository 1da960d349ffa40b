namespace Vantorel.Engine;

/// <summary>A recipe for a piece of scene, which can be followed any number of times.</summary>
public class Template(string key, Func<Node> build) : Asset(key)
{
    /// <summary>What should be ready before a copy is first drawn.</summary>
    public IReadOnlyList<Asset> Dependencies { get; init; } = [];

    /// <summary>Makes a fresh copy that is in no scene yet.</summary>
    public Node Build()
    {
        var copy = build();
        if (copy.Name == "")
            copy.Name = Key;
        return copy;
    }

    /// <summary>Makes a fresh copy and brings it to life under a parent, or in the active scene.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var copy = Build();
        parent?.Add(copy);
        return parent is null ? SceneTree.Spawn(copy) : copy;
    }

    public override void Prepare(float displayScale)
    {
        foreach (var dependency in Dependencies)
            dependency.Prepare(displayScale);
    }
}

/// <summary>A template that is used through its top node, or through a behaviour on that node.</summary>
public sealed class Template<T>(string key, Func<Node> build) : Template(key, build)
    where T : SceneObject
{
    public new T Instantiate(Node? parent = null) =>
        base.Instantiate(parent).Get<T>()
        ?? throw new InvalidOperationException($"The template \"{Key}\" has no {typeof(T).Name}.");
}
