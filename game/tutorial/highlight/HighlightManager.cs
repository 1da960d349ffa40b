using Quellstone.EcsUtils;
using Vantorel.Core.Utils;

namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Dims the screen and keeps chosen objects bright on top of it, without touching their drawing order: each is
/// moved to a highlight layer that only a highlighter camera sees, and those cameras draw after the dimming.
/// </summary>
public static partial class HighlightManager
{
    private const int WorldHighlighterDepth = 998;
    private const int InterfaceHighlighterDepth = 999;

    // The tables speak for the running game: each game has its own, and forgets them when it ends.
    private static readonly StageLocal<Tables> Live = new();

    /// <summary>The layer of highlighted interface objects.</summary>
    public static RenderLayer UIHighlightLayer => RenderLayer.InterfaceHighlight;

    /// <summary>The layer of highlighted world objects.</summary>
    public static RenderLayer HighlightLayer => RenderLayer.Highlight;

    /// <summary>The highlighted objects, and how each is shown.</summary>
    public static IReadOnlyCollection<HighlightNode> Placed
    {
        get { return Own.Placed.Values; }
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
        return Own.Placed.ContainsKey(node);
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
        if (node.IsDestroyed || Own.Placed.ContainsKey(node))
            return false;

        var placed = HighlightNode.Create(node, layer, cameraMode, spotlit);
        if (placed.SourceCamera is { } source && HighlighterFor(placed, source) is { } highlighter)
        {
            Own.Docked[node] = highlighter;
            highlighter.DockedNodes.Add(node);
            Own.Placed[node] = placed;
            DarkLayer.GetStatic()?.Register(highlighter);
            return true;
        }
        placed.Restore();
        return false;
    }

    public static void Release(Node node)
    {
        if (!Own.Placed.Remove(node, out var placed))
            return;
        placed.Restore();
        if (Own.Docked.Remove(node, out var highlighter))
        {
            highlighter.DockedNodes.Remove(node);
            DarkLayer.GetStatic()?.Release(highlighter);
        }
        Own.WorldCamera?.DockedNodes.Remove(node);
    }

    public static void Unregister(Node node) => Release(node);

    /// <param name="instant">False lets the dimming fade out with the objects still bright, and releases them after.</param>
    public static void KillAll(bool instant)
    {
        if (instant)
        {
            foreach (var node in Own.Placed.Keys.ToArray())
                Release(node);
            Own.Placed.Clear();
            return;
        }
        foreach (var highlighter in Own.Docked.Values)
            highlighter.DockedNodes.Clear();
        Own.Docked.Clear();
        Own.Waiters.UnionWith(Own.Placed.Values);
        Own.Placed.Clear();
    }

    /// <param name="show">None lets the dimming follow the highlights; true keeps it shown, false hidden.</param>
    public static void SetDarkLayerOverride(bool? show) => DarkLayer.GetStatic()?.SetOverride(show);

    private static HighlightCamera? HighlighterFor(HighlightNode placed, Camera source)
    {
        switch (placed.CameraMode)
        {
            case HighlightCameraModeEnum.World:
                return Own.WorldCamera ??= CreateHighlighter("World-Highlighter", HighlightLayer, source, null);
            case HighlightCameraModeEnum.UI when placed.RootCanvas is { } root:
                if (!Own.UICameras.TryGetValue(root, out var highlighter))
                    Own.UICameras[root] = highlighter = CreateHighlighter(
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

    private static Tables Own => Live.Value ??= new();

    private static void DestroyIdleHighlighters()
    {
        if (Own.WorldCamera is { DockedNodes.Count: 0 })
        {
            Own.WorldCamera.Node.Destroy();
            Own.WorldCamera = null;
        }
        foreach (var (canvas, highlighter) in Own.UICameras.Where(pair => pair.Value.DockedNodes.Count == 0).ToArray())
        {
            highlighter.Node.Destroy();
            Own.UICameras.Remove(canvas);
        }
    }

    private static void ReleaseWaiters()
    {
        foreach (var waiter in Own.Waiters)
            waiter.Restore();
        Own.Waiters.Clear();
    }

    private sealed class Tables
    {
        public readonly Dictionary<Node, HighlightNode> Placed = [];
        public readonly Dictionary<Node, HighlightCamera> Docked = [];
        public readonly Dictionary<Canvas, HighlightCamera> UICameras = [];
        public readonly HashSet<HighlightNode> Waiters = [];
        public HighlightCamera? WorldCamera;
        public DarkLayer? DarkLayer;
    }
}
