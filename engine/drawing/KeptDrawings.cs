using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>
/// Pictures of visuals that tell what they draw by a number (<see cref="Visual.DrawingKey"/>). On the processor a
/// visual drawn from many turned pieces, such as a person, costs far more than laying down one picture of it, so each
/// look is drawn into a picture, the first time it comes for a visual whose looks come round again and once it has
/// stood for a while for any other, and shown from then on as that, on whole pixels.
/// </summary>
internal sealed class KeptDrawings : IDisposable
{
    // What the pictures may hold in all; once that is full, a look that has none is drawn as it comes.
    private const long MostBytes = 16 << 20;

    // A larger picture is not worth its room: a visual that would need one is drawn as usual at that scale.
    private const long MostBytesAPicture = 256 << 10;

    // A look that has not been shown for so long is let go; the pictures of a visual that has gone go with it.
    private const int FramesUnseen = 600;

    // A look that has stood for so many frames is kept; one that changes sooner, as a countdown's text does, would only
    // churn the pictures.
    private const int FramesStanding = 90;

    // How often the unseen looks are looked for.
    private const int FramesBetweenSweeps = 60;

    // Far enough for anything a visual draws around its origin.
    private const float Reach = 1 << 14;

    private readonly Dictionary<Visual, Looks> _visuals = [];
    private readonly List<Visual> _gone = [];
    private readonly List<(long, uint)> _unseen = [];
    private readonly SKPaint _paint = new();
    private readonly SKPictureRecorder _recorder = new();
    private long _bytes;
    private int _frame;

    /// <summary>How many bytes of pictures have been let go, in all.</summary>
    public long BytesLetGo { get; private set; }

    /// <summary>
    /// Shows the visual's picture for its look, making it if there is none. False where the visual must be drawn as
    /// usual: turned or stretched, at a scale that is changing, with a look that has not stood for long enough to be
    /// worth a picture, or one that there is no room for.
    /// </summary>
    /// <param name="draw">Draws the visual as usual, on the canvas that it is given.</param>
    public bool TryDraw(Visual visual, long key, Painter painter, SKCanvas canvas, Action<Visual, SKCanvas> draw)
    {
        var m = canvas.TotalMatrix;
        var tint = painter.Tint;
        if (
            m.SkewX != 0
            || m.SkewY != 0
            || m.Persp0 != 0
            || m.Persp1 != 0
            || m.ScaleX <= 0
            || m.ScaleX != m.ScaleY
            || tint.A <= 0
        )
            return false;

        // The tint's colour is drawn into the picture, and its alpha laid over it.
        var look = (key, (uint)tint.WithAlpha(1).ToSkia());

        // A visual is drawn as usual until it has stood at one scale for two frames.
        if (!_visuals.TryGetValue(visual, out var looks))
            _visuals[visual] = looks = new Looks();
        if (looks.Scale != m.ScaleX)
        {
            Forget(looks);
            (looks.Scale, looks.IsTooLarge, looks.LastFrame, looks.LastLook) = (m.ScaleX, false, _frame, look);
            return false;
        }
        // So is a look until it has stood for a while, unless the visual's looks come round again by nature.
        looks.FramesStanding = looks.LastLook == look && looks.LastFrame == _frame - 1 ? looks.FramesStanding + 1 : 0;
        (looks.LastLook, looks.LastFrame) = (look, _frame);
        if (looks.IsTooLarge)
            return false;
        if (!looks.Pictures.TryGetValue(look, out var picture))
        {
            if (_bytes >= MostBytes || !visual.LooksComeAgain && looks.FramesStanding < FramesStanding)
                return false;
            if (Make(visual, painter, canvas, draw, m.ScaleX) is not { } made)
            {
                looks.IsTooLarge = true;
                return false;
            }
            looks.Pictures[look] = picture = made;
            _bytes += made.Bytes;
        }
        picture.LastFrame = _frame;
        if (picture.Image is { } image)
        {
            var depth = canvas.Save();
            canvas.ResetMatrix();
            _paint.Color = SKColors.White.WithAlpha((byte)(255 * tint.A + 0.5f));
            canvas.DrawImage(
                image,
                MathF.Round(m.TransX) + picture.Corner.X,
                MathF.Round(m.TransY) + picture.Corner.Y,
                SKSamplingOptions.Default,
                _paint
            );
            canvas.RestoreToCount(depth);
        }
        return true;
    }

    /// <summary>Counts the frame, and lets go of the looks that have not been shown for a while.</summary>
    public void EndFrame()
    {
        if (++_frame % FramesBetweenSweeps != 0)
            return;
        foreach (var (visual, looks) in _visuals)
        {
            if (looks.LastFrame < _frame - FramesUnseen)
            {
                _gone.Add(visual);
                continue;
            }
            foreach (var (look, picture) in looks.Pictures)
            {
                if (picture.LastFrame < _frame - FramesUnseen)
                    _unseen.Add(look);
            }
            foreach (var look in _unseen)
            {
                looks.Pictures.Remove(look, out var picture);
                Forget(picture!);
            }
            _unseen.Clear();
        }
        foreach (var visual in _gone)
        {
            _visuals.Remove(visual, out var looks);
            Forget(looks);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var looks in _visuals.Values)
            Forget(looks);
        _visuals.Clear();
        _paint.Dispose();
        _recorder.Dispose();
    }

    /// <summary>Draws the visual into a picture; null if that would be too large.</summary>
    private Picture? Make(Visual visual, Painter painter, SKCanvas canvas, Action<Visual, SKCanvas> draw, float scale)
    {
        var recording = _recorder.BeginRecording(SKRect.Create(-Reach, -Reach, 2 * Reach, 2 * Reach), useRTree: true);
        recording.Scale(scale);
        var tint = painter.Tint;
        (painter.Canvas, painter.Tint) = (recording, tint.WithAlpha(1));
        try
        {
            draw(visual, recording);
        }
        finally
        {
            (painter.Canvas, painter.Tint) = (canvas, tint);
        }
        using var drawing = _recorder.EndRecording();

        // Only the drawing's own bounds are kept, to the whole pixel; a look that draws nothing is kept as nothing.
        var bounds = SKRectI.Ceiling(drawing.CullRect, outwards: true);
        if (bounds.Width <= 0 || bounds.Height <= 0)
            return new Picture(null, default, 0);
        var bytes = 4L * bounds.Width * bounds.Height;
        using var surface =
            bytes > MostBytesAPicture ? null : SKSurface.Create(new SKImageInfo(bounds.Width, bounds.Height));
        if (surface is null)
            return null;
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        surface.Canvas.DrawPicture(drawing);

        // The bounds of what was drawn take in the clear margins of every turned piece; only what shows is kept.
        using var pixels = surface.PeekPixels();
        var shown = ShownPart(pixels);
        if (shown.IsEmpty)
            return new Picture(null, default, 0);
        return new Picture(
            surface.Snapshot(shown),
            new(bounds.Left + shown.Left, bounds.Top + shown.Top),
            4L * shown.Width * shown.Height
        );
    }

    /// <summary>The smallest rectangle that holds every pixel that is not wholly clear.</summary>
    private static SKRectI ShownPart(SKPixmap pixels)
    {
        var (width, rowBytes) = (pixels.Width, pixels.RowBytes);
        var bytes = pixels.GetPixelSpan();
        var (left, top, right, bottom) = (width, -1, -1, -1);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = bytes.Slice(y * rowBytes, 4 * width);
            var (first, last) = (-1, -1);
            for (var x = 0; x < width; x++)
            {
                // Each of the four channels is premultiplied, so a clear pixel is all zero.
                if (MemoryMarshal.Read<uint>(row[(4 * x)..]) == 0)
                    continue;
                if (first < 0)
                    first = x;
                last = x;
            }
            if (first < 0)
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (top, bottom) = (top < 0 ? y : top, y);
        }
        return top < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    private void Forget(Looks? looks)
    {
        if (looks is null)
            return;
        foreach (var picture in looks.Pictures.Values)
            Forget(picture);
        looks.Pictures.Clear();
    }

    private void Forget(Picture picture)
    {
        picture.Image?.Dispose();
        _bytes -= picture.Bytes;
        BytesLetGo += picture.Bytes;
    }

    /// <summary>The looks of one visual, at the scale at which it is shown.</summary>
    private sealed class Looks
    {
        public float Scale { get; set; } = float.NaN;

        public int LastFrame { get; set; }

        /// <summary>For how many frames before the last it was shown with the same look.</summary>
        public int FramesStanding { get; set; }

        /// <summary>The look it was shown with in <see cref="LastFrame"/>.</summary>
        public (long Key, uint Tint) LastLook { get; set; }

        /// <summary>Whether a look of it was too large to keep, so that the visual is drawn as usual at this scale.</summary>
        public bool IsTooLarge { get; set; }

        public Dictionary<(long Key, uint Tint), Picture> Pictures { get; } = [];
    }

    /// <param name="Image">Null for a look that draws nothing.</param>
    /// <param name="Corner">Where the picture's top left lies from the visual's origin, in screen pixels.</param>
    private sealed record Picture(SKImage? Image, SKPointI Corner, long Bytes)
    {
        public int LastFrame { get; set; }
    }
}
