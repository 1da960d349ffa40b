using SkiaSharp;

namespace Vantorel.Desktop;

/// <summary>A way to get Skia's drawing into a window.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>The canvas of the next picture, at the window's present size in pixels.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}

internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    // Pages of sprites are kept apart from this. What it holds are the largest pictures, soft layers and letters,
    // and a budget that cannot hold those of a screen has the card copy them afresh in every frame.
    private const long TextureBudget = 64 << 20;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _skia;
    private readonly CardPages? _pages;
    private SKSurface? _surface;
    private SKSizeI _size;

    private OpenGlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        _window = window;
        _context = context;
        _skia = skia;
        _skia.SetResourceCacheLimit(TextureBudget);
        AtlasPage.Card = _pages = CardPages.TryCreate(skia, FindFunction);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Must come before the window is made.</summary>
    public static void RequestFormat()
    {
        foreach (
            var channel in (SDL_GLAttr[])
                [SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE]
        )
            SDL_GL_SetAttribute(channel, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>The renderer's name for itself, such as a graphics card's.</summary>
    public string Renderer { get; private init; } = "";

    /// <summary>OpenGL in the window, unless it is missing or, when the game chooses, runs on the processor.</summary>
    /// <param name="whyNot">Why not, when it returns null.</param>
    public static OpenGlSurface? TryCreate(SDL_Window* window, DrawingWay way, out string whyNot)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
        {
            whyNot = $"there is no OpenGL here ({SDL_GetError()?.TrimEnd('.')})";
            return null;
        }
        var renderer = ReadRenderer();
        if (way == DrawingWay.Chosen && Drawing.IsSoftware(renderer))
            whyNot = $"OpenGL here is {renderer}, which itself draws on the processor";
        else if (GRGlInterface.Create(FindFunction) is not { } functions)
            whyNot = $"OpenGL here ({renderer}) lacks what Skia needs";
        else
        {
            using (functions)
            {
                if (GRContext.CreateGl(functions) is { } skia)
                {
                    whyNot = "";
                    return new OpenGlSurface(window, context, skia) { Renderer = renderer };
                }
            }
            whyNot = $"Skia cannot draw with OpenGL here ({renderer})";
        }
        SDL_GL_DestroyContext(context);
        return null;
    }

    private static string ReadRenderer()
    {
        var getString = (delegate* unmanaged<uint, byte*>)FindFunction("glGetString");
        var name = getString is null ? null : getString(RendererName);
        return name is null ? "an unnamed renderer" : new string((sbyte*)name).Trim();
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (_surface is null || size != _size)
        {
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(
                size.Width,
                size.Height,
                0,
                StencilBits,
                new GRGlFramebufferInfo(0, Rgba8)
            );
            _surface = SKSurface.Create(_skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _size = size;
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        _skia.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        _surface?.Dispose();
        if (_pages is not null)
        {
            AtlasPage.LeaveCard(_pages);
            _pages.Dispose();
        }
        _skia.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    // X11 answers any name with a stub, and Skia crashes when it calls those that it takes for EGL.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

/// <summary>
/// Draws on the processor, into the window's own pixels where their format is one that Skia draws, and otherwise on
/// a picture that is then copied there.
/// </summary>
internal sealed unsafe class PixelSurface(SDL_Window* window) : IWindowSurface
{
    private SKBitmap? _picture;
    private SKCanvas? _canvas;
    private SDL_Surface* _shown;
    private bool _isShared;

    public SKCanvas Begin(SKSizeI size)
    {
        var shown = SDL_GetWindowSurface(window);
        var shares = shown is not null && shown->w == size.Width && shown->h == size.Height && IsBgra(shown->format);
        if (_picture is null || size != _picture.Info.Size || shares != _isShared || (shares && shown != _shown))
        {
            Dispose();
            _picture = new SKBitmap();
            if (shares)
                _picture.InstallPixels(
                    new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque),
                    shown->pixels,
                    shown->pitch
                );
            else
                _picture.TryAllocPixels(new SKImageInfo(size.Width, size.Height));
            _canvas = new SKCanvas(_picture);
            _shown = shown;
            _isShared = shares;
        }
        return _canvas!;
    }

    public void Present()
    {
        if (!_isShared)
        {
            var picture = Share(_picture!);
            SDL_SetSurfaceBlendMode(picture, SDL_BlendMode.SDL_BLENDMODE_NONE);
            SDL_BlitSurface(picture, null, SDL_GetWindowSurface(window), null);
            SDL_DestroySurface(picture);
        }
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _picture?.Dispose();
        (_canvas, _picture) = (null, null);
    }

    // Blue, green, red and then alpha or nothing, byte by byte, as Skia's BGRA is on this little-endian processor.
    private static bool IsBgra(SDL_PixelFormat format) =>
        BitConverter.IsLittleEndian
        && format is SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;

    /// <summary>A bitmap's pixels as SDL sees them, without a copy.</summary>
    public static SDL_Surface* Share(SKBitmap bitmap) =>
        SDL_CreateSurfaceFrom(
            bitmap.Width,
            bitmap.Height,
            bitmap.ColorType == SKColorType.Bgra8888 ? SDL_PIXELFORMAT_BGRA32 : SDL_PIXELFORMAT_RGBA32,
            bitmap.GetPixels(),
            bitmap.RowBytes
        );
}
