namespace Vantorel.Engine;

/// <summary>
/// The ground that an interface is laid out on. The outermost one is as wide as the design frame and as high as the
/// screen, wherever its parent is; one inside another fills its parent.
/// </summary>
public class Canvas : Node
{
    public Canvas(params ReadOnlySpan<Node> children)
        : base(children) => this.Stretched();

    /// <summary>Makes an outermost canvas as wide as the screen, too.</summary>
    public bool FillsScreen { get; init; }

    public Canvas Outermost => Parent?.GetInParents<Canvas>()?.Outermost ?? this;

    internal override void ArrangeIn(Rect area) =>
        base.ArrangeIn(Outermost == this ? Rect.Centered(Screen.DesignFrame / 2, ScreenPart / Screen.Scale) : area);

    private Vector2 ScreenPart => FillsScreen ? Screen.Size : Screen.SafeArea.Size;

    protected override void OnEnable()
    {
        if (Outermost == this)
            Layer ??= RenderLayer.Interface;
        Stage.Current.Scenes.Canvases.Add(this);
        InvalidateLayout();
    }

    protected override void OnDisable() => Stage.Current.Scenes.Canvases.Remove(this);
}
