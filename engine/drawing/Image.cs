using SkiaSharp;

namespace Vantorel.Engine;

public enum FillMethod
{
    /// <summary>From left to right.</summary>
    Horizontal,

    /// <summary>From the bottom up.</summary>
    Vertical,

    /// <summary>Clockwise, from <see cref="Image.FillOrigin"/>.</summary>
    Radial,
}

/// <summary>
/// A sprite, fitted into the node's rectangle with its proportions kept, and shown whole or in part. Shapes that are
/// drawn in code derive from it, so that they can stand wherever a picture or a fill is asked for.
/// </summary>
public class Image(Sprite? sprite = null, params ReadOnlySpan<Node> children) : Visual(children)
{
    private Sprite? _sprite = sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetLayoutInput(ref _sprite, value);
    }

    /// <summary>How much is shown, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Interpolation.Clamp01(value);
    } = 1;

    public FillMethod FillMethod { get; set; }

    /// <summary>Where a radial fill starts, in degrees clockwise from the top.</summary>
    public float FillOrigin { get; set; }

    protected internal override bool StaysInBounds => true;

    protected override Vector2 MeasureContent() => Sprite?.Size ?? Vector2.Zero;

    // A shape that derives from it draws more than this, and must tell its own number.
    protected internal override long? DrawingKey =>
        GetType() == typeof(Image) && Sprite is { } sprite
            ? HashCode.Combine(sprite, Bounds, FillAmount, FillMethod, FillOrigin)
            : null;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null || FillAmount == 0)
            return;
        var fit = Bounds.Size / Sprite.Size;
        var place = Rect.Centered(Bounds.Center, Sprite.Size * Math.Min(fit.X, fit.Y));
        if (FillAmount == 1)
        {
            painter.Sprite(Sprite, place);
            return;
        }

        painter.Canvas.Save();
        if (FillMethod == FillMethod.Radial)
            ClipToWedge(painter.Canvas, place);
        else
            painter.Canvas.ClipRect(Painter.ToSkia(FilledPart(place)));
        painter.Sprite(Sprite, place);
        painter.Canvas.Restore();
    }

    /// <summary>The part of a rectangle that a straight fill covers.</summary>
    protected Rect FilledPart(Rect whole) =>
        FillMethod == FillMethod.Vertical
            ? whole with
            {
                Y = whole.Max.Y - whole.Height * FillAmount,
                Height = whole.Height * FillAmount,
            }
            : whole with
            {
                Width = whole.Width * FillAmount,
            };

    private void ClipToWedge(SKCanvas canvas, Rect place)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(place.Center.X, place.Center.Y);
        builder.ArcTo(Painter.ToSkia(place.Grown(place.Width)), FillOrigin - 90, 360 * FillAmount, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }
}
