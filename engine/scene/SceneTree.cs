namespace Vantorel.Engine;

/// <summary>The root of everything in the game. A scene is a node directly under it, and several can be loaded at once.</summary>
public sealed class SceneTree
{
    private readonly List<SceneObject> _scheduled = [];

    internal SceneTree() { }

    public event Action<Node>? Loaded;

    public Node Root
    {
        get
        {
            field.Refresh();
            return field;
        }
    } = new() { IsRoot = true };

    /// <summary>The scene that takes what is spawned without a parent.</summary>
    public Node? ActiveScene { get; set; }

    internal List<Camera> Cameras { get; } = [];

    internal List<Collider> Colliders { get; } = [];

    internal List<Canvas> Canvases { get; } = [];

    /// <summary>Brings a scene to life beside those already loaded. Destroying the node unloads it.</summary>
    public Node Load(Node scene)
    {
        Root.Add(scene);
        ActiveScene ??= scene;
        Log.Invoke(Loaded, scene);
        return scene;
    }

    /// <summary>Puts a node in the active scene.</summary>
    public static T Spawn<T>(T node)
        where T : Node
    {
        var scenes = Stage.Current.Scenes;
        (scenes.ActiveScene is { IsDestroyed: false } scene ? scene : scenes.Root).Add(node);
        return node;
    }

    internal void InvalidateLayout() => Canvases.ForEach(canvas => canvas.InvalidateLayout());

    internal void Schedule(SceneObject item)
    {
        if (item.IsScheduled)
            return;
        item.IsScheduled = true;
        _scheduled.Add(item);
    }

    internal void Update()
    {
        _scheduled.RemoveAll(static item => !(item.IsScheduled = item.IsLive));
        ForEachLive(static item => item.Update(Time.Delta));
    }

    internal void LateUpdate() => ForEachLive(static item => item.LateUpdate());

    internal void DestroyAll() => Root.DestroyChildren();

    private void ForEachLive(Action<SceneObject> step)
    {
        for (var i = 0; i < _scheduled.Count; i++)
        {
            if (_scheduled[i].IsLive)
                Log.Guard(_scheduled[i], step);
        }
    }
}
