using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Draws the scene tree through each camera in turn.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // Outlines and shadows reach a little beyond a node's rectangle.
    private const float Overhang = 16;

    // A node that swells for a moment keeps its raster; one that is really larger gets a finer one.
    private const float PassingSwell = 1.3f;

    // Below this share of the screen, drawing the margins one by one costs more than it saves.
    private const float SmallestCover = 0.4f;

    private readonly SceneWalk _walk = new(enters: node => node.Alpha > 0, takes: node => node is Visual);
    private readonly Painter _painter = new();
    private readonly SoftLayer _soft = new();
    private readonly StillPicture _still = new();
    private readonly KeptDrawings _kept = new();
    private readonly Action<Visual, SKCanvas> _drawAsUsual;
    private readonly HashSet<Type> _failed = [];

    public SceneRenderer() => _drawAsUsual = (visual, canvas) => DrawGuarded(visual, canvas);

    /// <summary>Whether visuals that tell a <see cref="Visual.DrawingKey"/> are shown from pictures kept of them.</summary>
    public bool KeepsPictures { get; set; } = true;

    /// <inheritdoc cref="KeptDrawings.BytesLetGo"/>
    public long PictureBytesLetGo => _kept.BytesLetGo;

    /// <inheritdoc cref="Painter.DrawsInRuns"/>
    public bool DrawsInRuns
    {
        set => _painter.DrawsInRuns = value;
    }

    public void Draw(SceneTree scenes, SKCanvas canvas)
    {
        AtlasPage.NextFrame();
        TextBlock.NextFrame();
        _kept.EndFrame();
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
        _kept.Dispose();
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
        var (canvas, toPixels, resolution) = (screen, toScreen, 1f);
        var clip = Rect.Everywhere;
        var unclipped = canvas.Save();
        foreach (ref readonly var placed in visuals)
        {
            var visual = (Visual)placed.Node;
            if ((placed.Layer & camera.Layers) == 0 || visual.Color.A <= 0 || IsOutOfSight(placed, view))
                continue;
            if (placed.Resolution != resolution)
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
            if (placed.Clip != clip)
            {
                _painter.Flush();
                clip = placed.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                canvas.ClipRect(Painter.ToSkia(clip.Intersect(view).Transformed(toPixels)));
            }

            var m = placed.Matrix * toPixels;
            var swell = MathF.Sqrt(Math.Abs(placed.Matrix.GetDeterminant()));
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            _painter.PixelScale = toPixels.M11 * (swell > PassingSwell ? swell : 1);
            _painter.Tint = visual.Color.WithAlpha(visual.Color.A * placed.Alpha);
            DrawGuarded(visual, canvas, beneath: true);
            if (
                _painter.OnCard
                || !KeepsPictures
                || visual.DrawingKey is not { } key
                || !_kept.TryDraw(visual, key, _painter, canvas, _drawAsUsual)
            )
                DrawGuarded(visual, canvas);
        }
        _painter.Flush();
        canvas.RestoreToCount(unclipped);
        if (resolution < 1)
            _soft.Finish(screen, area, resolution);
        _painter.Canvas = screen;
    }

    private static bool IsOutOfSight(in PlacedNode placed, Rect view) =>
        ((Visual)placed.Node).StaysInBounds
        && !placed.Node.LaidOutBounds.Grown(Overhang).Transformed(placed.Matrix).Overlaps(view.Intersect(placed.Clip));

    private void DrawGuarded(Visual visual, SKCanvas canvas, bool beneath = false)
    {
        var depth = canvas.SaveCount;
        try
        {
            if (beneath)
                visual.DrawBeneath(_painter);
            else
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
