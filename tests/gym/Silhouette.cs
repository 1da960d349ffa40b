using SkiaSharp;

namespace Vantorel.Tests;

/// <summary>
/// The screen pixels that a node and what is under it draw, opaque or nearly, as the player's screen shows them
/// in the current frame: a finer look than the rectangle of the node's bounds, which is empty for a figure.
/// </summary>
internal sealed class Silhouette
{
    private const byte Opaque = 128;

    private readonly bool[] _pixels;
    private readonly int _width;

    private Silhouette(bool[] pixels, int width, Rect bounds) => (_pixels, _width, Bounds) = (pixels, width, bounds);

    /// <summary>The smallest rectangle of screen pixels around what is drawn; empty when nothing is.</summary>
    public Rect Bounds { get; }

    public static Silhouette Of(Node node)
    {
        var (width, height) = ((int)Screen.Size.X, (int)Screen.Size.Y);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var painter = new Painter();
        canvas.Clear(SKColors.Transparent);
        painter.Canvas = canvas;
        Draw(node, 1);
        painter.Flush();
        canvas.Flush();

        var pixels = new bool[width * height];
        var alphas = bitmap.GetPixelSpan();
        var (min, max) = (new Vector2(width, height), Vector2.Zero);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            if (alphas[y * width + x] < Opaque)
                continue;
            pixels[y * width + x] = true;
            (min, max) = (Vector2.Min(min, new(x, y)), Vector2.Max(max, new(x + 1, y + 1)));
        }
        return new(pixels, width, max.X > min.X ? Rect.Between(min, max) : default);

        void Draw(Node at, float alpha)
        {
            if (at is not { Active: true, Visible: true, Alpha: > 0 })
                return;
            alpha *= at.Alpha;
            if (at is Visual visual && Camera.Seeing(at.EffectiveLayer) is { } camera)
            {
                var m = at.WorldMatrix * camera.WorldToScreenMatrix;
                canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
                painter.PixelScale = m.M11;
                painter.Tint = visual.Color.WithAlpha(visual.Color.A * alpha);
                visual.Draw(painter);
                painter.Flush();
            }
            foreach (var child in at.Children)
                Draw(child, alpha);
        }
    }

    /// <summary>How many pixels both silhouettes cover.</summary>
    public int Overlap(Silhouette other)
    {
        var common = Bounds.Intersect(other.Bounds);
        var count = 0;
        for (var y = (int)common.Y; y < (int)common.Max.Y; y++)
        for (var x = (int)common.X; x < (int)common.Max.X; x++)
            count += _pixels[y * _width + x] && other._pixels[y * _width + x] ? 1 : 0;
        return count;
    }
}
