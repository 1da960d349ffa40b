namespace Vantorel.Engine;

/// <summary>A node that draws something, beneath its children.</summary>
public abstract class Visual(params ReadOnlySpan<Node> children) : Node(children)
{
    /// <summary>Multiplies what this node draws, but not what its children do.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether all drawing stays in or close to the node's rectangle, so that it can be skipped when that is out of sight.</summary>
    protected internal virtual bool StaysInBounds => false;

    /// <summary>A rectangle that the drawing fills entirely, so that what lies behind it need not be drawn.</summary>
    protected internal virtual Rect SolidPart => default;

    /// <summary>
    /// A number for what the visual draws now, where it can tell one: the same number must mean the same drawing,
    /// whatever else has changed. On the processor a visual with a number is drawn once for each number and then shown
    /// as that picture, so a visual drawn from many turned pieces tells one.
    /// </summary>
    protected internal virtual long? DrawingKey => null;

    /// <summary>
    /// Whether the numbers that <see cref="DrawingKey"/> tells come round again, as the steps of a looping clip do, so
    /// that each look is kept the first time it is drawn; otherwise only a look that has stood for a while is.
    /// </summary>
    protected internal virtual bool LooksComeAgain => false;

    /// <summary>
    /// What the visual draws beneath <see cref="Draw"/>, in every frame, whether that is drawn or shown from a picture:
    /// for a visual that tells a <see cref="DrawingKey"/>, what stands still and would only enlarge each picture of it.
    /// </summary>
    protected internal virtual void DrawBeneath(Painter painter) { }

    /// <summary>Draws in the node's own space. It must not change the game.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>
/// A colour over the whole screen, however wide the window is. As a hit target it stops every pointer. While it is
/// opaque nothing behind it is drawn.
/// </summary>
public class ScreenFill : Visual
{
    public override bool Covers(Vector2 localPoint) => true;

    protected internal override Rect SolidPart => Rect.Everywhere;

    /// <summary>
    /// A shade behind a window: while it darkens the screen by at least <see cref="StillsFrom"/>, what the cameras
    /// below its own drew stands still behind it, as one picture, rather than being drawn afresh in every frame.
    /// </summary>
    public bool Stills { get; init; }

    /// <summary>The least darkening at which a shade that <see cref="Stills"/> holds the scene behind it still.</summary>
    public const float StillsFrom = 0.25f;

    protected internal override void Draw(Painter painter) =>
        painter.Canvas.DrawColor(painter.Tint.ToSkia(), SkiaSharp.SKBlendMode.SrcOver);
}
