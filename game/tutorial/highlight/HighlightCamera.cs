namespace Vantorel.DV.ECS.Tutorial;

/// <summary>Draws the highlighted objects of one highlight layer again, above the dimming, as its origin camera sees them.</summary>
public sealed class HighlightCamera : Behaviour
{
    private Camera? _origin;

    /// <summary>The objects that it draws now.</summary>
    public HashSet<Node> DockedNodes { get; } = [];

    public Camera CapturedCam { get; private set; } = null!;

    /// <summary>The root canvas that it serves; none for the world's highlighter.</summary>
    public Canvas? OriginCanvas { get; private set; }

    /// <summary>Makes the highlighter's camera, which sees nothing but the layer of its own node.</summary>
    public void Init(Camera origin, Canvas? originCanvas, int depth)
    {
        (_origin, OriginCanvas) = (origin, originCanvas);
        CapturedCam =
            Node.Get<Camera>() ?? Node.Attach(new Camera { Layers = Node.Layer ?? RenderLayer.None, Depth = depth });
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    // The origin's view changes with the window's size, and the copy must still lie on it exactly.
    private void Follow()
    {
        if (_origin is null || CapturedCam is null)
            return;
        (CapturedCam.Center, CapturedCam.OrthographicSize) = (_origin.Center, _origin.OrthographicSize);
    }
}
