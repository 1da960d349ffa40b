using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Fills its rectangle with copies of a sprite, without seams. One copy has its top left corner at the pivot.</summary>
/// <remarks>
/// A tiling covers the screen, and filtering that many pixels in every frame is slow without a graphics card. So the
/// tile is scaled once and copied pixel for pixel, and a tiling cannot be turned. The processor copies it faster one
/// copy at a time than as a repeating pattern; a graphics card draws the pattern as one rectangle.
/// </remarks>
public sealed class Tiling(Sprite sprite) : Visual
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Sharp = new(SKFilterMode.Nearest);

    private SKImage? _tile;
    private SKShader? _shader;
    private (SKImage, SKPoint)? _shaded;

    public Sprite Sprite => sprite;

    /// <summary>When false, there is one row of copies, whose top and bottom edges are drawn out to fill the rest.</summary>
    public bool RepeatsDown { get; init; } = true;

    protected internal override void Draw(Painter painter)
    {
        var (canvas, paint) = (painter.Canvas, painter.Fill(Color.White));
        var toScreen = canvas.TotalMatrix;
        var tile = TileFor(toScreen.ScaleX);
        if (painter.OnCard)
        {
            DrawRepeated(canvas, paint, tile, new SKPoint(MathF.Round(toScreen.TransX), MathF.Round(toScreen.TransY)));
            return;
        }
        var (width, height) = (tile.Width, tile.Height);

        canvas.Save();
        canvas.ClipRect(Painter.ToSkia(Bounds));
        canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(toScreen.TransX), MathF.Round(toScreen.TransY)));
        var seen = canvas.LocalClipBounds;
        var (top, bottom) = RepeatsDown ? (MathF.Floor(seen.Top / height) * height, seen.Bottom) : (0, height);
        for (var x = MathF.Floor(seen.Left / width) * width; x < seen.Right; x += width)
        {
            for (var y = top; y < bottom; y += height)
                canvas.DrawImage(tile, x, y, Sharp, paint);
            DrawOut(0, new SKRect(x, seen.Top, x + width, top));
            DrawOut(height - 1, new SKRect(x, bottom, x + width, seen.Bottom));
        }
        canvas.Restore();

        void DrawOut(int row, SKRect rest)
        {
            if (rest.Height > 0)
                canvas.DrawImage(tile, SKRect.Create(0, row, width, 1), rest, Sharp, paint);
        }
    }

    /// <summary>On a graphics card, one rectangle of the tile repeated, which is a single draw of few pieces.</summary>
    private void DrawRepeated(SKCanvas canvas, SKPaint paint, SKImage tile, SKPoint corner)
    {
        if (_shader is null || _shaded != (tile, corner))
        {
            _shader?.Dispose();
            _shaded = (tile, corner);
            _shader = tile.ToShader(
                SKShaderTileMode.Repeat,
                RepeatsDown ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
                Sharp,
                SKMatrix.CreateTranslation(corner.X, corner.Y)
            );
        }
        paint.Shader = _shader;
        canvas.Save();
        canvas.ClipRect(Painter.ToSkia(Bounds));
        canvas.ResetMatrix();
        canvas.DrawRect(canvas.LocalClipBounds, paint);
        canvas.Restore();
        paint.Shader = null;
    }

    protected override void OnDestroy()
    {
        _shader?.Dispose();
        _tile?.Dispose();
    }

    private SKImage TileFor(float scale)
    {
        var pixels = Vector2.Max(Vector2.Round(sprite.Size * scale), Vector2.One);
        var size = new SKImageInfo((int)pixels.X, (int)pixels.Y);
        if (_tile is not null && (_tile.Width, _tile.Height) == (size.Width, size.Height))
            return _tile;

        using var surface = SKSurface.Create(size);
        surface.Canvas.DrawImage(sprite.Raster(scale), size.Rect, Smooth);
        _tile?.Dispose();
        return _tile = surface.Snapshot();
    }
}
