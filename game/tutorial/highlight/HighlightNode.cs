namespace Vantorel.DV.ECS.Tutorial;

/// <summary>One highlighted object, and what must be put back when it is released.</summary>
public sealed class HighlightNode
{
    private readonly Dictionary<Node, RenderLayer?> _prevLayers = [];
    private WhitelistRaycaster? _customCaster;

    private HighlightNode(Node target, HighlightCameraModeEnum cameraMode, bool spotlit)
    {
        Target = target;
        CameraMode = cameraMode;
        Spotlit = spotlit;
    }

    public Node Target { get; }

    /// <summary>The camera whose view the highlighter copies. None for an object that nothing dims.</summary>
    public Camera? SourceCamera { get; private set; }

    /// <summary>The outermost canvas above an interface object.</summary>
    public Canvas? RootCanvas { get; private set; }

    public HighlightCameraModeEnum CameraMode { get; }

    /// <summary>Whether the dimming opens around the object, or only lets it show through.</summary>
    public bool Spotlit { get; }

    internal static HighlightNode Create(
        Node target,
        HighlightLayerEnum layer,
        HighlightCameraModeEnum cameraMode,
        bool spotlit
    )
    {
        var isInterface = HLHelper.IsInterface(target);
        if (cameraMode == HighlightCameraModeEnum.Auto)
            cameraMode = isInterface ? HighlightCameraModeEnum.UI : HighlightCameraModeEnum.World;
        if (layer == HighlightLayerEnum.Auto)
            layer = cameraMode == HighlightCameraModeEnum.World ? HighlightLayerEnum.World : HighlightLayerEnum.UI;

        var node = new HighlightNode(target, cameraMode, spotlit);
        if (cameraMode == HighlightCameraModeEnum.World)
            node.SourceCamera = Camera.Main;
        else
            node.PlaceInInterface();
        node.MoveTo(HLHelper.ToRenderLayer(layer), recursive: cameraMode == HighlightCameraModeEnum.World);
        return node;
    }

    /// <summary>Puts the object back as it was.</summary>
    internal void Restore()
    {
        if (Target.IsDestroyed)
            return;
        foreach (var (node, layer) in _prevLayers)
            node.Layer = layer;
        _prevLayers.Clear();
        _customCaster?.Destroy();
        _customCaster = null;
    }

    private void MoveTo(RenderLayer layer, bool recursive)
    {
        _prevLayers[Target] = Target.Layer;
        Target.Layer = layer;
        if (!recursive)
            return;
        // What inherits its layer follows by itself; what has one of its own is moved too.
        foreach (var descendant in Target.Subtree().Skip(1).Where(descendant => descendant.Layer is not null))
        {
            _prevLayers[descendant] = descendant.Layer;
            descendant.Layer = layer;
        }
    }

    private void PlaceInInterface()
    {
        // A node that has no say of its own in which touches it takes gets one, so that it still answers
        // while it is drawn apart from its window.
        if (Target is not Canvas && Target.Get<HitTester>() is null)
            _customCaster = Target.Attach(new WhitelistRaycaster());
        RootCanvas = Target.GetInParents<Canvas>()?.Outermost;
        if (RootCanvas is null)
            return;

        // What is drawn above the whole game already stands above the dimming, and cannot be lifted.
        var rootLayer = RootCanvas?.EffectiveLayer ?? RenderLayer.Interface;
        if (rootLayer is RenderLayer.Overlay or RenderLayer.System)
            return;
        SourceCamera = Camera.Seeing(rootLayer) ?? Camera.Main;
    }
}
