/*
 * Puts a camera on its entity and, at initialization, tags that entity with either the UI marker
 * or the world marker, so that filters can tell them apart.
 */
namespace Vantorel.DV.ECS.Core;

public readonly record struct CameraComponent(Camera Camera);

public struct WorldCameraMarker;

public struct UiCameraMarker;

/// <summary>Lets the systems find a camera.</summary>
public sealed class CameraViewProvider(Camera camera) : Provider<CameraComponent>(new(camera))
{
    public bool IsUI { get; init; }

    protected override void OnInitialize()
    {
        if (IsUI)
            Entity.Add<UiCameraMarker>();
        else
            Entity.Add<WorldCameraMarker>();
    }
}
