namespace Vantorel.Engine;

/// <summary>A node that draws something, beneath its children.</summary>
public abstract class Visual(params ReadOnlySpan<Node> children) : Node(children)
{
    /// <summary>Where the renderer last drew the visual, to tell whether it stands still.</summary>
    internal StillMark Mark;

    /// <summary>Multiplies what this node draws, but not what its children do.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether all drawing stays in or close to the node's rectangle, so that it can be skipped when that is out of sight.</summary>
    protected internal virtual bool StaysInBounds => false;

    /// <summary>A rectangle that the drawing fills entirely, so that what lies behind it need not be drawn.</summary>
    protected internal virtual Rect SolidPart => default;

    /// <summary>Draws in the node's own space. It must not change the game.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>
    /// Whether what <see cref="Draw"/> depends on, beyond the node's place, rectangle and tint, has changed since the
    /// last call; null where the visual cannot tell, and is then drawn afresh in every frame. It speaks only for
    /// the class that declares it together with <see cref="Draw"/>: a class that draws otherwise cannot tell.
    /// </summary>
    private protected virtual bool? LookChanged() => null;

    /// <inheritdoc cref="LookChanged"/>
    internal bool? HasLookChanged() => TellsLook.Get(GetType()) ? LookChanged() : null;

    /// <summary>For each class of visual, whether its look is told by the class that draws it.</summary>
    private static class TellsLook
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> Known = new();

        public static bool Get(Type type) =>
            Known.GetOrAdd(type, static type => Declarer(type, nameof(Draw)) == Declarer(type, nameof(LookChanged)));

        private static Type? Declarer(Type type, string method) =>
            type.GetMethod(
                method,
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )?.DeclaringType;
    }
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

    private protected override bool? LookChanged() => false;
}
