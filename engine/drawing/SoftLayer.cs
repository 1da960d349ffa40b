using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>
/// A picture at a fraction of the screen's resolution, for what is soft enough not to show it: see
/// <see cref="Node.Resolution"/>. Its pixels are kept from frame to frame.
/// </summary>
internal sealed class SoftLayer : IDisposable
{
    public const float LowestResolution = 0.25f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _paint = new();
    private readonly KeptSurface _kept = new();

    /// <summary>From the pixels of the screen to those of the picture.</summary>
    public Matrix3x2 FromScreen(Rect area, float resolution) =>
        Matrix3x2.CreateTranslation(-area.Min) * Matrix3x2.CreateScale(resolution);

    /// <summary>A clear canvas for a part of the screen.</summary>
    public SKCanvas Start(SKCanvas screen, Rect area, float resolution)
    {
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling(area.Width * resolution)),
            Math.Max(1, (int)MathF.Ceiling(area.Height * resolution))
        );
        var canvas = _kept.Fit(screen, size).Canvas;
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    /// <summary>Lays what was drawn since <see cref="Start"/> over its part of the screen.</summary>
    public void Finish(SKCanvas screen, Rect area, float resolution)
    {
        // The surface is drawn as it stands, through the transform that drawing a snapshot of it into its place would
        // take, so that no snapshot's wrapper is left behind each frame.
        var size = _kept.Size;
        var place = SKRect.Create(area.X, area.Y, size.Width / resolution, size.Height / resolution);
        var toPlace = SKMatrix.CreateScaleTranslation(
            place.Width / size.Width,
            place.Height / size.Height,
            place.Left,
            place.Top
        );
        screen.Save();
        screen.Concat(in toPlace);
        _kept.Surface!.Draw(screen, 0, 0, Smooth, _paint);
        screen.Restore();
    }

    public void Dispose()
    {
        _kept.Dispose();
        _paint.Dispose();
    }
}
