using SkiaSharp;

namespace Vantorel.Desktop;

/// <summary>The window, drawn with OpenGL on a graphics card and by the processor elsewhere: see <see cref="Drawing"/>.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    // Leaves room for the title bar.
    private const int HeightToSpare = 64;
    private const int SmallestHeight = 400;

    private readonly SDL_Window* _window;
    private readonly string _title;

    /// <param name="way">Unless chosen, the way to draw even where the game would choose the other.</param>
    public GameWindow(string title, DrawingWay way)
    {
        _title = title;
        ConnectToDisplay(title);
        var whyProcessor = $"as {Drawing.Variable} asks";
        if (way != DrawingWay.Processor)
        {
            OpenGlSurface.RequestFormat();
            _window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
            var openGl = _window is null ? null : OpenGlSurface.TryCreate(_window, way, out whyProcessor);
            if (_window is null)
                whyProcessor = $"there is no OpenGL here ({SDL_GetError()?.TrimEnd('.')})";
            if (openGl is not null)
            {
                (Surface, Renderer) = (openGl, openGl.Renderer);
                Choice =
                    way == DrawingWay.OpenGl
                        ? $"OpenGL ({Renderer}), as {Drawing.Variable} asks"
                        : $"OpenGL ({Renderer})";
            }
            else
            {
                SDL_DestroyWindow(_window);
            }
        }
        if (Surface is null)
        {
            // Or SDL would try OpenGL once more for the copying, and reopen the window to do so.
            if (SDL_GetCurrentVideoDriver() == "x11")
                SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            _window = Create(title, 0);
            if (_window is null)
                throw new LaunchException($"The window cannot be opened: {SDL_GetError()}");
            Surface = new PixelSurface(_window);
            Choice = way == DrawingWay.Processor ? $"the processor, {whyProcessor}" : $"the processor: {whyProcessor}";
        }
        SDL_SetWindowMinimumSize(_window, WidthFor(SmallestHeight), SmallestHeight);
        _largest = Largest();
        SDL_ShowWindow(_window);
    }

    /// <summary>The way the window is drawn, and why: "OpenGL (its renderer)" or "the processor" with the reason.</summary>
    public string Choice { get; } = "";

    /// <summary>The OpenGL renderer that draws the window, or null when the processor does.</summary>
    public string? Renderer { get; }

    public IWindowSurface Surface { get; } = null!;

    /// <summary>
    /// In the display's own pixels, and never larger than the display: a window that is made larger still, as some
    /// window managers let a program do, is drawn only in that part of it.
    /// </summary>
    public SKSizeI Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            if ((width, height) != _lastSize)
            {
                _lastSize = (width, height);
                _largest = Largest();
            }
            return new SKSizeI(Math.Clamp(width, 1, _largest.Width), Math.Clamp(height, 1, _largest.Height));
        }
    }

    private (int, int) _lastSize;
    private SKSizeI _largest = new(int.MaxValue, int.MaxValue);
    private (int, int) _display;

    /// <summary>The window's display, in its pixels; the window is kept within it.</summary>
    private SKSizeI Largest()
    {
        SDL_Rect bounds = default;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &bounds) || bounds.w <= 0 || bounds.h <= 0)
            return new SKSizeI(int.MaxValue, int.MaxValue);
        // Told again only when it changes: a window manager may take each telling as a reason to resize the window.
        if ((bounds.w, bounds.h) != _display)
        {
            _display = (bounds.w, bounds.h);
            SDL_SetWindowMaximumSize(_window, bounds.w, bounds.h);
        }
        var density = Math.Max(1, Density);
        return new SKSizeI((int)MathF.Ceiling(bounds.w * density), (int)MathF.Ceiling(bounds.h * density));
    }

    /// <summary>The display's pixels to one of the units that the mouse is reported in.</summary>
    public float Density => SDL_GetWindowPixelDensity(_window);

    public bool IsMinimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    public void SetIcon(SKImage icon)
    {
        using var bitmap = new SKBitmap(icon.Info.WithAlphaType(SKAlphaType.Unpremul));
        icon.ReadPixels(bitmap.Info, bitmap.GetPixels());
        var picture = PixelSurface.Share(bitmap);
        SDL_SetWindowIcon(_window, picture);
        SDL_DestroySurface(picture);
    }

    /// <summary>Flashes the window and puts a text before its title. Null takes both back.</summary>
    public void ShowNotice(string? notice)
    {
        SDL_SetWindowTitle(_window, notice is null ? _title : $"{FitForTitle(notice)} - {_title}");
        SDL_FlashWindow(
            _window,
            notice is null ? SDL_FlashOperation.SDL_FLASH_CANCEL : SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED
        );
    }

    public void Dispose()
    {
        Surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    // On X11, a title with any letter beyond ASCII never reaches the window manager, so accents come off.
    private static string FitForTitle(string text)
    {
        const string Accented = "áéíóúñäöüÁÉÍÓÚÑÄÖÜ’";
        const string Plain = "aeiounaouAEIOUNAOU'";
        return SDL_GetCurrentVideoDriver() == "x11"
            ? string.Concat(text.Replace("ß", "ss").Select(WithoutAccent).Where(char.IsAscii))
            : text;

        static char WithoutAccent(char letter) =>
            Accented.IndexOf(letter) is var index and >= 0 ? Plain[index] : letter;
    }

    private static void ConnectToDisplay(string title)
    {
        SDL_SetAppMetadata(title, null, CommandLine.Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // An idle game runs for hours beside other work, and should not act as if it had the screen to itself.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        // Left to choose, SDL would end on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(
                SDL_HINT_VIDEO_DRIVER,
                Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "wayland,x11"
            );

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open the window on: {SDL_GetError()}");
    }

    private static SDL_Window* Create(string title, SDL_WindowFlags drawing)
    {
        SDL_Rect room = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room);
        var height = Math.Max(room.h - HeightToSpare, SmallestHeight);
        return SDL_CreateWindow(
            title,
            WidthFor(height),
            height,
            drawing
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
    }

    private static int WidthFor(int height) => (int)(height * Screen.DesignFrame.X / Screen.DesignFrame.Y);
}
