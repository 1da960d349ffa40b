using Quellstone.EcsUtils;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Dims the screen and keeps chosen objects bright on top of it, without touching their drawing order: each is
/// moved to a highlight layer that only a highlighter camera sees, and those cameras draw after the dimming.
/// </summary>
public static partial class HighlightManager
{
    private const int WorldHighlighterDepth = 998;
    private const int InterfaceHighlighterDepth = 999;

    private static readonly Dictionary<Node, HighlightNode> _placedHighlights = [];
    private static readonly Dictionary<Node, HighlightCamera> _dockedCameras = [];
    private static readonly Dictionary<Canvas, HighlightCamera> _uiCameras = [];
    private static readonly HashSet<HighlightNode> _waitersHighlights = [];
    private static HighlightCamera? _worldCamera;
    private static Stage? _stage;

    /// <summary>The layer of highlighted interface objects.</summary>
    public static RenderLayer UIHighlightLayer => RenderLayer.InterfaceHighlight;

    /// <summary>The layer of highlighted world objects.</summary>
    public static RenderLayer HighlightLayer => RenderLayer.Highlight;

    /// <summary>The highlighted objects, and how each is shown.</summary>
    public static IReadOnlyCollection<HighlightNode> Placed
    {
        get
        {
            Attach();
            return _placedHighlights.Values;
        }
    }

    /// <summary>Where an object shows, in the space of the design frame: its own rectangle, or else what its parts cover.</summary>
    public static Rect BoundsOf(Node node) =>
        node.WorldBounds is { Width: > 0, Height: > 0 } own ? own : BoundsOfParts(node);

    /// <summary>What the visible parts of an object cover.</summary>
    public static Rect BoundsOfParts(Node node)
    {
        Rect? union = null;
        foreach (var part in node.Subtree())
        {
            if (
                part is Visual { IsLive: true, Visible: true, Alpha: > 0 }
                && part.WorldBounds is { Width: > 0, Height: > 0 } bounds
            )
                union = union is { } sum
                    ? Rect.Between(Vector2.Min(sum.Min, bounds.Min), Vector2.Max(sum.Max, bounds.Max))
                    : bounds;
        }
        return union ?? default;
    }

    public static bool IsHighlighted(Node node)
    {
        Attach();
        return _placedHighlights.ContainsKey(node);
    }

    /// <param name="spotlit">Whether the dimming opens around the object, as it does for what the player is to press.</param>
    /// <returns>Whether the object is highlighted now. An object that already is keeps its first highlight.</returns>
    public static bool Register(
        Node node,
        HighlightLayerEnum layer,
        HighlightCameraModeEnum cameraMode,
        bool spotlit = true
    )
    {
        Attach();
        if (node.IsDestroyed || _placedHighlights.ContainsKey(node))
            return false;

        var placed = HighlightNode.Create(node, layer, cameraMode, spotlit);
        if (placed.SourceCamera is { } source && HighlighterFor(placed, source) is { } highlighter)
        {
            _dockedCameras[node] = highlighter;
            highlighter.DockedNodes.Add(node);
            _placedHighlights[node] = placed;
            DarkLayer.GetStatic()?.Register(highlighter);
            return true;
        }
        placed.Restore();
        return false;
    }

    public static void Release(Node node)
    {
        Attach();
        if (!_placedHighlights.Remove(node, out var placed))
            return;
        placed.Restore();
        if (_dockedCameras.Remove(node, out var highlighter))
        {
            highlighter.DockedNodes.Remove(node);
            DarkLayer.GetStatic()?.Release(highlighter);
        }
        _worldCamera?.DockedNodes.Remove(node);
    }

    public static void Unregister(Node node) => Release(node);

    /// <param name="instant">False lets the dimming fade out with the objects still bright, and releases them after.</param>
    public static void KillAll(bool instant)
    {
        Attach();
        if (instant)
        {
            foreach (var node in _placedHighlights.Keys.ToArray())
                Release(node);
            _placedHighlights.Clear();
            return;
        }
        foreach (var highlighter in _dockedCameras.Values)
            highlighter.DockedNodes.Clear();
        _dockedCameras.Clear();
        _waitersHighlights.UnionWith(_placedHighlights.Values);
        _placedHighlights.Clear();
    }

    /// <param name="show">None lets the dimming follow the highlights; true keeps it shown, false hidden.</param>
    public static void SetDarkLayerOverride(bool? show) => DarkLayer.GetStatic()?.SetOverride(show);

    private static HighlightCamera? HighlighterFor(HighlightNode placed, Camera source)
    {
        switch (placed.CameraMode)
        {
            case HighlightCameraModeEnum.World:
                return _worldCamera ??= CreateHighlighter("World-Highlighter", HighlightLayer, source, null);
            case HighlightCameraModeEnum.UI when placed.RootCanvas is { } root:
                if (!_uiCameras.TryGetValue(root, out var highlighter))
                    _uiCameras[root] = highlighter = CreateHighlighter(
                        $"{root.Name}-Highlighter",
                        UIHighlightLayer,
                        source,
                        root
                    );
                return highlighter;
            default:
                return null;
        }
    }

    private static HighlightCamera CreateHighlighter(string name, RenderLayer layer, Camera source, Canvas? canvas)
    {
        var depth = canvas is null ? WorldHighlighterDepth : InterfaceHighlighterDepth;
        var node = new Node(name) { Layer = layer };
        var highlighter = node.Attach(new HighlightCamera());
        Persist(node);
        highlighter.Init(source, canvas, depth);
        return highlighter;
    }

    /// <summary>Keeps a node of the manager's own beside the scenes, so that it outlives them.</summary>
    private static void Persist(Node node) => Stage.Current.Scenes.Root.Add(node);

    /// <summary>The tables speak for one game at a time, and are emptied when it ends.</summary>
    private static void Attach()
    {
        if (_stage == Stage.Current)
            return;
        Forget();
        _stage = Stage.Current;
        _stage.Disposed += Forget;
    }

    private static void Forget()
    {
        _placedHighlights.Clear();
        _dockedCameras.Clear();
        _uiCameras.Clear();
        _waitersHighlights.Clear();
        _worldCamera = null;
        DarkLayer.Forget();
        _stage = null;
    }

    private static void DestroyIdleHighlighters()
    {
        if (_worldCamera is { DockedNodes.Count: 0 })
        {
            _worldCamera.Node.Destroy();
            _worldCamera = null;
        }
        foreach (var (canvas, highlighter) in _uiCameras.Where(pair => pair.Value.DockedNodes.Count == 0).ToArray())
        {
            highlighter.Node.Destroy();
            _uiCameras.Remove(canvas);
        }
    }

    private static void ReleaseWaiters()
    {
        foreach (var waiter in _waitersHighlights)
            waiter.Restore();
        _waitersHighlights.Clear();
    }
}
