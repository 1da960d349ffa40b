using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>
/// What the lowest cameras drew when a window came to hide most of it. While the window stays, that part of the
/// scene stands still behind it, in this one picture, rather than being drawn afresh in every frame for the
/// margins around the window.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    private readonly List<Matrix3x2> _views = [];
    private SKSurface? _surface;
    private GRRecordingContext? _context;
    private SKSizeI _size;

    /// <summary>Whether the picture holds what the first cameras show as they stand now.</summary>
    public bool Shows(SKCanvas screen, List<Camera> cameras, int count)
    {
        if (_surface is null || screen.Context != _context || SizeOf(screen) != _size || _views.Count != count)
            return false;
        for (var i = 0; i < count; i++)
        {
            if (cameras[i].WorldToScreenMatrix != _views[i])
                return false;
        }
        return true;
    }

    /// <summary>A canvas the size of the screen, for the first cameras to draw on.</summary>
    public SKCanvas Start(SKCanvas screen, List<Camera> cameras, int count)
    {
        var size = SizeOf(screen);
        if (_surface is null || size != _size || screen.Context != _context)
        {
            _surface?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height);
            _surface = screen.Context is { } card ? SKSurface.Create(card, false, info) : SKSurface.Create(info);
            (_size, _context) = (size, screen.Context);
        }
        _views.Clear();
        for (var i = 0; i < count; i++)
            _views.Add(cameras[i].WorldToScreenMatrix);
        return _surface.Canvas;
    }

    /// <summary>Lays a part of the picture in its place on the screen.</summary>
    public void Draw(SKCanvas screen, Rect part)
    {
        if (_surface is null || part.Width <= 0 || part.Height <= 0)
            return;
        screen.Save();
        screen.ResetMatrix();
        screen.ClipRect(Painter.ToSkia(part));
        _surface.Draw(screen, 0, 0, null);
        screen.Restore();
    }

    /// <summary>Lets the picture go once no window hides the scene.</summary>
    public void Forget()
    {
        _surface?.Dispose();
        _surface = null;
        _views.Clear();
    }

    public void Dispose() => Forget();

    private static SKSizeI SizeOf(SKCanvas screen) =>
        new((int)MathF.Ceiling(Screen.Size.X), (int)MathF.Ceiling(Screen.Size.Y));
}
