namespace Vantorel.Engine;

/// <summary>A set of render layers, a bit for each.</summary>
[Flags]
public enum RenderLayer
{
    None = 0,
    World = 1,
    Interface = 2,

    /// <summary>For world objects that must be drawn again by a camera of their own, above everything else.</summary>
    Highlight = 4,

    /// <summary>The same for interface objects.</summary>
    InterfaceHighlight = 8,

    /// <summary>Above the whole game.</summary>
    Overlay = 16,

    /// <summary>Screens that are not the game's own, such as an ad. Their controls answer while the game's do not.</summary>
    System = 32,
}

/// <summary>Draws the nodes of some render layers. Cameras draw one over the other, the lowest depth first.</summary>
public class Camera : Behaviour
{
    public required RenderLayer Layers { get; set; }

    public int Depth { get; init; }

    /// <summary>The point of the world in the middle of the screen.</summary>
    public Vector2 Center { get; set; } = Screen.DesignFrame / 2;

    /// <summary>Half the height that the camera shows. Null fits the design frame to the screen.</summary>
    public float? OrthographicSize { get; set; }

    /// <summary>A colour laid over the whole screen once the camera has drawn.</summary>
    public Color Veil { get; set; } = Color.Clear;

    /// <summary>The lowest camera that sees the world.</summary>
    public static Camera? Main => Seeing(RenderLayer.World);

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Center)
        * Matrix3x2.CreateScale(Zoom)
        * Matrix3x2.CreateTranslation(Screen.Size / 2);

    private float Zoom => OrthographicSize is { } half ? Screen.Size.Y / (2 * half) : Screen.Scale;

    public static Camera? Seeing(RenderLayer layer)
    {
        foreach (var camera in Stage.Current.Scenes.Cameras)
        {
            if ((camera.Layers & layer) != 0)
                return camera;
        }
        return null;
    }

    public Vector2 WorldToScreen(Vector2 point) => (point - Center) * Zoom + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Size / 2) / Zoom + Center;

    /// <summary>Draws over the whole screen once the camera has drawn, in screen pixels. It must not change the game.</summary>
    protected internal virtual void DrawOver(Painter painter) { }

    protected override void OnEnable()
    {
        var cameras = Stage.Current.Scenes.Cameras;
        cameras.Insert(cameras.FindLastIndex(other => other.Depth <= Depth) + 1, this);
    }

    protected override void OnDisable() => Stage.Current.Scenes.Cameras.Remove(this);
}
