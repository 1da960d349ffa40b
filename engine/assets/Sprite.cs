using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Vantorel.Engine;

/// <summary>
/// A picture: an SVG file under art/, rasterised at about the size it is shown, so that it is sharp on any display.
/// Sprites never change, so one set serves every game of the process.
/// </summary>
public sealed partial class Sprite : Asset
{
    // Rasters come in steps of √2, from an eighth of the natural size to eight times it.
    private const int StepsEachWay = 6;

    // Slight enlargement does not show, and is not worth a raster of twice the memory.
    private const float ToleratedEnlargement = 1.1f;

    private static readonly ConcurrentDictionary<string, Sprite> Known = new();

    // A shape is a square when its hole is negative, and otherwise a disc with a hole of that share of its radius.
    private static readonly ConcurrentDictionary<(float Hole, SKColor Color), Sprite> Shapes = new();

    private readonly string _file;
    private readonly (Color From, Color To)[] _swaps;
    private readonly SKImage?[] _rasters = new SKImage?[2 * StepsEachWay + 1];
    private readonly SpritePart?[] _parts = new SpritePart?[2 * StepsEachWay + 1];
    private readonly Lock _gate = new();
    private SKPicture? _drawing;
    private Vector2? _size;

    /// <summary>The natural side of <see cref="Disc"/> and <see cref="Swatch"/>.</summary>
    public const float ShapeSide = 64;

    // Shapes in colours that animate would otherwise fill the atlas.
    private const int MostShapes = 1024;

    private Sprite(string key, string file, (Color, Color)[] swaps)
        : base(key) => (_file, _swaps) = (file, swaps);

    private Sprite(string key, Vector2 size, Action<SKCanvas> draw)
        : this(key, "", [])
    {
        using var recorder = new SKPictureRecorder();
        draw(recorder.BeginRecording(SKRect.Create(size.X, size.Y)));
        (_drawing, _size) = (recorder.EndRecording(), size);
    }

    /// <summary>The natural size, in design pixels.</summary>
    public Vector2 Size => _size ??= ReadSize();

    /// <param name="key">The file's path under art/, without its ending.</param>
    public static Sprite Of(string key) =>
        Known.GetOrAdd(key, static key => new Sprite(key, Path.Combine(Folder, "art", key + ".svg"), []));

    /// <summary>The same drawing with some of its #RRGGBB colours swapped for others.</summary>
    public Sprite Recolored(params (Color From, Color To)[] swaps) =>
        Known.GetOrAdd(
            Key + string.Concat(swaps.Select(swap => $" {swap.From}>{swap.To}")),
            key => new Sprite(key, _file, [.. _swaps, .. swaps])
        );

    /// <summary>A disc of a colour, the size of <see cref="Swatch"/>; null once there are too many.</summary>
    public static Sprite? Disc(SKColor color) => Shape(0, color);

    /// <summary>A ring of a colour, whose hole is a share of its outer radius; null once there are too many.</summary>
    public static Sprite? Annulus(SKColor color, float hole) =>
        Shape(Math.Clamp(MathF.Round(hole * 64) / 64, 0, 1), color);

    /// <summary>A square of a colour; null once there are too many.</summary>
    public static Sprite? Swatch(SKColor color) => Shape(-1, color);

    public override void Prepare(float displayScale)
    {
        if (AtlasPage.IsInUse)
            Part(displayScale);
        else
            Raster(displayScale);
    }

    /// <summary>A picture of the sprite's own, as the processor draws it.</summary>
    /// <param name="scale">Screen pixels to a pixel of the natural size.</param>
    public SKImage Raster(float scale)
    {
        var step = StepFor(scale);
        ref var raster = ref _rasters[step + StepsEachWay];
        if (raster is not null)
            return raster;
        lock (_gate)
        {
            if (raster is not null)
                return raster;
            using var pixels = Rasterise(MathF.Pow(2, step / 2f));
            pixels.SetImmutable();
            return raster = SKImage.FromBitmap(pixels);
        }
    }

    /// <summary>The sprite's pixels on a page that it shares with other sprites, as a graphics card draws it.</summary>
    /// <param name="scale">Screen pixels to a pixel of the natural size.</param>
    public SpritePart Part(float scale)
    {
        var step = StepFor(scale);
        ref var part = ref _parts[step + StepsEachWay];
        if (part is { } known)
            return known;
        lock (_gate)
            return part ??= AtlasPage.Pack(Rasterise(MathF.Pow(2, step / 2f)), fading: _file.Length == 0);
    }

    private static Sprite? Shape(float hole, SKColor color)
    {
        if (Shapes.TryGetValue((hole, color), out var known))
            return known;
        if (Shapes.Count >= MostShapes)
            return null;
        return Shapes.GetOrAdd(
            (hole, color),
            static shape => new Sprite(
                $"{(shape.Hole < 0 ? "swatch" : "disc")} {shape.Color} {shape.Hole}",
                new Vector2(ShapeSide),
                canvas =>
                {
                    using var paint = new SKPaint { Color = shape.Color, IsAntialias = true };
                    const float radius = ShapeSide / 2;
                    if (shape.Hole < 0)
                    {
                        canvas.DrawPaint(paint);
                        return;
                    }
                    (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, radius * (1 - shape.Hole));
                    if (shape.Hole == 0)
                        paint.Style = SKPaintStyle.Fill;
                    canvas.DrawCircle(radius, radius, shape.Hole == 0 ? radius : radius * (1 + shape.Hole) / 2, paint);
                }
            )
        );
    }

    private static int StepFor(float scale) =>
        (int)Math.Clamp(MathF.Ceiling(2 * MathF.Log2(scale / ToleratedEnlargement)), -StepsEachWay, StepsEachWay);

    [GeneratedRegex("#[0-9A-Fa-f]{6}\\b")]
    private static partial Regex HexColor();

    [GeneratedRegex("viewBox=\"\\S+ \\S+ (\\S+) (\\S+?)\"")]
    private static partial Regex ViewBox();

    private string ReadSource()
    {
        try
        {
            return File.ReadAllText(_file);
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            throw new AssetException(this, exception);
        }
    }

    // Layout asks for the size long before anything is drawn, so this does not parse the drawing.
    private Vector2 ReadSize()
    {
        var box = ViewBox().Match(ReadSource());
        return box.Success
            ? new Vector2(Number(1), Number(2))
            : throw new AssetException(this, new FormatException("It has no viewBox."));

        float Number(int group) =>
            float.Parse(box.Groups[group].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    private string Swap(Match color) =>
        Array.FindIndex(_swaps, swap => swap.From.ToString().Equals(color.Value, StringComparison.OrdinalIgnoreCase))
            is var index
                and >= 0
            ? _swaps[index].To.ToString()
            : color.Value;

    // Only the strokes are kept: the parsed document around them is many times as large.
    private SKPicture ReadDrawing()
    {
        using var svg = SKSvg.CreateFromSvg(_swaps.Length == 0 ? ReadSource() : HexColor().Replace(ReadSource(), Swap));
        var picture = svg.Picture ?? throw new AssetException(this, new FormatException("It is no drawing."));
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
    }

    private SKBitmap Rasterise(float scale)
    {
        var picture = _drawing ??= ReadDrawing();
        var raster = new SKBitmap((int)MathF.Ceiling(Size.X * scale), (int)MathF.Ceiling(Size.Y * scale));
        using var canvas = new SKCanvas(raster);
        canvas.Clear();
        canvas.Scale(raster.Width / picture.CullRect.Width, raster.Height / picture.CullRect.Height);
        canvas.DrawPicture(picture);
        return raster;
    }
}
