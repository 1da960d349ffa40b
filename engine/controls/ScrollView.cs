namespace Vantorel.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Shows part of a longer node. It follows a drag, glides on afterwards, and answers the wheel.</summary>
public class ScrollView : Selectable, IDragHandler, IWheelHandler
{
    // The share of its speed that a glide loses each second, as an exponent.
    private const float Friction = 4;
    private const float RestingSpeed = 10;
    private const float PixelsPerNotch = 160;

    private readonly Vector2 _axis;
    private float _speed;
    private bool _isDragged;

    public ScrollView(Axis axis, Node content)
        : base([content])
    {
        _axis = axis == Axis.Vertical ? Vector2.UnitY : Vector2.UnitX;
        Content = content.Docked(axis == Axis.Vertical ? Anchor.Top : Anchor.Left);
        ClipsChildren = true;
    }

    public Node Content { get; }

    /// <summary>How far the content can move.</summary>
    public float Range => Math.Max(0, Vector2.Dot(Content.ActualSize - ActualSize, _axis));

    /// <summary>How far the content has moved from its top or left end. Setting it stops a glide.</summary>
    public float Offset
    {
        get => -Vector2.Dot(Content.Position, _axis);
        set
        {
            _speed = 0;
            MoveTo(value);
        }
    }

    public bool IsGliding => _speed != 0;

    /// <summary>0 at the top or left end, 1 at the other.</summary>
    public float Progress
    {
        get => Range > 0 ? Offset / Range : 0;
        set => Offset = value * Range;
    }

    /// <summary>The offset that brings a node of the content as near to the middle as it can get.</summary>
    public float OffsetCentering(Node node)
    {
        var distance = Vector2.Zero;
        for (var step = node; step != this; step = step.Parent!)
        {
            var point = step == node ? node.Bounds.Center : distance;
            distance = Vector2.Transform(point, step.LocalMatrix);
        }
        return Math.Clamp(Offset + Vector2.Dot(distance - Bounds.Center, _axis), 0, Range);
    }

    void IDragHandler.OnDrag(Vector2 point, Vector2 movement)
    {
        if (!IsInteractable)
            return;
        var distance = -Vector2.Dot(movement, _axis);
        MoveTo(Offset + distance);
        _isDragged = true;
        if (Time.UnscaledDelta > 0)
            _speed = float.Lerp(_speed, distance / Time.UnscaledDelta, 0.5f);
    }

    void IDragHandler.OnDragEnd() => _isDragged = false;

    // A glide covers its speed divided by the friction.
    void IWheelHandler.OnWheel(float notches) => _speed -= IsInteractable ? notches * PixelsPerNotch * Friction : 0;

    protected override void OnUpdate(float deltaTime)
    {
        if (_isDragged)
            return;
        var slower = _speed * MathF.Exp(-Friction * Time.UnscaledDelta);
        var wanted = Offset + (_speed - slower) / Friction;
        MoveTo(wanted);
        _speed = Offset == wanted && Math.Abs(slower) > RestingSpeed ? slower : 0;
    }

    private void MoveTo(float offset) => Content.Position = -_axis * Math.Clamp(offset, 0, Range);
}
