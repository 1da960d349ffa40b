using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Fills its rectangle with copies of a sprite, without seams. One copy has its top left corner at the pivot.</summary>
public sealed class Tiling(Sprite sprite) : Visual
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private SKImage? _raster;
    private SKShader? _shader;

    public Sprite Sprite => sprite;

    /// <summary>When false, there is one row of copies, whose top and bottom edges are drawn out to fill the rest.</summary>
    public bool RepeatsDown { get; init; } = true;

    protected internal override void Draw(Painter painter)
    {
        var paint = painter.Fill(Color.White);
        paint.Shader = ShaderOf(sprite.Raster(painter.PixelScale));
        painter.Canvas.DrawRect(Painter.ToSkia(Bounds), paint);
        paint.Shader = null;
    }

    protected override void OnDestroy() => _shader?.Dispose();

    private SKShader? ShaderOf(SKImage raster)
    {
        if (raster == _raster)
            return _shader;

        _shader?.Dispose();
        _raster = raster;
        return _shader = raster.ToShader(
            SKShaderTileMode.Repeat,
            RepeatsDown ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp,
            Smooth,
            SKMatrix.CreateScale(sprite.Size.X / raster.Width, sprite.Size.Y / raster.Height)
        );
    }
}
