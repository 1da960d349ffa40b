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

    // Rows at the foot of each page are kept for copies of rasters from other pages, which let the sprites drawn
    // next to those of this page join their run.
    private const int KeptForCopies = 512;

    // A shelf may take rasters a little lower than itself; lower ones open a shelf of their own.
    private const float ShelfWaste = 0.75f;

    private static readonly Lock Gate = new();
    private static readonly List<AtlasPage> Shared = [];

    private readonly SKBitmap _pixels;
    private readonly List<(int Y, int Height, int Used)> _shelves = [];
    private readonly Dictionary<SpritePart, SpritePart> _copies = [];
    private readonly List<SKRectI> _free = [];
    private readonly Dictionary<SKRectI, SKRectI> _slots = [];
    private readonly List<SKRectI> _written = [];
    private SKRectI _everWritten;
    private SKImage _image;
    private ICardPage? _onCard;
    private int _top;
    private static int s_frame;
    private static IGraphicsCard? s_card;

    private volatile bool _changed;
    private int _wrappedIn = -1;

    private AtlasPage(SKBitmap pixels)
    {
        _pixels = pixels;
        _image = Wrap();
    }

    /// <summary>Whether anything draws from pages: only a graphics card does.</summary>
    public static bool IsInUse { get; set; }

    /// <summary>
    /// The graphics card that keeps pages, if the platform draws with one. A page on a card is brought up to date by
    /// the areas written to it, where a picture of its pixels would be copied to the card whole at each change.
    /// </summary>
    public static IGraphicsCard? Card
    {
        get => s_card;
        set
        {
            lock (Gate)
            {
                s_card = value;
                // Each page may go to the card at once, however often it was shown this frame.
                foreach (var page in Shared)
                    page._wrappedIn = -1;
            }
        }
    }

    /// <summary>
    /// The page as it is now. Without a <see cref="Card"/>, a graphics card takes a copy of the whole picture each time
    /// that it changes, so it changes at most once a frame: a raster added later shows on the processor at once, but
    /// on a graphics card only from the next frame.
    /// </summary>
    public SKImage Image
    {
        get
        {
            if (_changed && (_wrappedIn != s_frame || _onCard is not null))
                lock (Gate)
                    if (_changed)
                        (_image, _changed, _wrappedIn) = (Renew(), false, s_frame);
            return _image;
        }
    }

    /// <summary>Takes the pages off a card that is going away: they show their pixels as pictures again.</summary>
    public static void LeaveCard(IGraphicsCard card)
    {
        lock (Gate)
        {
            if (s_card == card)
                s_card = null;
            foreach (var page in Shared)
                if (page._onCard is not null)
                    (page._onCard, page._changed, page._wrappedIn) = (null, true, -1);
        }
    }

    /// <summary>Lets each page that changed show its new rasters in the frame that begins.</summary>
    public static void NextFrame() => Interlocked.Increment(ref s_frame);

    /// <summary>Counts the frames drawn.</summary>
    public static int Frame => s_frame;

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
            // The first page with room, so that none is left with much of it unused.
            var (page, area) = (default(AtlasPage), default(SKRectI));
            foreach (var candidate in Shared)
                if (candidate.TryPlace(size, KeptForCopies) is { } found)
                {
                    (page, area) = (candidate, found);
                    break;
                }
            if (page is null)
            {
                Shared.Add(page = new AtlasPage(Blank()));
                area = page.TryPlace(size, KeptForCopies)!.Value;
            }
            page.CopyInto(area, raster, fading);
            raster.Dispose();
            return new SpritePart(page, area);
        }
    }

    /// <summary>A copy of a raster on this page, made the first time that it is asked for, if there is room.</summary>
    /// <returns>The raster itself when it is here already, or too large, or there is no room.</returns>
    public SpritePart Near(SpritePart part)
    {
        if (part.Page == this || part.Page._pixels.IsImmutable || _pixels.IsImmutable)
            return part;
        lock (Gate)
        {
            if (_copies.TryGetValue(part, out var copy))
                return copy;
            var area = TryPlace(new SKSizeI(part.Area.Width, part.Area.Height), kept: 0);
            if (area is { } found)
            {
                var (from, to) = (SKRectI.Inflate(part.Area, Gutter, Gutter), SKRectI.Inflate(found, Gutter, Gutter));
                var source = part.Page.Pixels;
                var target = Pixels;
                for (var y = 0; y < from.Height; y++)
                    source
                        .Slice((from.Top + y) * Side + from.Left, from.Width)
                        .CopyTo(target[((to.Top + y) * Side + to.Left)..]);
                Written(to);
            }
            return _copies[part] = area is { } placed ? new SpritePart(this, placed) : part;
        }
    }

    /// <summary>Gives back the room of a raster that is no longer drawn, and of its copies on other pages.</summary>
    /// <remarks>It must not be drawn again, and the part is not to be used any more.</remarks>
    public static void Free(SpritePart part)
    {
        var page = part.Page;
        if (page._pixels.IsImmutable)
            return;
        lock (Gate)
        {
            page._free.Add(
                page._slots.Remove(part.Area, out var slot) ? slot : SKRectI.Inflate(part.Area, Gutter, Gutter)
            );
            foreach (var other in Shared)
                if (other._copies.Remove(part, out var copy) && copy.Page == other)
                    Free(copy);
        }
    }

    private bool HasFreed(SKSizeI size) => _free.Exists(slot => Fits(slot, size));

    // A freed slot is taken whole, by a raster that does not waste most of it.
    private static bool Fits(SKRectI slot, SKSizeI size) =>
        size.Width + 2 * Gutter <= slot.Width
        && size.Height + 2 * Gutter <= slot.Height
        && slot.Width * slot.Height <= 2 * (size.Width + 2 * Gutter) * (size.Height + 2 * Gutter);

    // Zeroed by the system, so that rows take memory only once something is written to them.
    private static unsafe SKBitmap Blank()
    {
        var info = new SKImageInfo(Side, Side, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        var pixels = new SKBitmap();
        pixels.InstallPixels(info, (nint)NativeMemory.AllocZeroed((nuint)info.BytesSize64), info.RowBytes);
        return pixels;
    }

    // The bitmap outlives every image over it, and its pixels never move.
    private SKImage Wrap() => SKImage.FromPixels(_pixels.Info, _pixels.GetPixels(), _pixels.RowBytes);

    private SKImage Renew()
    {
        if (_onCard is null && !_pixels.IsImmutable && Card?.TryKeep(_pixels) is { } kept)
        {
            // What was written before the page went to the card goes with it.
            _onCard = kept;
            _written.Clear();
            _written.Add(_everWritten);
        }
        if (_onCard is null)
        {
            _written.Clear();
            return Wrap();
        }
        foreach (var area in _written)
            _onCard.Write(area);
        _written.Clear();
        return _onCard.Image;
    }

    private void Written(SKRectI area)
    {
        _changed = true;
        _everWritten = _everWritten.IsEmpty ? area : SKRectI.Union(_everWritten, area);
        if (_written.Count > 0 && _written[^1] is var last && last.IntersectsWith(area))
            _written[^1] = SKRectI.Union(last, area);
        else
            _written.Add(area);
    }

    /// <param name="kept">Rows at the foot of the page that a new shelf must leave free.</param>
    private SKRectI? TryPlace(SKSizeI size, int kept)
    {
        var (width, height) = (size.Width + 2 * Gutter, size.Height + 2 * Gutter);
        if (_free.FindIndex(slot => Fits(slot, size)) is var freed and >= 0)
        {
            var slot = _free[freed];
            _free.RemoveAt(freed);
            // What was there may show in the gutter of what comes.
            ClearRows(slot);
            var area = SKRectI.Create(slot.Left + Gutter, slot.Top + Gutter, size.Width, size.Height);
            _slots[area] = slot;
            return area;
        }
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
        Written(SKRectI.Inflate(area, Gutter, Gutter));
    }

    private void ClearRows(SKRectI slot)
    {
        var pixels = Pixels;
        for (var y = slot.Top; y < slot.Bottom; y++)
            pixels.Slice(y * Side + slot.Left, slot.Width).Clear();
        Written(slot);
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
