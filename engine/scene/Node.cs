namespace Vantorel.Engine;

/// <summary>
/// A thing in the scene tree, of the world and the interface alike. This half is the tree and what is handed down
/// it; the other half is where the node stands.
/// </summary>
public partial class Node : SceneObject
{
    private readonly List<Node> _children = [];
    private Behaviour[] _behaviours = [];

    public Node(params ReadOnlySpan<Node> children) => Add(children);

    public Node(string name, params ReadOnlySpan<Node> children)
        : this(children) => Name = name;

    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>In drawing order: a later child covers an earlier one.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    /// <summary>The entity that the node's providers share.</summary>
    public Entity Entity { get; internal set; }

    /// <summary>An inactive node and all under it are not updated, drawn or hit, and take no room.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            Refresh();
        }
    } = true;

    /// <summary>An invisible node and all under it stay live and keep their place, but are not drawn or hit.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Fades the node and all under it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls at and under this node answer. Those that do not still stop the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through this node and all under it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether this node's rectangle stops the pointer from reaching what lies behind it.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>Cuts off whatever the children draw outside this node's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// The share of the screen's resolution that this node and all under it are drawn at. Soft light drawn at a half
    /// looks the same, and fills a quarter of the pixels.
    /// </summary>
    public float Resolution
    {
        get;
        set => field = Math.Clamp(value, SoftLayer.LowestResolution, 1);
    } = 1;

    /// <summary>Which cameras see the node. Null takes the parent's.</summary>
    public RenderLayer? Layer { get; set; }

    /// <summary>A higher order covers a lower one, whatever the tree says. Null takes the parent's.</summary>
    public int? SortingOrder { get; set; }

    public RenderLayer EffectiveLayer => Layer ?? Parent?.EffectiveLayer ?? RenderLayer.World;

    public int EffectiveSortingOrder => SortingOrder ?? Parent?.EffectiveSortingOrder ?? 0;

    public bool IsInteractable => Interactable && (Parent?.IsInteractable ?? true);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            var siblings = Parent!._children;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayout();
        }
    }

    /// <summary>The names from the scene down to this node.</summary>
    public string Path => string.Join("/", Lineage().Reverse().Select(node => node.Name).Where(name => name != ""));

    internal bool IsRoot { get; init; }

    internal List<Node> ChildList => _children;

    private protected sealed override bool ShouldBeLive => Active && !IsDestroyed && (Parent?.IsLive ?? IsRoot);

    /// <summary>Appends children, taking them from any parent that they had.</summary>
    public void Add(params ReadOnlySpan<Node> children)
    {
        foreach (var child in children)
        {
            child.Detach();
            child.Parent = this;
            _children.Add(child);
            InvalidateLayout();
            child.Refresh();
        }
    }

    public T Attach<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Node = this;
        _behaviours = [.. _behaviours, behaviour];
        behaviour.Refresh();
        return behaviour;
    }

    /// <summary>This node if it is a <typeparamref name="T"/>, or else its first behaviour that is.</summary>
    public T? Get<T>()
        where T : class
    {
        if (this is T self)
            return self;
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
                return match;
        }
        return null;
    }

    public T GetOrAttach<T>()
        where T : Behaviour, new() => Get<T>() ?? Attach(new T());

    /// <summary>The nearest one, at this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every node and behaviour of a type, at this node and under it, active or not.</summary>
    public IEnumerable<T> GetAll<T>()
        where T : class => Subtree().SelectMany(node => node._behaviours.Prepend<SceneObject>(node)).OfType<T>();

    /// <summary>This node and all under it, parents first.</summary>
    public IEnumerable<Node> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>This node and all above it, nearest first.</summary>
    public IEnumerable<Node> Lineage()
    {
        for (var node = this; node is not null; node = node.Parent)
            yield return node;
    }

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public sealed override void Destroy()
    {
        if (IsDestroyed)
            return;
        End();
        foreach (var behaviour in _behaviours)
            behaviour.Destroy();
        DestroyChildren();
        Detach();
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.Destroy();
            child.Detach();
        }
    }

    public override string ToString() => $"{GetType().Name} {Path}";

    internal void Forget(Behaviour behaviour) => _behaviours = Array.FindAll(_behaviours, other => other != behaviour);

    internal void Refresh()
    {
        if (ShouldBeLive == IsLive)
            return;
        SetLive(ShouldBeLive);
        foreach (var behaviour in _behaviours)
            behaviour.Refresh();
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            child.Refresh();
            // A hook has moved or removed a child. Starting over skips none, and those that are done cost nothing.
            if (i >= _children.Count || _children[i] != child)
                i = -1;
        }
    }

    private void Detach()
    {
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
    }
}
