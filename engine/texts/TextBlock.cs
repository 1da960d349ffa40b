using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Where one character stands: the middle of its baseline, from the middle of the text, and its turn.</summary>
public readonly record struct GlyphPlace(Vector2 Position, float Degrees);

/// <summary>A text with its colour tags read, broken into lines and shrunk until it fits a box.</summary>
internal sealed partial class TextBlock : IDisposable
{
    private const float LineHeight = 1.25f;
    private const float BaselineDrop = 0.98f;
    private const float ShrinkStep = 0.94f;

    // How closely a balanced wrap finds its width, in font units.
    private const float BalanceTolerance = 0.5f;

    // A text that has stayed the same for this many frames is worth a picture on a graphics card, where it joins the
    // sprites around it in one draw. Counters that tick are drawn as text.
    private const int SettledDraws = 30;

    // Pictures of texts cost a little each; a window that opens with many makes them over a few frames.
    private const int MostPicturesAFrame = 6;

    // Counted on the thread that draws, so that each of the games drawn side by side keeps its own.
    [ThreadStatic]
    private static (int Frame, int Made) t_pictures;

    [ThreadStatic]
    private static int t_frame;

    private SpritePart? _picture;
    private Rect _picturePlace;
    private (float Scale, Color Tint) _pictureLook;
    private int _draws;
    private bool _tooLarge;

    private readonly TextStyle _style;
    private readonly string _plain;
    private readonly List<(int Start, Color? Color)> _colors = [(0, null)];
    private readonly List<(int Start, int End)> _lines = [];
    private readonly List<(SKTextBlob Blob, Color? Color)> _runs = [];
    private readonly ushort[] _glyphs;
    private readonly float[] _advances;

    /// <param name="box">A side of 0 sets no limit.</param>
    public TextBlock(string text, TextStyle style, Vector2 box, bool wraps, bool isPlain)
    {
        _style = style;
        _plain = isPlain ? text : StripTags(text);
        using var font = style.CreateFont(style.Size);
        _glyphs = new ushort[_plain.Length];
        for (var i = 0; i < _plain.Length; i++)
            _glyphs[i] = font.GetGlyph(_plain[i]);
        _advances = font.GetGlyphWidths(_glyphs.AsSpan());

        var limit = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        while (true)
        {
            BreakLines(wraps ? limit.X / Shrink : float.MaxValue);
            // A single line may fill the box's height with its letters alone.
            var spare = _lines.Count == 1 ? (LineHeight - 1) * FontSize : 0;
            var fit = Math.Min(limit.X / Size.X, limit.Y / (Size.Y - spare));
            if (!(fit < 0.999f))
                break;
            Shrink *= wraps ? Math.Max(fit, ShrinkStep) : fit;
        }
        if (wraps && _lines.Count > 1)
            Balance();
    }

    /// <summary>The text's lines as they are drawn.</summary>
    public IEnumerable<string> Lines => _lines.Select(line => _plain[line.Start..line.End]);

    public Vector2 Size { get; private set; }

    public float FontSize => _style.Size * Shrink;

    public int FirstLineLength => _lines[0].End;

    private float Shrink { get; set; } = 1;

    /// <summary>Draws the text around the origin.</summary>
    /// <summary>Opens the budget of pictures for a frame that the calling thread draws.</summary>
    internal static void NextFrame() => t_frame++;

    public void Draw(Painter painter, Vector2 center, float alignment, Func<GlyphPlace, GlyphPlace>? warp)
    {
        if (_runs.Count == 0)
            BuildRuns(alignment, warp);
        var tint = painter.Tint;
        if (painter.OnCard && PictureFor(painter.PixelScale, tint.WithAlpha(1)) is { } picture)
        {
            painter.Queue(
                picture,
                _picturePlace with
                {
                    X = _picturePlace.X + center.X,
                    Y = _picturePlace.Y + center.Y,
                },
                Color.White.WithAlpha(tint.A)
            );
            return;
        }
        if (_style.OutlineReach > 0)
        {
            painter.Tint = Color.White.WithAlpha(tint.A);
            foreach (var (blob, _) in _runs)
                painter.Canvas.DrawText(
                    blob,
                    center.X,
                    center.Y,
                    painter.Stroke(_style.Outline, 2 * _style.OutlineReach * FontSize)
                );
        }
        foreach (var (blob, color) in _runs)
        {
            painter.Tint = color?.WithAlpha(tint.A) ?? tint;
            painter.Canvas.DrawText(blob, center.X, center.Y, painter.Fill(Color.White));
        }
    }

    public void Dispose()
    {
        ForgetPicture();
        foreach (var (blob, _) in _runs)
            blob.Dispose();
        _runs.Clear();
    }

    private SpritePart? PictureFor(float scale, Color tint)
    {
        var look = (MathF.Round(scale * 64) / 64, tint);
        if (look != _pictureLook)
        {
            ForgetPicture();
            (_pictureLook, _draws) = (look, 0);
        }
        if (_picture is { } known)
            return known;
        if (_tooLarge || ++_draws < SettledDraws)
            return null;

        if (t_pictures.Frame != t_frame)
            t_pictures = (t_frame, 0);
        if (t_pictures.Made == MostPicturesAFrame)
            return null;
        t_pictures.Made++;

        var reach = _style.OutlineReach * FontSize + 2 / scale;
        var bounds = SKRect.Empty;
        foreach (var (blob, _) in _runs)
            bounds.Union(blob.Bounds);
        var place = Rect.Between(
            new Vector2(bounds.Left, bounds.Top) - new Vector2(reach),
            new Vector2(bounds.Right, bounds.Bottom) + new Vector2(reach)
        );
        var pixels = place.Size * look.Item1;
        if (pixels.X > AtlasPage.LargestPacked || pixels.Y > AtlasPage.LargestPacked || pixels.X < 1 || pixels.Y < 1)
        {
            // Too large to share a page: drawn as text from now on.
            _tooLarge = true;
            return null;
        }

        var raster = new SKBitmap((int)MathF.Ceiling(pixels.X), (int)MathF.Ceiling(pixels.Y));
        using (var canvas = new SKCanvas(raster))
        using (var paint = new SKPaint { IsAntialias = true })
        {
            canvas.Clear();
            canvas.Scale(look.Item1);
            canvas.Translate(-place.X, -place.Y);
            if (_style.OutlineReach > 0)
            {
                (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (
                    SKPaintStyle.Stroke,
                    2 * _style.OutlineReach * FontSize,
                    SKStrokeJoin.Round,
                    SKStrokeCap.Round
                );
                paint.Color = _style.Outline.ToSkia();
                foreach (var (blob, _) in _runs)
                    canvas.DrawText(blob, 0, 0, paint);
                paint.Style = SKPaintStyle.Fill;
            }
            foreach (var (blob, color) in _runs)
            {
                paint.Color = (color ?? tint).WithAlpha(1).ToSkia();
                canvas.DrawText(blob, 0, 0, paint);
            }
        }
        // The raster's whole pixels reach a little beyond the text's place.
        _picturePlace = place with
        {
            Width = raster.Width / look.Item1,
            Height = raster.Height / look.Item1,
        };
        return _picture = AtlasPage.Pack(raster, fading: true);
    }

    private void ForgetPicture()
    {
        if (_picture is { } picture)
            AtlasPage.Free(picture);
        _picture = null;
    }

    [GeneratedRegex("<color=#([0-9A-Fa-f]{6})>|</color>")]
    private static partial Regex ColorTag();

    private string StripTags(string text)
    {
        if (!text.Contains('<'))
            return text;
        var removed = 0;
        foreach (Match tag in ColorTag().Matches(text))
        {
            var hex = tag.Groups[1];
            _colors.Add(
                (tag.Index - removed, hex.Success ? Color.Hex(int.Parse(hex.ValueSpan, NumberStyles.HexNumber)) : null)
            );
            removed += tag.Length;
        }
        return ColorTag().Replace(text, "");
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _advances[i];
        return width;
    }

    /// <summary>
    /// Breaks the lines again at the narrowest width that still takes as many lines, so that they come out of about
    /// one length and the last is not a word left on its own.
    /// </summary>
    private void Balance()
    {
        var count = _lines.Count;
        var (narrow, wide) = (0f, Size.X / Shrink);
        while (wide - narrow > BalanceTolerance)
        {
            var middle = (narrow + wide) / 2;
            BreakLines(middle);
            if (_lines.Count > count)
                narrow = middle;
            else
                wide = middle;
        }
        BreakLines(wide);
    }

    private void BreakLines(float width)
    {
        _lines.Clear();
        int start = 0,
            lastSpace = -1;
        for (var i = 0; i <= _plain.Length; i++)
        {
            var endsLine = i == _plain.Length || _plain[i] == '\n';
            if (!endsLine && _plain[i] != ' ')
                continue;
            if (lastSpace > start && WidthOf(start, i) > width)
            {
                _lines.Add((start, lastSpace));
                start = lastSpace + 1;
            }
            lastSpace = i;
            if (!endsLine)
                continue;
            _lines.Add((start, i));
            start = i + 1;
        }

        var widest = 0f;
        foreach (var line in _lines)
            widest = Math.Max(widest, WidthOf(line.Start, line.End));
        Size = new Vector2(widest * Shrink, _lines.Count * LineHeight * FontSize);
    }

    private void BuildRuns(float alignment, Func<GlyphPlace, GlyphPlace>? warp)
    {
        using var font = _style.CreateFont(FontSize);
        using var builder = new SKTextBlobBuilder();
        for (var span = 0; span < _colors.Count; span++)
        {
            var spanEnd = span + 1 < _colors.Count ? _colors[span + 1].Start : _plain.Length;
            for (var row = 0; row < _lines.Count; row++)
            {
                var line = _lines[row];
                var (start, end) = (Math.Max(line.Start, _colors[span].Start), Math.Min(line.End, spanEnd));
                if (start >= end)
                    continue;
                var indent = (Size.X - WidthOf(line.Start, line.End) * Shrink) * alignment;
                var pen =
                    new Vector2(
                        indent + WidthOf(line.Start, start) * Shrink,
                        (row * LineHeight + BaselineDrop) * FontSize
                    )
                    - Size / 2;
                if (warp is null)
                    builder.AddRun(_glyphs.AsSpan(start..end), font, new SKPoint(pen.X, pen.Y));
                else
                    builder.AddRotationScaleRun(_glyphs.AsSpan(start..end), font, Warped(start, end, pen, warp));
            }
            if (builder.Build() is { } blob)
                _runs.Add((blob, _colors[span].Color));
        }
    }

    private SKRotationScaleMatrix[] Warped(int start, int end, Vector2 pen, Func<GlyphPlace, GlyphPlace> warp)
    {
        var places = new SKRotationScaleMatrix[end - start];
        for (var i = start; i < end; i++)
        {
            var half = _advances[i] * Shrink / 2;
            var (middle, degrees) = warp(new GlyphPlace(pen with { X = pen.X + half }, 0));
            places[i - start] = SKRotationScaleMatrix.CreateDegrees(1, degrees, middle.X, middle.Y, half, 0);
            pen.X += 2 * half;
        }
        return places;
    }
}
