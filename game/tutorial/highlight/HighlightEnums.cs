namespace Vantorel.DV.ECS.Tutorial;

/// <summary>Which of the two highlight layers an object is drawn on.</summary>
public enum HighlightLayerEnum
{
    UI = 0,
    World = 1,

    /// <summary>The world's layer for a world object, the interface's for an interface one.</summary>
    Auto = 2,
}

/// <summary>Which kind of highlighter draws an object.</summary>
public enum HighlightCameraModeEnum
{
    UI = 0,
    World = 1,

    /// <summary>The interface's for a node under a canvas, the world's for any other.</summary>
    Auto = 2,
}

public static class HLHelper
{
    public static RenderLayer ToRenderLayer(HighlightLayerEnum layer) =>
        layer switch
        {
            HighlightLayerEnum.World => HighlightManager.HighlightLayer,
            HighlightLayerEnum.UI => HighlightManager.UIHighlightLayer,
            _ => RenderLayer.None,
        };

    /// <summary>Whether a node belongs to the interface: it stands on or under a canvas.</summary>
    public static bool IsInterface(Node node) => node.GetInParents<Canvas>() is not null;
}
