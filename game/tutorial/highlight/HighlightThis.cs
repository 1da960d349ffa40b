namespace Vantorel.DV.ECS.Tutorial;

/// <summary>Keeps its own node above the dimming while it is enabled.</summary>
public sealed class HighlightThis : Behaviour
{
    protected override void OnEnable() =>
        HighlightManager.Register(Node, HighlightLayerEnum.Auto, HighlightCameraModeEnum.Auto);

    protected override void OnDestroy() => HighlightManager.Release(Node);
}
