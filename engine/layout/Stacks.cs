/*
 * Sizes and places the children of rows, columns and grids in two passes. To measure,
 * MeasureContent adds the padding to what MeasureFlow works out from the children's Measured
 * sizes, which must therefore be known first. To arrange, ArrangeChildren takes the padding off
 * again and hands the rest to ArrangeFlow, which repeats MeasureFlow to find the spare room. Both
 * passes must skip the same children, so they share Flows.
 */
namespace Vantorel.Engine;

/// <summary>Room left free inside a container's edges.</summary>
public readonly record struct Padding(float Left, float Top, float Right, float Bottom)
{
    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public Rect Inside(Rect outer) =>
        Rect.Between(outer.Min + new Vector2(Left, Top), outer.Max - new Vector2(Right, Bottom));
}

/// <summary>A node that places its active children itself, and by default is as large as they need.</summary>
public abstract class Container(float gap, ReadOnlySpan<Node> children) : Node(children)
{
    public float Gap => gap;

    public Padding Padding { get; init; }

    /// <summary>Where the children gather when there is room to spare.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    private protected static bool Flows(Node child) => child is { Active: true, IsFloating: false };

    /// <summary>
    /// Arrange is given the pivot's position, not the corner: a child 100 wide with a pivot of 0.5
    /// and its corner at 20 goes to 70.
    /// </summary>
    private protected static void Place(Node child, Vector2 corner) =>
        child.Arrange(corner + child.Measured * child.Pivot, child.Measured);

    protected sealed override Vector2 MeasureContent() => MeasureFlow() + Padding.Total;

    private protected sealed override void ArrangeChildren(Rect bounds)
    {
        // Children outside the flow get the full bounds, with no padding taken off, and use up no
        // room.
        foreach (var child in ChildList)
        {
            if (!Flows(child))
                child.ArrangeIn(bounds);
        }
        ArrangeFlow(Padding.Inside(bounds));
    }

    private protected abstract Vector2 MeasureFlow();

    private protected abstract void ArrangeFlow(Rect area);
}

/// <summary>Children one after another along an axis.</summary>
public abstract class Stack(Vector2 axis, float gap, ReadOnlySpan<Node> children) : Container(gap, children)
{
    private Vector2 Across => Vector2.One - axis;

    private protected sealed override Vector2 MeasureFlow()
    {
        // Starts one gap short, since each child adds a gap: sizes 100 and 60 with a gap of 10
        // give -10 + 110 + 70 = 170.
        Vector2 length = -Gap * axis,
            breadth = default;
        foreach (var child in ChildList)
        {
            if (!Flows(child))
                continue;
            length += (child.Measured + new Vector2(Gap)) * axis;
            breadth = Vector2.Max(breadth, child.Measured * Across);
        }
        // With no flowing child the length is still minus one gap, hence the floor of zero.
        return Vector2.Max(length, Vector2.Zero) + breadth;
    }

    private protected sealed override void ArrangeFlow(Rect area)
    {
        // When the children need more than the area, the spare room is negative and the alignment
        // decides which side they overhang.
        var next = area.Min + (area.Size - MeasureFlow()) * Alignment * axis;
        foreach (var child in ChildList)
        {
            if (!Flows(child))
                continue;
            Place(child, next + (area.Size - child.Measured) * Alignment * Across);
            next += (child.Measured + new Vector2(Gap)) * axis;
        }
    }
}

public class Row(float gap, params ReadOnlySpan<Node> children) : Stack(Vector2.UnitX, gap, children);

public class Column(float gap, params ReadOnlySpan<Node> children) : Stack(Vector2.UnitY, gap, children);

/// <summary>Rows of equal cells, each as large as the largest child. A short last row follows the alignment.</summary>
public class Grid(int columns, float gap, params ReadOnlySpan<Node> children) : Container(gap, children)
{
    private protected sealed override Vector2 MeasureFlow()
    {
        var (step, count) = Cells();
        // Rounds the rows up: 7 children in 3 columns take (7 + 2) / 3 = 3 rows. This divides even
        // without children, so columns must not be 0.
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        return count == 0 ? Vector2.Zero : cells * step - new Vector2(Gap);
    }

    private protected sealed override void ArrangeFlow(Rect area)
    {
        var (step, count) = Cells();
        var top = area.Y + (area.Height - MeasureFlow().Y) * Alignment.Y;
        var index = 0;
        foreach (var child in ChildList)
        {
            if (!Flows(child))
                continue;
            var (row, column) = Math.DivRem(index++, columns);
            // Of 7 children in 3 columns, the last row holds min(3, 7 - 6) = 1 cell and is aligned
            // by that width alone.
            var rowWidth = Math.Min(columns, count - row * columns) * step.X - Gap;
            var cell =
                new Vector2(area.X + (area.Width - rowWidth) * Alignment.X, top) + new Vector2(column, row) * step;
            // The step includes a gap, which must come off before the child is centred in its
            // cell.
            Place(child, cell + (step - new Vector2(Gap) - child.Measured) / 2);
        }
    }

    private (Vector2 Step, int Count) Cells()
    {
        var (cell, count) = (Vector2.Zero, 0);
        foreach (var child in ChildList)
        {
            if (Flows(child))
                (cell, count) = (Vector2.Max(cell, child.Measured), count + 1);
        }
        return (cell + new Vector2(Gap), count);
    }
}
