using SkiaSharp;

namespace Vantorel.Engine;

/// <summary>Draws the scene tree through each camera in turn.</summary>
internal sealed class SceneRenderer : IDisposable
{
    // Outlines and shadows reach a little beyond a node's rectangle.
    private const float Overhang = 16;

    // A node that swells for a moment keeps its raster; one that is really larger gets a finer one.
    private const float PassingSwell = 1.3f;

    private readonly SceneWalk _walk = new(enters: node => node.Alpha > 0, takes: node => node is Visual);
    private readonly Painter _painter = new();
    private readonly HashSet<Type> _failed = [];

    public void Draw(SceneTree scenes, SKCanvas canvas)
    {
        _painter.Canvas = canvas;
        canvas.Clear(SKColors.Black);
        var visuals = _walk.Run(scenes.Root);
        foreach (var camera in scenes.Cameras)
        {
            DrawThrough(camera, visuals, canvas);
            if (camera.Veil.A > 0)
                canvas.DrawColor(camera.Veil.ToSkia(), SKBlendMode.SrcOver);
        }
    }

    public void Dispose() => _painter.Dispose();

    private void DrawThrough(Camera camera, ReadOnlySpan<PlacedNode> visuals, SKCanvas canvas)
    {
        var toScreen = camera.WorldToScreenMatrix;
        var view = camera.View;
        var clip = Rect.Everywhere;
        var unclipped = canvas.Save();
        foreach (ref readonly var placed in visuals)
        {
            var visual = (Visual)placed.Node;
            if ((placed.Layer & camera.Layers) == 0 || visual.Color.A <= 0 || IsOutOfSight(placed, view))
                continue;
            if (placed.Clip != clip)
            {
                clip = placed.Clip;
                canvas.RestoreToCount(unclipped);
                canvas.Save();
                canvas.ClipRect(Painter.ToSkia(clip.Intersect(view).Transformed(toScreen)));
            }

            var m = placed.Matrix * toScreen;
            var swell = MathF.Sqrt(Math.Abs(placed.Matrix.GetDeterminant()));
            canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            _painter.PixelScale = toScreen.M11 * (swell > PassingSwell ? swell : 1);
            _painter.Tint = visual.Color.WithAlpha(visual.Color.A * placed.Alpha);
            DrawGuarded(visual, canvas);
        }
        canvas.RestoreToCount(unclipped);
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
            canvas.RestoreToCount(depth);
            // It will fail again in every frame; once is enough for the log.
            if (_failed.Add(visual.GetType()))
                Log.Exception(exception, visual.ToString());
        }
    }
}
