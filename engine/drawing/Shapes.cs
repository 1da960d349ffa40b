using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>A rounded rectangle in <see cref="Visual.Color"/>. As a fill it keeps its round ends.</summary>
public class Box(params ReadOnlySpan<Node> children) : Image(null, children)
{
    /// <summary>Anything beyond half the shorter side makes a pill or a disc.</summary>
    public float Radius { get; set; }

    public Color Outline { get; set; } = Color.Clear;

    public float OutlineWidth { get; set; }

    /// <summary>The height of a darker lip along the bottom, which gives depth.</summary>
    public float Lip { get; set; }

    /// <summary>How much darker the lip is.</summary>
    public float LipShade { get; set; } = 0.18f;

    /// <summary>The height of a bright streak along the top.</summary>
    public float Gloss { get; set; }

    /// <summary>A rounded corner stays within this share of its radius from the sides, where it is furthest from them.</summary>
    private const float CornerCut = 0.3f;

    // Boxes whose size or colours animate would otherwise fill the atlas.
    private const int MostRasters = 2048;

    private static readonly ConcurrentDictionary<Look, SpritePart> Rasters = new();

    protected internal override Rect SolidPart =>
        FillAmount == 1 ? LaidOutBounds.Grown(-Radius * CornerCut - 1) : default;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount == 0)
            return;
        var alpha = painter.Tint.A;
        if (FillAmount == 1 && painter.OnCard && RasterFor(painter.PixelScale) is { } raster)
        {
            painter.Queue(raster, Bounds.Grown(Margin), Color.White.WithAlpha(alpha));
            return;
        }
        var canvas = painter.Canvas;
        DrawShape(
            canvas,
            painter.Fill(Color.White),
            painter.Stroke(Color.White, 0),
            Color.White.WithAlpha(alpha),
            Bounds
        );
    }

    // A box that draws more than this must tell its own number.
    protected internal override long? DrawingKey =>
        FillAmount == 1 && GetType() == typeof(Box) ? HashCode.Combine(LookAt(1), Bounds.Min) : null;

    // The outline reaches beyond the rectangle, and smoothing a pixel beyond that.
    private float Margin => OutlineWidth / 2 + 2;

    /// <summary>On a graphics card a box is a picture, so that it joins the sprites around it in a single draw.</summary>
    private SpritePart? RasterFor(float pixelScale)
    {
        var pixels = (Bounds.Size + new Vector2(2 * Margin)) * pixelScale;
        if (pixels.X > AtlasPage.LargestPacked || pixels.Y > AtlasPage.LargestPacked || pixels.X < 1 || pixels.Y < 1)
            return null;
        var look = LookAt(MathF.Round(pixelScale * 64) / 64);
        if (Rasters.TryGetValue(look, out var known))
            return known;
        if (Rasters.Count >= MostRasters)
            return null;
        return Rasters.GetOrAdd(look, Rasterise);
    }

    private Look LookAt(float scale) =>
        new(Bounds.Size, scale, Radius, Color.WithAlpha(1), Outline, OutlineWidth, Lip, LipShade, Gloss);

    private SpritePart Rasterise(Look look)
    {
        var size = (look.Size + new Vector2(2 * Margin)) * look.Scale;
        var raster = new SKBitmap((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
        using (var canvas = new SKCanvas(raster))
        using (var fill = new SKPaint { IsAntialias = true })
        using (var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke })
        {
            canvas.Clear();
            canvas.Scale(raster.Width / (look.Size.X + 2 * Margin), raster.Height / (look.Size.Y + 2 * Margin));
            canvas.Translate(Margin, Margin);
            DrawShape(canvas, fill, stroke, Color.White, new Rect(0, 0, look.Size.X, look.Size.Y));
        }
        return AtlasPage.Pack(raster, fading: true);
    }

    /// <param name="tint">Multiplies the colours that the paints are given.</param>
    private void DrawShape(SKCanvas canvas, SKPaint fill, SKPaint stroke, Color tint, Rect bounds)
    {
        var body = FilledPart(bounds);
        if (FillMethod == FillMethod.Horizontal)
            body = body with
            {
                Width = Math.Max(body.Width, Math.Min(bounds.Width, Math.Min(2 * Radius, body.Height))),
            };
        var color = Color.WithAlpha(1);

        if (Lip > 0)
        {
            // Only the foot of it shows, and on a panel the rest would be most of the screen.
            var top = Math.Max(body.Y, body.Max.Y - 2 * Radius - Lip);
            RoundRect(canvas, Rect.Between(body.Min with { Y = top }, body.Max), Radius, Fill(color.Darker(LipShade)));
        }
        RoundRect(canvas, body with { Height = body.Height - Lip }, Radius, Fill(color));
        if (Gloss > 0)
        {
            var inset = Math.Min(Radius, body.Height / 2) / 2;
            var streak = new Rect(body.X + inset, body.Y + Gloss / 2, body.Width - 2 * inset, Gloss);
            RoundRect(canvas, streak, Gloss, Fill(color.Lighter(0.3f)));
        }
        if (OutlineWidth > 0)
        {
            (stroke.Color, stroke.StrokeWidth) = ((Outline * tint).ToSkia(), OutlineWidth);
            RoundRect(canvas, body, Radius, stroke);
        }

        SKPaint Fill(Color color)
        {
            fill.Color = (color * tint).ToSkia();
            return fill;
        }
    }

    private static void RoundRect(SKCanvas canvas, Rect rect, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius >= 0)
            canvas.DrawRoundRect(Painter.ToSkia(rect), radius, radius, paint);
    }

    /// <summary>All that decides a box's picture.</summary>
    private readonly record struct Look(
        Vector2 Size,
        float Scale,
        float Radius,
        Color Color,
        Color Outline,
        float OutlineWidth,
        float Lip,
        float LipShade,
        float Gloss
    );
}

/// <summary>A ring in <see cref="Visual.Color"/>, drawn clockwise as far as it is filled.</summary>
public class Ring : Image
{
    public required float Thickness { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount == 0 || painter.TryArc(Bounds, Thickness, FillOrigin - 90, 360 * FillAmount, Color.White))
            return;
        var circle = Painter.ToSkia(Bounds.Grown(-Thickness / 2));
        painter.Canvas.DrawArc(
            circle,
            FillOrigin - 90,
            360 * FillAmount,
            false,
            painter.Stroke(Color.White, Thickness)
        );
    }
}
