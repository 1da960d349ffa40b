/*
 * Builds the game's node tree in one expression from the wiring it is handed. Two cameras split
 * the picture by layer, and the interface's greater depth puts it over the world.
 */
namespace Vantorel.Gym;

/// <summary>The gym and its interface.</summary>
public static class GameScene
{
    public static Node Build(Wiring w) =>
        new Node(
            "Game",
            CameraOf(RenderLayer.World, depth: 0),
            CameraOf(RenderLayer.Interface, depth: 1),
            new Node("Event system").With(new EventSystem(), new EventSystemRegistrator()),
            ShutterScene.Build(w.Audio.Shutter),
            Windows.Root(w),
            new Node("Systems").With(new Installer(Installers.Game(w)))
        );

    private static Node CameraOf(RenderLayer layer, int depth)
    {
        // The node and its view provider must share this one camera, or the provider would
        // describe a view that nobody draws.
        var camera = new Camera { Layers = layer, Depth = depth };
        return new Node($"{layer} camera").With(
            camera,
            new CameraViewProvider(camera) { IsUI = layer == RenderLayer.Interface }
        );
    }
}
