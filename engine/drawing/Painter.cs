using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>What a <see cref="Visual"/> draws with: the canvas, set to the visual's own space, and its tint.</summary>
public sealed class Painter : IDisposable
{
    // Tints that animate would otherwise fill the cache.
    private const int MostCachedTints = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _picture = new();
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public SKCanvas Canvas { get; internal set; } = null!;

    /// <summary>The visual's colour, faded by its own alpha and that of the nodes above it. It multiplies all that is drawn.</summary>
    public Color Tint { get; set; }

    /// <summary>Screen pixels to a design pixel, which decides how finely sprites are rasterised.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>The whole screen, in the visual's own space.</summary>
    public Rect ScreenBounds =>
        Canvas.LocalClipBounds is var clip ? new(clip.Left, clip.Top, clip.Width, clip.Height) : default;

    public static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>The shared paint, set up to fill.</summary>
    public SKPaint Fill(Color color)
    {
        _fill.Color = (color * Tint).ToSkia();
        return _fill;
    }

    /// <summary>The shared paint, set up to draw round-ended lines.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        _stroke.Color = (color * Tint).ToSkia();
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    public void RoundRect(Rect rect, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius >= 0)
            Canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
    }

    /// <summary>A line with round ends. It is drawn as a turned pill, which costs a fraction of a stroked path.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        var length = Vector2.Distance(from, to);
        var along = length > 0 ? (to - from) / length : Vector2.UnitX;
        Canvas.Save();
        Canvas.Concat(new SKMatrix(along.X, -along.Y, from.X, along.Y, along.X, from.Y, 0, 0, 1));
        RoundRect(new Rect(0, 0, length, 0).Grown(width / 2), width / 2, Fill(color));
        Canvas.Restore();
    }

    public void Sprite(Sprite sprite, Rect place)
    {
        var enlargement = Math.Max(place.Width / sprite.Size.X, place.Height / sprite.Size.Y);
        if (enlargement <= 0)
            return;
        var tint = Tint.ToSkia();
        _picture.Color = SKColors.White.WithAlpha(tint.Alpha);
        _picture.ColorFilter = FilterFor(tint.WithAlpha(255));
        Canvas.DrawImage(sprite.Raster(PixelScale * enlargement), ToSkia(place), Smooth, _picture);
    }

    /// <summary>Draws a sprite with its pivot at a point, turned and scaled about that.</summary>
    public void Sprite(Sprite sprite, Vector2 at, Vector2 pivot, float degrees, Vector2 scale)
    {
        Canvas.Save();
        Canvas.Translate(at.X, at.Y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale.X, scale.Y);
        Sprite(sprite, Rect.Between(-pivot * sprite.Size, (Vector2.One - pivot) * sprite.Size));
        Canvas.Restore();
    }

    public void Dispose()
    {
        _fill.Dispose();
        _stroke.Dispose();
        _picture.Dispose();
        ForgetTints();
    }

    private SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (_tints.TryGetValue(tint, out var filter))
            return filter;
        if (_tints.Count == MostCachedTints)
            ForgetTints();
        return _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
