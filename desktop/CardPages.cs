/*
 * Creates OpenGL textures, lets Skia draw from them as images, and copies changed areas of a
 * bitmap into them. TryCreate looks up the functions, TryKeep makes a page for a bitmap, and the
 * page's Write sends an area of it. These calls change OpenGL state behind Skia's back, so both
 * paths end their OpenGL work with ResetContext. The OpenGL context must be current throughout,
 * including in Dispose.
 */
using SkiaSharp;

namespace Vantorel.Desktop;

/// <summary>
/// Pages of sprites as textures of the graphics card's own. Skia would copy a picture of a page's pixels to the card
/// whole at each change, and keep the copies it replaced until its budget ran out; these take only what was written.
/// </summary>
internal sealed unsafe class CardPages : IGraphicsCard, IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint PixelUnpackBuffer = 0x88EC;

    private readonly GRContext _skia;
    private readonly List<Page> _pages = [];
    private readonly delegate* unmanaged<int, uint*, void> _makeTextures;
    private readonly delegate* unmanaged<int, uint*, void> _deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> _bindTexture;
    private readonly delegate* unmanaged<uint, uint, void> _bindBuffer;
    private readonly delegate* unmanaged<uint, int, void> _setUnpacking;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _makeImage;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> _writeImage;

    /// <summary>
    /// Stores whatever the lookup returns, null included, and calls none of it. TryCreate must
    /// check the pointers before an instance is handed out.
    /// </summary>
    private CardPages(GRContext skia, Func<string, nint> find)
    {
        _skia = skia;
        _makeTextures = (delegate* unmanaged<int, uint*, void>)find("glGenTextures");
        _deleteTextures = (delegate* unmanaged<int, uint*, void>)find("glDeleteTextures");
        _bindTexture = (delegate* unmanaged<uint, uint, void>)find("glBindTexture");
        _bindBuffer = (delegate* unmanaged<uint, uint, void>)find("glBindBuffer");
        _setUnpacking = (delegate* unmanaged<uint, int, void>)find("glPixelStorei");
        _makeImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find("glTexImage2D");
        _writeImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)find(
            "glTexSubImage2D"
        );
    }

    /// <returns>Null when the card's library lacks a function that this needs.</returns>
    public static CardPages? TryCreate(GRContext skia, Func<string, nint> find)
    {
        var pages = new CardPages(skia, find);
        return
            pages._makeTextures is null
            || pages._deleteTextures is null
            || pages._bindTexture is null
            || pages._bindBuffer is null
            || pages._setUnpacking is null
            || pages._makeImage is null
            || pages._writeImage is null
            ? null
            : pages;
    }

    /// <summary>
    /// Gives null for a bitmap in another channel format, or when Skia won't wrap the texture. The
    /// page keeps the bitmap itself and reads it at each Write, so the bitmap must outlive those
    /// writes.
    /// </summary>
    public ICardPage? TryKeep(SKBitmap pixels)
    {
        if (pixels.ColorType is not (SKColorType.Bgra8888 or SKColorType.Rgba8888))
            return null;
        uint texture;
        _makeTextures(1, &texture);
        Unpack(texture, rowLength: 0);
        // The null pointer reserves storage without filling it. The bitmap's present pixels are
        // not copied here, so an area holds nothing defined until it is written.
        _makeImage(Texture2D, 0, (int)Rgba8, pixels.Width, pixels.Height, 0, Order(pixels), UnsignedByte, null);
        _skia.ResetContext();
        // The format is RGBA even for a BGRA bitmap, since it describes the texture and not the
        // source. Skia only borrows the texture, which is why this class deletes it, on failure as
        // well.
        var image = SKImage.FromTexture(
            _skia,
            new GRBackendTexture(pixels.Width, pixels.Height, false, new GRGlTextureInfo(Texture2D, texture, Rgba8)),
            GRSurfaceOrigin.TopLeft,
            SKColorType.Rgba8888,
            pixels.AlphaType
        );
        if (image is null)
        {
            _deleteTextures(1, &texture);
            return null;
        }
        var page = new Page(this, pixels, texture, image);
        _pages.Add(page);
        return page;
    }

    public void Dispose()
    {
        foreach (var page in _pages)
        {
            // The image goes before the texture it draws from. The bitmaps are left to their
            // owner.
            page.Image.Dispose();
            var texture = page.Texture;
            _deleteTextures(1, &texture);
        }
        _pages.Clear();
    }

    // The card turns the processor's order of channels into its own as it copies.
    private static uint Order(SKBitmap pixels) => pixels.ColorType == SKColorType.Bgra8888 ? Bgra : Rgba;

    /// <summary>Binds the texture for copying into it from the processor's memory, which Skia may have set otherwise.</summary>
    private void Unpack(uint texture, int rowLength)
    {
        // With a buffer bound here, OpenGL would take the pointer passed to it as an offset into
        // that buffer, not as an address in memory.
        _bindBuffer(PixelUnpackBuffer, 0);
        _bindTexture(Texture2D, texture);
        _setUnpacking(UnpackAlignment, 4);
        // Counted in pixels, not bytes. Zero means that rows are as long as the copied area is
        // wide.
        _setUnpacking(UnpackRowLength, rowLength);
    }

    private void Write(Page page, SKRectI area)
    {
        var pixels = page.Pixels;
        // Cuts the area to the bitmap, so that no memory outside it is read. An area wholly
        // outside becomes empty and is skipped.
        area.Intersect(SKRectI.Create(pixels.Width, pixels.Height));
        if (area.IsEmpty)
            return;
        // The area may be narrower than the bitmap, so OpenGL needs the full row to step by: 4096
        // bytes at 4 per pixel make 1024.
        Unpack(page.Texture, rowLength: pixels.RowBytes / pixels.BytesPerPixel);
        // The area's top left pixel: with rows of 4096 bytes, Left 10 and Top 2 give 2 * 4096 + 10
        // * 4 = 8232 bytes in.
        var first = (byte*)pixels.GetPixels() + area.Top * pixels.RowBytes + area.Left * pixels.BytesPerPixel;
        _writeImage(Texture2D, 0, area.Left, area.Top, area.Width, area.Height, Order(pixels), UnsignedByte, first);
        // Left set, this row length would skew later uploads that expect tightly packed rows.
        _setUnpacking(UnpackRowLength, 0);
        _skia.ResetContext();
    }

    private sealed class Page(CardPages card, SKBitmap pixels, uint texture, SKImage image) : ICardPage
    {
        public SKBitmap Pixels => pixels;
        public uint Texture => texture;
        public SKImage Image => image;

        public void Write(SKRectI area) => card.Write(this, area);
    }
}
