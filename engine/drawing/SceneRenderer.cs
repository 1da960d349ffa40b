using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Draws the scene tree through each camera in turn.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // Outlines and shadows reach a little beyond a node's rectangle.
    private const float Overhang = 16;

    // A node that swells for a moment keeps its raster; one that is really larger gets a finer one.
    private const float PassingSwell = 1.3f;

    // A still run is closed before a visual that would leave its picture mostly clear, unless it is small anyway.
    private const float Sparseness = 2;
    private const float SmallestRun = 64 * 64;

    // Below this share of the screen, drawing the margins one by one costs more than it saves.
    private const float SmallestCover = 0.4f;

    private readonly SceneWalk _walk = new(enters: node => node.Alpha > 0, takes: node => node is Visual);
    private readonly Painter _painter = new();
    private readonly SoftLayer _soft = new();
    private readonly StillPicture _still = new();
    private readonly StillRuns _stillRuns = new();
    private readonly List<Visual> _members = [];
    private Kind[] _kinds = [];
    private SKCanvas? _screen;
    private bool _keepsStill;
    private readonly HashSet<Type> _failed = [];

    /// <inheritdoc cref="Painter.DrawsInRuns"/>
    public bool DrawsInRuns
    {
        set => _painter.DrawsInRuns = _drawsInRuns = value;
    }

    private bool _drawsInRuns;

    /// <summary>Whether the processor keeps what stands still as pictures; without, every frame is drawn afresh.</summary>
    public bool KeepsStill { get; set; } = true;

    public void Draw(SceneTree scenes, SKCanvas canvas)
    {
        AtlasPage.NextFrame();
        _stillRuns.NextFrame();
        (_screen, _keepsStill) = (canvas, KeepsStill && canvas.Context is null && !_drawsInRuns);
        _painter.Canvas = canvas;
        canvas.Clear(SKColors.Black);
        var visuals = _walk.Run(scenes.Root);
        var screen = new Rect(0, 0, Screen.Size.X, Screen.Size.Y);

        // A large window hides most of the scene, which is then drawn only in the margins around it. Behind a
        // window, what the cameras below its own drew stands still, as one picture made when the window came.
        var (cover, covered) = FindCover(scenes.Cameras, visuals, screen);
        ReadOnlySpan<Rect> margins =
        [
            screen with
            {
                Height = covered.Y,
            },
            Rect.Between(screen.Min with { Y = covered.Max.Y }, screen.Max),
            covered with
            {
                X = 0,
                Width = covered.X,
            },
            covered with
            {
                X = covered.Max.X,
                Width = screen.Width - covered.Max.X,
            },
        ];
        var stillCameras = Math.Max(cover, FindShade(scenes.Cameras, visuals)) / Math.Max(1, visuals.Length);
        var below = stillCameras * visuals.Length;
        if (below == 0)
            _still.Forget();
        else if ((below > cover || HasArea(margins)) && !_still.Shows(canvas, scenes.Cameras, stillCameras))
        {
            _painter.Canvas = _still.Start(canvas, scenes.Cameras, stillCameras);
            _painter.Canvas.Clear(SKColors.Black);
            DrawSteps(scenes.Cameras, visuals, 0, below, screen);
            _painter.Canvas = canvas;
        }

        if (below > cover)
        {
            _still.Draw(canvas, screen);
            DrawSteps(scenes.Cameras, visuals, below, int.MaxValue, screen);
            return;
        }
        if (cover > 0)
        {
            foreach (var margin in margins)
            {
                if (below > 0)
                    _still.Draw(canvas, margin);
                DrawSteps(scenes.Cameras, visuals, below, cover, margin);
            }
        }
        DrawSteps(scenes.Cameras, visuals, cover, int.MaxValue, screen);
    }

    /// <summary>The last step that is a shade dark enough to hold the cameras below it still, or 0.</summary>
    private static int FindShade(List<Camera> cameras, ReadOnlySpan<PlacedNode> visuals)
    {
        for (var step = cameras.Count * visuals.Length - 1; step >= visuals.Length; step--)
        {
            ref readonly var placed = ref visuals[step % visuals.Length];
            if (
                placed.Node is ScreenFill { Stills: true } shade
                && (placed.Layer & cameras[step / visuals.Length].Layers) != 0
                && placed.Alpha * shade.Color.A >= ScreenFill.StillsFrom
            )
                return step;
        }
        return 0;
    }

    private static bool HasArea(ReadOnlySpan<Rect> parts)
    {
        foreach (var part in parts)
        {
            if (part.Width > 0 && part.Height > 0)
                return true;
        }
        return false;
    }

    public void Dispose()
    {
        _painter.Dispose();
        _soft.Dispose();
        _still.Dispose();
        _stillRuns.Dispose();
    }

    /// <summary>The last step that fills a large part of the screen, and the whole pixels of that part.</summary>
    private static (int Step, Rect Area) FindCover(List<Camera> cameras, ReadOnlySpan<PlacedNode> visuals, Rect screen)
    {
        for (var step = cameras.Count * visuals.Length - 1; step > 0; step--)
        {
            var camera = cameras[step / visuals.Length];
            ref readonly var placed = ref visuals[step % visuals.Length];
            var visual = (Visual)placed.Node;
            if (
                (placed.Layer & camera.Layers) == 0
                || placed.Alpha * visual.Color.A < 1
                || placed.Matrix.M12 != 0
                || visual.SolidPart is not { Width: > 0, Height: > 0 } solid
            )
                continue;

            var area = solid
                .Transformed(placed.Matrix)
                .Intersect(placed.Clip)
                .Transformed(camera.WorldToScreenMatrix)
                .Intersect(screen);
            if (area.Width > 0 && area.Width * area.Height > SmallestCover * screen.Width * screen.Height)
                return (
                    step,
                    Rect.Between(
                        Vector2.Round(area.Min, MidpointRounding.ToPositiveInfinity),
                        Vector2.Truncate(area.Max)
                    )
                );
        }
        return default;
    }

    /// <summary>A step is one visual through one camera. This draws a run of them into a part of the screen.</summary>
    private void DrawSteps(List<Camera> cameras, ReadOnlySpan<PlacedNode> visuals, int from, int to, Rect area)
    {
        var canvas = _painter.Canvas;
        var whole = canvas.Save();
        canvas.ClipRect(Painter.ToSkia(area));
        for (var i = 0; i < cameras.Count; i++)
        {
            var (camera, first, end) = (cameras[i], i * visuals.Length, (i + 1) * visuals.Length);
            var view = Rect.Between(camera.ScreenToWorld(area.Min), camera.ScreenToWorld(area.Max));
            DrawThrough(
                camera,
                view,
                area,
                visuals[(Math.Clamp(from, first, end) - first)..(Math.Clamp(to, first, end) - first)],
                canvas
            );
            if ((from == 0 || end > from) && end <= to)
                DrawOver(camera, canvas);
        }
        canvas.RestoreToCount(whole);
    }

    private void DrawOver(Camera camera, SKCanvas canvas)
    {
        if (camera.Veil.A > 0)
            canvas.DrawColor(camera.Veil.ToSkia(), SKBlendMode.SrcOver);
        var depth = canvas.Save();
        canvas.ResetMatrix();
        (_painter.PixelScale, _painter.Tint) = (Screen.Scale, Color.White);
        try
        {
            camera.DrawOver(_painter);
        }
        catch (Exception exception)
        {
            if (_failed.Add(camera.GetType()))
                Log.Exception(exception, camera.ToString());
        }
        _painter.Flush();
        canvas.RestoreToCount(depth);
    }

    /// <param name="area">The part of the screen that is drawn, in its pixels.</param>
    private void DrawThrough(Camera camera, Rect view, Rect area, ReadOnlySpan<PlacedNode> visuals, SKCanvas screen)
    {
        var toScreen = camera.WorldToScreenMatrix;
        // Still runs are kept only for the whole screen, which is where a room stands still for long.
        var keeps = _keepsStill && screen == _screen && area == new Rect(0, 0, Screen.Size.X, Screen.Size.Y);
        var kinds = Sort(camera, view, visuals, toScreen, keeps);
        var (canvas, toPixels, resolution) = (screen, toScreen, 1f);
        var clip = Rect.Everywhere;
        var unclipped = canvas.Save();
        for (var i = 0; i < visuals.Length; i++)
        {
            ref readonly var placed = ref visuals[i];
            var visual = (Visual)placed.Node;
            if (kinds[i] == Kind.Unseen)
                continue;
            if (placed.Resolution != resolution || kinds[i] == Kind.Still)
            {
                // A run of soft visuals is drawn on a picture of its own, which then covers the screen as one.
                _painter.Flush();
                canvas.RestoreToCount(unclipped);
                if (resolution < 1)
                    _soft.Finish(screen, area, resolution);
                resolution = placed.Resolution;
                (canvas, toPixels) =
                    resolution < 1
                        ? (_soft.Start(screen, area, resolution), toScreen * _soft.FromScreen(area, resolution))
                        : (screen, toScreen);
                (_painter.Canvas, clip, unclipped) = (canvas, Rect.Everywhere, canvas.Save());
            }
            if (kinds[i] == Kind.Still)
            {
                i = LayStillRun(view, visuals, kinds, i, screen, toScreen) - 1;
                continue;
            }
            if (placed.Clip != clip)
            {
                _painter.Flush();
                clip = placed.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                canvas.ClipRect(Painter.ToSkia(clip.Intersect(view).Transformed(toPixels)));
            }
            Draw(placed, placed.Matrix * toPixels, canvas);
        }
        _painter.Flush();
        canvas.RestoreToCount(unclipped);
        if (resolution < 1)
            _soft.Finish(screen, area, resolution);
        _painter.Canvas = screen;
    }

    private void Draw(in PlacedNode placed, in Matrix3x2 m, SKCanvas canvas)
    {
        var visual = (Visual)placed.Node;
        var swell = MathF.Sqrt(Math.Abs(placed.Matrix.GetDeterminant()));
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        _painter.PixelScale = m.M11 * (swell > PassingSwell ? swell : 1);
        _painter.Tint = TintOf(placed);
        DrawGuarded(visual, canvas);
    }

    private static Color TintOf(in PlacedNode placed)
    {
        var color = ((Visual)placed.Node).Color;
        return color.WithAlpha(color.A * placed.Alpha);
    }

    /// <summary>Which of the visuals this camera draws, and which of those stand still.</summary>
    private Span<Kind> Sort(
        Camera camera,
        Rect view,
        ReadOnlySpan<PlacedNode> visuals,
        in Matrix3x2 toScreen,
        bool keeps
    )
    {
        if (_kinds.Length < visuals.Length)
            _kinds = new Kind[Math.Max(visuals.Length, 2 * _kinds.Length)];
        var kinds = _kinds.AsSpan(0, visuals.Length);
        for (var i = 0; i < visuals.Length; i++)
        {
            ref readonly var placed = ref visuals[i];
            var visual = (Visual)placed.Node;
            kinds[i] =
                (placed.Layer & camera.Layers) == 0 || visual.Color.A <= 0 || IsOutOfSight(placed, view) ? Kind.Unseen
                : keeps
                && placed.Resolution == 1
                && _stillRuns.IsStill(visual, placed.Matrix * toScreen, placed.Clip, TintOf(placed))
                    ? Kind.Still
                : Kind.Moving;
        }
        return kinds;
    }

    /// <summary>Lays the kept picture of the still visuals from the first onwards, and tells where they end.</summary>
    private int LayStillRun(
        Rect view,
        ReadOnlySpan<PlacedNode> visuals,
        Span<Kind> kinds,
        int first,
        SKCanvas screen,
        in Matrix3x2 toScreen
    )
    {
        _members.Clear();
        var (end, covered, own) = (first, default(Rect), 0f);
        for (var i = first; i < visuals.Length && kinds[i] != Kind.Moving; i++)
        {
            if (kinds[i] == Kind.Unseen)
                continue;
            ref readonly var placed = ref visuals[i];
            var visual = (Visual)placed.Node;
            var reach = visual.StaysInBounds
                ? visual.LaidOutBounds.Grown(Overhang).Transformed(placed.Matrix).Intersect(placed.Clip)
                : placed.Clip;
            var seen = reach.Intersect(view).Transformed(toScreen);
            var grown =
                _members.Count == 0
                    ? seen
                    : Rect.Between(Vector2.Min(covered.Min, seen.Min), Vector2.Max(covered.Max, seen.Max));
            // Pictures of things far apart would be mostly clear, and laying clear pixels costs as much as any.
            if (_members.Count > 0 && Area(grown) > SmallestRun && Area(grown) > Sparseness * (own + Area(seen)))
                break;
            _members.Add(visual);
            (covered, own, end) = (grown, own + Area(seen), i + 1);
        }
        // Even, so that what rounds a half to even rounds in the picture as it would on the screen.
        var area = SKRectI.Intersect(
            SKRectI.Round(SKRect.Create(0, 0, Screen.Size.X, Screen.Size.Y)),
            SKRectI.Ceiling(Painter.ToSkia(covered))
        );
        (area.Left, area.Top) = (area.Left & ~1, area.Top & ~1);
        var picture = _stillRuns.Find(screen, _members, area, out var isKept);
        if (picture is null)
        {
            // No room for it: it is drawn as it stands.
            for (var i = first; i < end; i++)
            {
                if (kinds[i] != Kind.Unseen)
                    DrawClipped(visuals[i], view, toScreen, screen);
            }
            return end;
        }
        if (!isKept)
        {
            var toPicture = toScreen * Matrix3x2.CreateTranslation(-area.Left, -area.Top);
            _painter.Canvas = picture.Canvas;
            for (var i = first; i < end; i++)
            {
                if (kinds[i] != Kind.Unseen)
                    DrawClipped(visuals[i], view, toPicture, picture.Canvas);
            }
            _painter.Flush();
            _painter.Canvas = screen;
        }
        var depth = screen.Save();
        screen.ResetMatrix();
        picture.Draw(screen, area.Left, area.Top, null);
        screen.RestoreToCount(depth);
        return end;
    }

    private static float Area(Rect rect) => Math.Max(0, rect.Width) * Math.Max(0, rect.Height);

    private void DrawClipped(in PlacedNode placed, Rect view, in Matrix3x2 toPixels, SKCanvas canvas)
    {
        var depth = canvas.Save();
        if (placed.Clip != Rect.Everywhere)
            canvas.ClipRect(Painter.ToSkia(placed.Clip.Intersect(view).Transformed(toPixels)));
        Draw(placed, placed.Matrix * toPixels, canvas);
        _painter.Flush();
        canvas.RestoreToCount(depth);
    }

    private enum Kind : byte
    {
        Unseen,
        Moving,
        Still,
    }

    private static bool IsOutOfSight(in PlacedNode placed, Rect view) =>
        ((Visual)placed.Node).StaysInBounds
        && !placed.Node.LaidOutBounds.Grown(Overhang).Transformed(placed.Matrix).Overlaps(view.Intersect(placed.Clip));

    private void DrawGuarded(Visual visual, SKCanvas canvas)
    {
        var depth = canvas.SaveCount;
        try
        {
            visual.Draw(_painter);
        }
        catch (Exception exception)
        {
            _painter.Flush();
            canvas.RestoreToCount(depth);
            // It will fail again in every frame; once is enough for the log.
            if (_failed.Add(visual.GetType()))
                Log.Exception(exception, visual.ToString());
        }
    }
}
