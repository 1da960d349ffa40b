using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Where a visual was drawn in the last frame, and since which frame it has been drawn just so.</summary>
internal struct StillMark
{
    public Matrix3x2 Matrix;
    public Rect Clip;
    public Rect Bounds;
    public Color Tint;
    public int Seen;
    public int Since;
}

/// <summary>
/// On the processor, runs of visuals that follow one another in the drawing order and have stood still for a few
/// frames, each kept as a picture of its own: the walls, the floor and the desk, a panel's frame, the words on a
/// button. A run is laid on the screen in its place in the order, so what moves among the runs is drawn between
/// them as before. Whatever changes in a visual of a run (its place, size, tint, clip or look, or the run's members)
/// has the run drawn afresh in that very frame.
/// </summary>
internal sealed class StillRuns : IDisposable
{
    /// <summary>What stands still for this long is kept; what moves now and then is drawn as it comes.</summary>
    private const int SettlingFrames = 3;

    /// <summary>A picture not laid for this long is let go.</summary>
    private const int UnusedFrames = 30;

    private const int MostRuns = 64;

    /// <summary>The pictures of a frame hold at most this many screens of pixels together.</summary>
    private const float MostScreens = 2;

    private readonly Run[] _runs = Enumerable.Range(0, MostRuns).Select(_ => new Run()).ToArray();
    private int _frame;
    private long _pixelsLaid;

    public void NextFrame()
    {
        _frame++;
        _pixelsLaid = 0;
        foreach (var run in _runs)
        {
            if (_frame - run.Laid > UnusedFrames)
                run.Forget();
        }
    }

    /// <summary>Notes where a visual is drawn in this frame, and tells whether it has stood still there.</summary>
    public bool IsStill(Visual visual, in Matrix3x2 matrix, Rect clip, Color tint)
    {
        ref var mark = ref visual.Mark;
        var look = visual.HasLookChanged();
        var bounds = visual.LaidOutBounds;
        var moved =
            look != false
            || mark.Seen != _frame - 1
            || mark.Matrix != matrix
            || mark.Clip != clip
            || mark.Bounds != bounds
            || mark.Tint != tint;
        if (moved)
            mark = new StillMark
            {
                Matrix = matrix,
                Clip = clip,
                Bounds = bounds,
                Tint = tint,
                Since = _frame,
            };
        // Drawn twice in a frame, as by two cameras, it counts as moved each time.
        mark.Seen = _frame;
        return !moved && _frame - mark.Since >= SettlingFrames;
    }

    /// <summary>
    /// The kept picture of a run of still visuals that covers an area of the screen, or null when there is no room
    /// for another. <paramref name="isKept"/> tells whether it already shows the run, or must be drawn afresh.
    /// </summary>
    public SKSurface? Find(SKCanvas screen, List<Visual> members, SKRectI area, out bool isKept)
    {
        isKept = false;
        var pixels = (long)area.Width * area.Height;
        if (pixels <= 0 || _pixelsLaid + pixels > MostScreens * Screen.Size.X * Screen.Size.Y)
            return null;

        Run? spare = null;
        foreach (var run in _runs)
        {
            if (run.Laid == _frame)
                continue;
            if (run.Shows(members, area, screen))
            {
                (run.Laid, isKept) = (_frame, true);
                _pixelsLaid += pixels;
                return run.Kept.Surface;
            }
            if (spare is null || run.Laid < spare.Laid)
                spare = run;
        }
        if (spare is null)
            return null;
        _pixelsLaid += pixels;
        return spare.Start(screen, members, area, _frame);
    }

    public void Dispose()
    {
        foreach (var run in _runs)
            run.Forget();
    }

    private sealed class Run
    {
        private readonly List<Visual> _members = [];
        private SKRectI _area;
        private int _drawn;

        public KeptSurface Kept { get; } = new();

        public int Laid { get; set; } = int.MinValue / 2;

        public bool Shows(List<Visual> members, SKRectI area, SKCanvas screen)
        {
            if (area != _area || !Kept.Fits(screen, area.Size) || members.Count != _members.Count)
                return false;
            for (var i = 0; i < members.Count; i++)
            {
                if (members[i] != _members[i] || members[i].Mark.Since >= _drawn)
                    return false;
            }
            return true;
        }

        public SKSurface Start(SKCanvas screen, List<Visual> members, SKRectI area, int frame)
        {
            _members.Clear();
            _members.AddRange(members);
            (_area, _drawn, Laid) = (area, frame, frame);
            var surface = Kept.Fit(screen, area.Size);
            surface.Canvas.Clear(SKColors.Transparent);
            return surface;
        }

        public void Forget()
        {
            Kept.Dispose();
            _members.Clear();
            _area = default;
        }
    }
}
