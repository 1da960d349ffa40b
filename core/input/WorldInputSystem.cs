/*
 * Rebuilds each input entity's world touches from its screen touches in every frame that has a
 * world camera. It must run after ScreenInputSystem, and CursorSpawnAndMoveSystem reads the
 * result.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Turns screen touches into world touches.</summary>
public sealed class WorldInputSystem : UpdateSystem
{
    private Filter _cameras;
    private Filter _inputs;

    protected override void OnCreate()
    {
        _cameras = World.With<WorldCameraMarker>().With<CameraComponent>();
        _inputs = World.With<InputComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (NewestCamera() is not { } camera)
            return;

        foreach (var entity in _inputs)
        {
            var input = entity.Get<InputComponent>();
            input.WorldTouches.Clear();
            foreach (var touch in input.ScreenTouches)
                input.WorldTouches.Add(SeenBy(camera, touch));
        }
    }

    /// <summary>
    /// Both positions go through the camera as it is now, so their difference shows the finger's
    /// movement and not the camera's.
    /// </summary>
    private static WorldTouch SeenBy(Camera camera, in ScreenTouch touch) =>
        new(
            touch.Phase,
            touch.TouchState,
            touch.FingerId,
            touch.TotalDuration,
            touch.StationaryDuration,
            camera.ScreenToWorld(touch.PrevPosition),
            camera.ScreenToWorld(touch.Position)
        );

    private Camera? NewestCamera()
    {
        Camera? camera = null;
        // The last camera in the filter's order wins; with none, the result is null and the update
        // is skipped.
        foreach (var entity in _cameras)
            camera = entity.Get<CameraComponent>().Camera;
        return camera;
    }
}
