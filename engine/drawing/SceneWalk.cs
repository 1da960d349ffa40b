/*
 * Walks a node tree depth first and returns the accepted nodes sorted for drawing. Run updates the
 * layout, then Visit recurses, combining each node's own values with those its parent hands down.
 * A node that fails enters drops its whole subtree, while one that fails takes is only left out
 * and its children are still visited.
 */
namespace Vantorel.Engine;

/// <summary>A visible node, with all that it takes over from the nodes above it.</summary>
internal readonly record struct PlacedNode(
    Node Node,
    Matrix3x2 Matrix,
    Rect Clip,
    float Alpha,
    RenderLayer Layer,
    int Order,
    int Sequence,
    float Resolution
);

/// <summary>Flattens the tree into back-to-front order. Drawing and hit testing share it, so they cannot disagree.</summary>
internal sealed class SceneWalk(Func<Node, bool> enters, Func<Node, bool> takes)
{
    private readonly List<PlacedNode> _placed = [];

    public ReadOnlySpan<PlacedNode> Run(Node root)
    {
        root.EnsureLayout();
        _placed.Clear();
        Visit(root, new PlacedNode(root, Matrix3x2.Identity, Rect.Everywhere, 1, RenderLayer.World, 0, 0, 1));
        // List.Sort is unstable, so equal orders fall back to visiting sequence: orders 0, 1, 0
        // come out as sequences 0, 2, 1.
        _placed.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Sequence - b.Sequence);
        // The span views the list itself, so it holds only until the next Run.
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_placed);
    }

    private void Visit(Node node, in PlacedNode parent)
    {
        if (!node.Active || !node.Visible || node.Scale.X == 0 || node.Scale.Y == 0 || !enters(node))
            return;
        var placed = new PlacedNode(
            node,
            node.LocalMatrix * parent.Matrix,
            parent.Clip,
            parent.Alpha * node.Alpha,
            node.Layer ?? parent.Layer,
            node.SortingOrder ?? parent.Order,
            _placed.Count,
            Math.Min(parent.Resolution, node.Resolution)
        );
        if (takes(node))
            _placed.Add(placed);
        // Follows the Add, so the clip cuts descendants but not the node itself.
        if (node.ClipsChildren)
            placed = placed with { Clip = placed.Clip.Intersect(node.LaidOutBounds.Transformed(placed.Matrix)) };
        foreach (var child in node.ChildList)
            Visit(child, placed);
    }
}
