using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>What a <see cref="Visual"/> draws with: the canvas, set to the visual's own space, and its tint.</summary>
public sealed class Painter : IDisposable
{
    // An arc is drawn in pieces of at most this many degrees.
    private const float DegreesAPiece = 15;

    // How far from one screen pixel to a raster's pixel a raster may be drawn and still be laid on whole pixels.
    private const float PixelForPixel = 0.02f;

    // Tints that animate would otherwise fill the cache.
    private const int MostCachedTints = 256;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _picture = new();
    private readonly SKPaint _stroke = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private readonly SpriteRun _run = new();
    private SKCanvas _canvas = null!;
    private bool _onCard;

    /// <summary>
    /// The canvas, for drawing anything but sprites. On a graphics card sprites wait to be drawn in runs, and this
    /// draws those that wait, so that whatever comes next lies over them.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            _run.Flush(_canvas);
            return _canvas;
        }
        internal set
        {
            if (_canvas is not null)
                _run.Flush(_canvas);
            _canvas = value;
            _onCard = value.Context is not null || DrawsInRuns;
            AtlasPage.IsInUse |= _onCard;
        }
    }

    /// <summary>The visual's colour, faded by its own alpha and that of the nodes above it. It multiplies all that is drawn.</summary>
    public Color Tint { get; set; }

    /// <summary>Screen pixels to a design pixel, which decides how finely sprites are rasterised.</summary>
    public float PixelScale { get; internal set; }

    /// <summary>The whole screen, in the visual's own space.</summary>
    public Rect ScreenBounds =>
        Canvas.LocalClipBounds is var clip ? new(clip.Left, clip.Top, clip.Width, clip.Height) : default;

    public static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>The shared paint, set up to fill.</summary>
    public SKPaint Fill(Color color)
    {
        _fill.Color = (color * Tint).ToSkia();
        return _fill;
    }

    /// <summary>The shared paint, set up to draw round-ended lines.</summary>
    public SKPaint Stroke(Color color, float width)
    {
        _stroke.Color = (color * Tint).ToSkia();
        _stroke.StrokeWidth = width;
        return _stroke;
    }

    /// <summary>A rounded rectangle; on a graphics card, a plain fill is drawn as pictures that join a run of sprites.</summary>
    public void RoundRect(Rect rect, float radius, SKPaint paint)
    {
        radius = Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2);
        if (radius < 0)
            return;
        if (
            paint is { Style: SKPaintStyle.Fill, Shader: null, ColorFilter: null }
            && Shapes(paint.Color) is var (disc, swatch)
        )
            RoundRectPieces(rect, radius, disc, swatch, SKColors.White.WithAlpha(paint.Color.Alpha));
        else
            Canvas.DrawRoundRect(ToSkia(rect), radius, radius, paint);
    }

    /// <summary>Four quarters of a disc at the corners, and the squares between them, none overlapping another.</summary>
    private void RoundRectPieces(Rect rect, float radius, Sprite disc, Sprite swatch, SKColor alpha)
    {
        var (round, flat) = (disc.Part(PixelScale * 2 * radius / Engine.Sprite.ShapeSide), swatch.Part(PixelScale / 8));
        // The middle of a square's raster, away from the edges where it fades.
        var solid = SKRect.Inflate(flat.Source, -flat.Source.Width / 3, -flat.Source.Height / 3);
        var (middle, d) = (new SKPoint(round.Source.MidX, round.Source.MidY), 2 * radius);
        var (left, top, right, bottom) = (rect.X, rect.Y, rect.Max.X, rect.Max.Y);
        var r = radius;
        Queue(
            round,
            new SKRect(round.Source.Left, round.Source.Top, middle.X, middle.Y),
            new Rect(left, top, r, r),
            alpha
        );
        Queue(
            round,
            new SKRect(middle.X, round.Source.Top, round.Source.Right, middle.Y),
            new Rect(right - r, top, r, r),
            alpha
        );
        Queue(
            round,
            new SKRect(round.Source.Left, middle.Y, middle.X, round.Source.Bottom),
            new Rect(left, bottom - r, r, r),
            alpha
        );
        Queue(
            round,
            new SKRect(middle.X, middle.Y, round.Source.Right, round.Source.Bottom),
            new Rect(right - r, bottom - r, r, r),
            alpha
        );
        if (rect.Width > d)
            Queue(flat, solid, new Rect(left + r, top, rect.Width - d, rect.Height), alpha);
        if (rect.Height > d)
        {
            Queue(flat, solid, new Rect(left, top + r, r, rect.Height - d), alpha);
            Queue(flat, solid, new Rect(right - r, top + r, r, rect.Height - d), alpha);
        }
    }

    /// <summary>
    /// A line with round ends. It is drawn as a turned pill, which costs a fraction of a stroked path; on a graphics
    /// card, as pictures of a square and two discs, which join a run of sprites.
    /// </summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width)
    {
        var length = Vector2.Distance(from, to);
        var along = length > 0 ? (to - from) / length : Vector2.UnitX;
        var tinted = color * Tint;
        // Pieces of a line that shows through would show where they overlap.
        var pieces = tinted.A >= 1 ? Shapes(tinted) : null;
        var canvas = pieces is null ? Canvas : _canvas;
        canvas.Save();
        canvas.Concat(new SKMatrix(along.X, -along.Y, from.X, along.Y, along.X, from.Y, 0, 0, 1));
        if (pieces is var (disc, swatch))
        {
            var (radius, enlargement) = (width / 2, width / Engine.Sprite.ShapeSide);
            // The square's raster fades over a pixel at its edges, which smooths the sides of the line.
            Piece(swatch, new Rect(0, -radius, length, width), enlargement, 1);
            Piece(disc, new Rect(-radius, -radius, width, width), enlargement, 1);
            Piece(disc, new Rect(length - radius, -radius, width, width), enlargement, 1);
        }
        else
        {
            RoundRect(new Rect(0, 0, length, 0).Grown(width / 2), width / 2, Fill(color));
        }
        canvas.Restore();
    }

    /// <summary>A filled circle.</summary>
    public void Dot(Vector2 centre, float radius, Color color) => Oval(centre, new Vector2(radius), color);

    /// <summary>A filled ellipse, upright.</summary>
    public void Oval(Vector2 centre, Vector2 radii, Color color)
    {
        var tinted = color * Tint;
        if (Shapes(tinted) is var (disc, _))
            Piece(
                disc,
                Rect.Centered(centre, 2 * radii),
                2 * Math.Max(radii.X, radii.Y) / Engine.Sprite.ShapeSide,
                tinted.A
            );
        else
            Canvas.DrawOval(centre.X, centre.Y, radii.X, radii.Y, Fill(color));
    }

    public void Sprite(Sprite sprite, Rect place)
    {
        var enlargement = Math.Max(place.Width / sprite.Size.X, place.Height / sprite.Size.Y);
        if (enlargement <= 0)
            return;
        var tint = Tint.ToSkia();
        if (_onCard)
        {
            Queue(sprite.Part(PixelScale * enlargement), place, tint);
            return;
        }
        // The processor draws a picture of the sprite's own as fast as a part of a page, and keeps no pages.
        _picture.Color = SKColors.White.WithAlpha(tint.Alpha);
        _picture.ColorFilter = FilterFor(tint.WithAlpha(255));
        _canvas.DrawImage(sprite.Raster(PixelScale * enlargement), ToSkia(place), Smooth, _picture);
    }

    /// <summary>Draws a sprite with its pivot at a point, turned and scaled about that.</summary>
    public void Sprite(Sprite sprite, Vector2 at, Vector2 pivot, float degrees, Vector2 scale)
    {
        _canvas.Save();
        _canvas.Translate(at.X, at.Y);
        _canvas.RotateDegrees(degrees);
        _canvas.Scale(scale.X, scale.Y);
        Sprite(sprite, Rect.Between(-pivot * sprite.Size, (Vector2.One - pivot) * sprite.Size));
        _canvas.Restore();
    }

    /// <summary>Saves the canvas's matrix, as <see cref="Canvas"/> would, but lets the sprites that wait go on waiting.</summary>
    public int Save() => _canvas.Save();

    /// <inheritdoc cref="Save"/>
    public void Scale(float scale) => _canvas.Scale(scale);

    /// <inheritdoc cref="Save"/>
    public void RotateDegrees(float degrees, Vector2 about) => _canvas.RotateDegrees(degrees, about.X, about.Y);

    /// <summary>Goes back to a <see cref="Save"/>, which nothing since may have clipped or drawn on a layer.</summary>
    public void Restore(int depth) => _canvas.RestoreToCount(depth);

    /// <summary>Draws the sprites that wait.</summary>
    internal void Flush() => _run.Flush(_canvas);

    /// <summary>On a graphics card, the pictures that stand in for shapes of a colour.</summary>
    private (Sprite Disc, Sprite Swatch)? Shapes(Color color) => Shapes(color.ToSkia());

    /// <inheritdoc cref="Shapes(Color)"/>
    private (Sprite Disc, Sprite Swatch)? Shapes(SKColor color)
    {
        if (!_onCard)
            return null;
        var opaque = color.WithAlpha(255);
        return Engine.Sprite.Disc(opaque) is { } disc && Engine.Sprite.Swatch(opaque) is { } swatch
            ? (disc, swatch)
            : null;
    }

    /// <summary>Queues a shape's raster for an enlargement of its natural size.</summary>
    private void Piece(Sprite shape, Rect place, float enlargement, float alpha) =>
        Queue(
            shape.Part(PixelScale * enlargement),
            place,
            SKColors.White.WithAlpha((byte)Math.Round(255 * Math.Clamp(alpha, 0, 1)))
        );

    /// <summary>
    /// On a graphics card, a round-ended arc along a circle of a colour, as a fan of pieces of a ring's picture that
    /// join a run of sprites; false where it must be drawn otherwise.
    /// </summary>
    /// <param name="bounds">The square that the ring's outside touches.</param>
    /// <param name="start">Degrees clockwise from the right.</param>
    internal bool TryArc(Rect bounds, float thickness, float start, float sweep, Color color)
    {
        var tinted = (color * Tint).ToSkia();
        var radius = bounds.Width / 2;
        if (
            !_onCard
            || tinted.Alpha < 255
            || MathF.Abs(bounds.Width - bounds.Height) > 0.5f
            || thickness <= 0
            || thickness >= radius
            || Engine.Sprite.Annulus(tinted, 1 - thickness / radius) is not { } ring
            || Shapes(tinted) is not var (disc, _)
        )
            return false;

        var part = ring.Part(PixelScale * bounds.Width / Engine.Sprite.ShapeSide);
        if (_run.Page is { } page && page != part.Page)
            part = page.Near(part);
        var source = part.Source;
        var toPage = SKMatrix.CreateScaleTranslation(
            source.Width / bounds.Width,
            source.Height / bounds.Height,
            source.Left - bounds.X * source.Width / bounds.Width,
            source.Top - bounds.Y * source.Height / bounds.Height
        );
        var toScreen = _canvas.TotalMatrix.PreConcat(toPage.Invert());
        var centre = bounds.Center;
        var steps = Math.Max(1, (int)MathF.Ceiling(Math.Abs(sweep) / DegreesAPiece));
        var step = sweep / steps;
        // Reaching past the ring, so that the straight side of each piece falls outside its curve.
        var reach = radius / MathF.Cos(float.DegreesToRadians(Math.Abs(step) / 2)) + 1;
        var middle = toPage.MapPoint(centre.X, centre.Y);
        for (var i = 0; i < steps; i++)
        {
            var (from, to) = (Along(start + i * step, reach), Along(start + (i + 1) * step, reach));
            _run.Add(
                _canvas,
                part.Page,
                middle,
                toPage.MapPoint(from.X, from.Y),
                toPage.MapPoint(to.X, to.Y),
                middle,
                toScreen,
                SKColors.White
            );
        }
        if (Math.Abs(sweep) < 360)
            foreach (var end in (ReadOnlySpan<float>)[start, start + sweep])
                Piece(
                    disc,
                    Rect.Centered(Along(end, radius - thickness / 2), new Vector2(thickness)),
                    thickness / Engine.Sprite.ShapeSide,
                    1
                );
        return true;

        Vector2 Along(float degrees, float distance) =>
            centre
            + distance
                * new Vector2(MathF.Cos(float.DegreesToRadians(degrees)), MathF.Sin(float.DegreesToRadians(degrees)));
    }

    /// <summary>Whether the canvas is a graphics card's, where sprites wait to be drawn in runs.</summary>
    internal bool OnCard => _onCard;

    /// <summary>Draws on the processor as on a graphics card, so that the two ways can be compared.</summary>
    internal bool DrawsInRuns { get; set; }

    /// <summary>Queues a raster to fill a place, on a graphics card.</summary>
    internal void Queue(SpritePart part, Rect place, Color tint) => Queue(part, place, tint.ToSkia());

    private void Queue(SpritePart part, Rect place, SKColor tint) => Queue(part, part.Source, place, tint);

    /// <param name="source">The part of the raster that is drawn, in its page's pixels.</param>
    private void Queue(SpritePart part, SKRect source, Rect place, SKColor tint)
    {
        // A raster from another page than the run's is copied there, so that the run goes on.
        if (_run.Page is { } page && page != part.Page && page.Near(part) is var copy && copy != part)
        {
            source.Offset(copy.Area.Left - part.Area.Left, copy.Area.Top - part.Area.Top);
            part = copy;
        }
        var (across, down) = (place.Width / source.Width, place.Height / source.Height);
        var toScreen = _canvas.TotalMatrix.PreConcat(
            SKMatrix.CreateScaleTranslation(across, down, place.X - source.Left * across, place.Y - source.Top * down)
        );
        // A raster shown pixel for pixel stays as sharp as it was made when its pixels meet the screen's.
        if (
            toScreen.SkewX == 0
            && toScreen.SkewY == 0
            && MathF.Abs(toScreen.ScaleX - 1) < PixelForPixel
            && MathF.Abs(toScreen.ScaleY - 1) < PixelForPixel
        )
            (toScreen.TransX, toScreen.TransY) = (MathF.Round(toScreen.TransX), MathF.Round(toScreen.TransY));
        _run.Add(_canvas, part.Page, source, toScreen, tint);
    }

    public void Dispose()
    {
        _run.Dispose();
        _fill.Dispose();
        _stroke.Dispose();
        _picture.Dispose();
        ForgetTints();
    }

    private SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
            return null;
        if (_tints.TryGetValue(tint, out var filter))
            return filter;
        if (_tints.Count == MostCachedTints)
            ForgetTints();
        return _tints[tint] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
    }

    private void ForgetTints()
    {
        foreach (var filter in _tints.Values)
            filter.Dispose();
        _tints.Clear();
    }
}
