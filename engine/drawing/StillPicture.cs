using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>
/// What the lowest cameras drew when a window came over them. While the window stays, that part of the scene stands
/// still behind it, in this one picture, rather than being drawn afresh in every frame.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    private readonly List<Matrix3x2> _views = [];
    private readonly KeptSurface _kept = new();

    /// <summary>Whether the picture holds what the first cameras show as they stand now.</summary>
    public bool Shows(SKCanvas screen, List<Camera> cameras, int count)
    {
        if (!_kept.Fits(screen, ScreenSize) || _views.Count != count)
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
        _views.Clear();
        for (var i = 0; i < count; i++)
            _views.Add(cameras[i].WorldToScreenMatrix);
        return _kept.Fit(screen, ScreenSize).Canvas;
    }

    /// <summary>Lays a part of the picture in its place on the screen.</summary>
    public void Draw(SKCanvas screen, Rect part)
    {
        if (_kept.Surface is not { } surface || part.Width <= 0 || part.Height <= 0)
            return;
        screen.Save();
        screen.ResetMatrix();
        screen.ClipRect(Painter.ToSkia(part));
        surface.Draw(screen, 0, 0, null);
        screen.Restore();
    }

    /// <summary>Lets the picture go once no window is over the scene.</summary>
    public void Forget()
    {
        _kept.Dispose();
        _views.Clear();
    }

    public void Dispose() => Forget();

    private static SKSizeI ScreenSize => new((int)MathF.Ceiling(Screen.Size.X), (int)MathF.Ceiling(Screen.Size.Y));
}
