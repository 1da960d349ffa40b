using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>A picture to draw on, kept from frame to frame, on the graphics card of the screen if it has one.</summary>
internal sealed class KeptSurface : IDisposable
{
    private GRRecordingContext? _context;

    /// <summary>Null until <see cref="Fit"/> is called, and after <see cref="Dispose"/>.</summary>
    public SKSurface? Surface { get; private set; }

    public SKSizeI Size { get; private set; }

    /// <summary>Whether the surface is there, of this size, where the screen draws.</summary>
    public bool Fits(SKCanvas screen, SKSizeI size) =>
        Surface is not null && size == Size && screen.Context == _context;

    /// <summary>The surface, made afresh when it does not <see cref="Fits">fit</see>.</summary>
    public SKSurface Fit(SKCanvas screen, SKSizeI size)
    {
        if (Fits(screen, size))
            return Surface!;
        Surface?.Dispose();
        var info = new SKImageInfo(size.Width, size.Height);
        Surface = screen.Context is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info);
        (Size, _context) = (size, screen.Context);
        return Surface;
    }

    public void Dispose()
    {
        Surface?.Dispose();
        Surface = null;
    }
}
