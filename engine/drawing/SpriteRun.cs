using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>
/// Sprites from one atlas page that wait to be drawn together. A graphics card pays far more for each draw that it
/// is handed than for its pixels, so the sprites of many nodes go to it as one.
/// </summary>
/// <remarks>
/// Each sprite waits in screen pixels, so the canvas may move in between. It must not gain a clip, as what waits
/// would be cut by it too; it may lose one.
/// </remarks>
internal sealed unsafe partial class SpriteRun : IDisposable
{
    private const int MostSprites = 1024;

    private static readonly ushort[] Corners = MakeCorners();
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPoint[] _places = new SKPoint[4 * MostSprites];
    private readonly SKPoint[] _sources = new SKPoint[4 * MostSprites];
    private readonly uint[] _colors = new uint[4 * MostSprites];
    private readonly SKPaint _paint = new();
    private AtlasPage? _page;
    private SKImage? _image;
    private SKShader? _shader;
    private SKImage? _shaded;
    private SKRectI _clip;
    private int _count;

    /// <summary>The page of the sprites that wait, if any do.</summary>
    public AtlasPage? Page => _count > 0 ? _page : null;

    /// <param name="toScreen">From the page's pixels to the screen's.</param>
    /// <param name="color">Multiplies the sprite's pixels.</param>
    public void Add(SKCanvas canvas, AtlasPage page, SKRect source, in SKMatrix toScreen, SKColor color) =>
        Add(
            canvas,
            page,
            new(source.Left, source.Top),
            new(source.Right, source.Top),
            new(source.Right, source.Bottom),
            new(source.Left, source.Bottom),
            toScreen,
            color
        );

    /// <summary>Adds any four-cornered piece of a page, clockwise; two corners may be one, for a triangle.</summary>
    public void Add(
        SKCanvas canvas,
        AtlasPage page,
        SKPoint a,
        SKPoint b,
        SKPoint c,
        SKPoint d,
        in SKMatrix toScreen,
        SKColor color
    )
    {
        // A page that has gained a sprite since the run began shows it only in a picture of it made afresh.
        var (image, clip) = (page.Image, canvas.DeviceClipBounds);
        if (_count == MostSprites || (_count > 0 && (image != _image || clip != _clip)))
            Flush(canvas);
        (_page, _image, _clip) = (page, image, clip);

        var at = 4 * _count++;
        (_sources[at], _sources[at + 1], _sources[at + 2], _sources[at + 3]) = (a, b, c, d);
        for (var i = at; i < at + 4; i++)
        {
            _places[i] = toScreen.MapPoint(_sources[i]);
            _colors[i] = (uint)color;
        }
    }

    /// <summary>Draws the sprites that wait, under the clip that they were added with.</summary>
    public void Flush(SKCanvas canvas)
    {
        if (_count == 0)
            return;
        if (_image != _shaded)
        {
            _shader?.Dispose();
            _shaded = _image!;
            _shader = _shaded.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Smooth);
        }
        _paint.Shader = _shader;

        var depth = canvas.Save();
        canvas.ResetMatrix();
        if (canvas.DeviceClipBounds != _clip)
            canvas.ClipRect(_clip);
        nint vertices;
        fixed (SKPoint* places = _places)
        fixed (SKPoint* sources = _sources)
        fixed (uint* colors = _colors)
        fixed (ushort* corners = Corners)
            vertices = MakeVertices(SKVertexMode.Triangles, 4 * _count, places, sources, colors, 6 * _count, corners);
        DrawVertices(canvas.Handle, vertices, SKBlendMode.Modulate, _paint.Handle);
        UnrefVertices(vertices);
        canvas.RestoreToCount(depth);
        _count = 0;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _shader?.Dispose();
    }

    private static ushort[] MakeCorners()
    {
        var corners = new ushort[6 * MostSprites];
        for (var i = 0; i < MostSprites; i++)
        {
            // Two triangles of a quad's four corners, clockwise from the top left.
            ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
            for (var j = 0; j < 6; j++)
                corners[6 * i + j] = (ushort)(4 * i + quad[j]);
        }
        return corners;
    }

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_make_copy")]
    private static partial nint MakeVertices(
        SKVertexMode mode,
        int vertexCount,
        SKPoint* positions,
        SKPoint* sources,
        uint* colors,
        int indexCount,
        ushort* indices
    );

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_canvas_draw_vertices")]
    private static partial void DrawVertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport("libSkiaSharp", EntryPoint = "sk_vertices_unref")]
    private static partial void UnrefVertices(nint vertices);
}
