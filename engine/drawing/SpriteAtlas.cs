using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Where a sprite's pixels at one size lie: a rectangle of a picture that it may share with others.</summary>
public readonly record struct SpritePart(AtlasPage Page, SKRectI Area)
{
    public SKRect Source => Area;
}

/// <summary>
/// A picture that holds many small rasters side by side. A graphics card draws a run of sprites from one picture
/// in one go, where a texture of each sprite's own costs a draw apiece; the processor does not mind either way.
/// </summary>
/// <remarks>Pages are never emptied: sprites never change, and one set of them serves every game of the process.</remarks>
public sealed class AtlasPage
{
    public const int Side = 2048;

    // Larger rasters are few, and would leave a page mostly empty: they get a picture of their own.
    public const int LargestPacked = 512;

    // Each raster's edge is repeated this far around it, so that smooth sampling at its border reads its own pixels.
    private const int Gutter = 2;

    // Rows at the foot of each page are kept for the shapes that follow the sprites drawn from it.
    private const int KeptForShapes = 160;

    // A shelf may take rasters a little lower than itself; lower ones open a shelf of their own.
    private const float ShelfWaste = 0.75f;

    private static readonly Lock Gate = new();
    private static readonly List<AtlasPage> Shared = [];

    private readonly SKBitmap _pixels;
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private SKImage _image;
    private int _top;
    private volatile bool _changed;

    private AtlasPage(SKBitmap pixels)
    {
        _pixels = pixels;
        _image = Wrap();
    }

    /// <summary>The page as it is now. A page that gains a raster shows it from the next call on.</summary>
    public SKImage Image
    {
        get
        {
            if (_changed)
                lock (Gate)
                    if (_changed)
                        (_image, _changed) = (Wrap(), false);
            return _image;
        }
    }

    /// <summary>Finds room for a raster, and copies it there.</summary>
    /// <param name="raster">Premultiplied pixels in the platform's order, which the page takes over.</param>
    /// <param name="fading">Whether the raster fades out at its edges when drawn, which smooths the edges of a shape
    /// that fills it; otherwise they stay as sharp as a picture's own.</param>
    public static SpritePart Pack(SKBitmap raster, bool fading = false)
    {
        var size = new SKSizeI(raster.Width, raster.Height);
        if (size.Width > LargestPacked || size.Height > LargestPacked)
        {
            raster.SetImmutable();
            return new SpritePart(new AtlasPage(raster), new SKRectI(0, 0, size.Width, size.Height));
        }

        lock (Gate)
        {
            var page = Shared.Count > 0 ? Shared[^1] : null;
            if (page?.TryPlace(size, KeptForShapes) is not { } area)
            {
                Shared.Add(page = new AtlasPage(Blank()));
                area = page.TryPlace(size, KeptForShapes)!.Value;
            }
            page.CopyInto(area, raster, fading);
            raster.Dispose();
            return new SpritePart(page, area);
        }
    }

    /// <summary>Copies a small raster of a shape onto this page, if it has room; it fades at its edges.</summary>
    /// <returns>Null when it has none, and then the raster is left alone.</returns>
    public SpritePart? TryPack(SKBitmap raster)
    {
        var size = new SKSizeI(raster.Width, raster.Height);
        if (_pixels.IsImmutable || size.Width > LargestPacked || size.Height > LargestPacked)
            return null;
        lock (Gate)
        {
            if (TryPlace(size, kept: 0) is not { } area)
                return null;
            CopyInto(area, raster, fading: true);
            raster.Dispose();
            return new SpritePart(this, area);
        }
    }

    private static SKBitmap Blank()
    {
        var pixels = new SKBitmap(new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        pixels.Erase(SKColors.Transparent);
        return pixels;
    }

    // The bitmap outlives every image over it, and its pixels never move.

    private SKImage Wrap() => SKImage.FromPixels(_pixels.Info, _pixels.GetPixels(), _pixels.RowBytes);

    /// <param name="kept">Rows at the foot of the page that a new shelf must leave free.</param>
    private SKRectI? TryPlace(SKSizeI size, int kept)
    {
        var (width, height) = (size.Width + 2 * Gutter, size.Height + 2 * Gutter);
        for (var i = 0; i < _shelves.Count; i++)
        {
            var (y, shelf, used) = _shelves[i];
            if (height <= shelf && height >= shelf * ShelfWaste && used + width <= Side)
            {
                _shelves[i] = (y, shelf, used + width);
                return SKRectI.Create(used + Gutter, y + Gutter, size.Width, size.Height);
            }
        }
        if (_top + height > Side - kept)
            return null;
        _shelves.Add((_top, height, width));
        _top += height;
        return SKRectI.Create(Gutter, _top - height + Gutter, size.Width, size.Height);
    }

    private void CopyInto(SKRectI area, SKBitmap raster, bool fading)
    {
        if (raster.ColorType != _pixels.ColorType)
            throw new ArgumentException($"A page holds {_pixels.ColorType} pixels, not {raster.ColorType}.");
        var from = MemoryMarshal.Cast<byte, uint>(raster.GetPixelSpan());
        var to = Pixels;
        for (var y = 0; y < area.Height; y++)
            from.Slice(y * raster.RowBytes / 4, area.Width).CopyTo(to.Slice((area.Top + y) * Side + area.Left));
        if (!fading)
            Extrude(area);
        _changed = true;
    }

    private Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(_pixels.GetPixelSpan());

    /// <summary>Repeats the outermost pixels of an area into the gutter around it.</summary>
    private void Extrude(SKRectI area)
    {
        var pixels = Pixels;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            var row = pixels.Slice(y * Side, Side);
            row[(area.Left - Gutter)..area.Left].Fill(row[area.Left]);
            row[area.Right..(area.Right + Gutter)].Fill(row[area.Right - 1]);
        }
        var (left, width) = (area.Left - Gutter, area.Width + 2 * Gutter);
        for (var i = 1; i <= Gutter; i++)
        {
            pixels.Slice(area.Top * Side + left, width).CopyTo(pixels.Slice((area.Top - i) * Side + left, width));
            pixels
                .Slice((area.Bottom - 1) * Side + left, width)
                .CopyTo(pixels.Slice((area.Bottom - 1 + i) * Side + left, width));
        }
    }
}
