using Vantorel.DV.ECS.Core;

namespace Vantorel.Gym;

/// <summary>The gym and its interface.</summary>
public static class GameScene
{
    public static Node Build(Wiring w) =>
        new Node(
            "Game",
            new Node("World camera").With(new Camera { Layers = RenderLayer.World }),
            new Node("Interface camera").With(new Camera { Layers = RenderLayer.Interface, Depth = 1 }),
            new Node("Event system").With(new EventSystem(), new EventSystemRegistrator()),
            new Node("World"),
            Windows.Root(w),
            new Node("Systems").With(new Installer(Installers.Game(w)))
        );
}
