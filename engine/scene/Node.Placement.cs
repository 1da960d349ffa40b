namespace Vantorel.Engine;

// Where a node stands. Lengths are design pixels, y points down, and angles are degrees, clockwise.
public partial class Node
{
    private Vector2 _anchorPoint;
    private Vector2 _measured;
    private Vector2 _actualSize;
    private bool _needsLayout = true;

    /// <summary>How far the pivot lies from the anchor, or from the place that a row, column or grid gave it.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    public float Rotation { get; set; }

    /// <summary>
    /// Along an axis on which the anchors lie apart, this is added to the distance between them. Along any other it
    /// is the size itself, and 0 lets the node take the size of its content.
    /// </summary>
    public Vector2 Size
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>The point of its own rectangle that the node is placed by, and turns and scales about.</summary>
    public Vector2 Pivot
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMin
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = Anchor.Center;

    public Vector2 AnchorMax
    {
        get;
        set => SetLayoutInput(ref field, value);
    } = Anchor.Center;

    /// <summary>Makes a row, column or grid leave this child to its anchors: a background, a badge.</summary>
    public bool IsFloating
    {
        get;
        set => SetLayoutInput(ref field, value);
    }

    /// <summary>The size that the layout gave the node.</summary>
    public Vector2 ActualSize
    {
        get
        {
            EnsureLayout();
            return _actualSize;
        }
    }

    /// <summary>The node's rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Bounds
    {
        get
        {
            EnsureLayout();
            return LaidOutBounds;
        }
    }

    /// <summary>The pivot's place in its parent's space, wherever the layout has put it.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            EnsureLayout();
            return _anchorPoint + Position;
        }
    }

    public Rect WorldBounds => Bounds.Transformed(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            EnsureLayout();
            var matrix = LocalMatrix;
            for (var node = Parent; node is not null; node = node.Parent)
                matrix *= node.LocalMatrix;
            return matrix;
        }
    }

    /// <summary>The pivot's place in the design frame, whose top left corner is (0, 0).</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set
        {
            // Under a parent that is scaled to nothing, every position is the same one.
            if (Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var toParent))
                Position = Vector2.Transform(value, toParent) - _anchorPoint;
        }
    }

    /// <summary>
    /// The pivot's place in another node's space. Unlike a difference of world positions, it holds while whatever is
    /// around both is scaled to nothing.
    /// </summary>
    public Vector2 PositionIn(Node other)
    {
        EnsureLayout();
        var (shared, toShared) = (other, Matrix3x2.Identity);
        for (; !IsWithin(shared); shared = shared.Parent!)
            toShared *= shared.LocalMatrix;

        var point = Vector2.Zero;
        for (var node = this; node != shared; node = node.Parent!)
            point = Vector2.Transform(point, node.LocalMatrix);
        return Matrix3x2.Invert(toShared, out var fromShared) ? Vector2.Transform(point, fromShared) : Vector2.Zero;
    }

    /// <summary>Whether a pointer at this point of the node's own space is on it.</summary>
    public virtual bool Covers(Vector2 localPoint) => LaidOutBounds.Contains(localPoint);

    internal Rect LaidOutBounds => Rect.Between(-Pivot * _actualSize, (Vector2.One - Pivot) * _actualSize);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
            var origin = _anchorPoint + Position;
            return new Matrix3x2(cos * Scale.X, sin * Scale.X, -sin * Scale.Y, cos * Scale.Y, origin.X, origin.Y);
        }
    }

    /// <summary>The size that the node asks of a row, column or grid.</summary>
    internal Vector2 Measured => _measured;

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node._needsLayout = true;
    }

    internal void EnsureLayout()
    {
        var top = this;
        while (top.Parent is not null)
            top = top.Parent;
        if (!top._needsLayout)
            return;
        top.Measure();
        top.Arrange(Vector2.Zero, top._measured);
    }

    /// <summary>Gives the node its place and size within a rectangle of its parent, by its anchors.</summary>
    internal virtual void ArrangeIn(Rect area)
    {
        var min = area.Min + area.Size * AnchorMin;
        var span = area.Size * (AnchorMax - AnchorMin);
        var size = new Vector2(
            AnchorMin.X == AnchorMax.X ? _measured.X : span.X + Size.X,
            AnchorMin.Y == AnchorMax.Y ? _measured.Y : span.Y + Size.Y
        );
        Arrange(min + span * Pivot, size);
    }

    internal void Arrange(Vector2 anchorPoint, Vector2 size)
    {
        _anchorPoint = anchorPoint;
        if (!_needsLayout && size == _actualSize)
            return;
        _needsLayout = false;
        _actualSize = size;
        ArrangeChildren(LaidOutBounds);
    }

    /// <summary>The size that the node takes along an axis for which <see cref="Size"/> gives none.</summary>
    protected virtual Vector2 MeasureContent() => Vector2.Zero;

    private protected virtual void ArrangeChildren(Rect bounds)
    {
        foreach (var child in _children)
            child.ArrangeIn(bounds);
    }

    protected void SetLayoutInput<T>(ref T input, T value)
    {
        if (EqualityComparer<T>.Default.Equals(input, value))
            return;
        input = value;
        InvalidateLayout();
    }

    private void Measure()
    {
        if (!_needsLayout)
            return;
        foreach (var child in _children)
            child.Measure();
        var content = Size is { X: > 0, Y: > 0 } ? Size : MeasureContent();
        _measured = new Vector2(Size.X > 0 ? Size.X : content.X, Size.Y > 0 ? Size.Y : content.Y);
    }
}
