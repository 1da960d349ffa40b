using Vantorel.Core.Audio;

namespace Vantorel.Gym;

/// <summary>The steel doors that hide a change of rooms during a reset.</summary>
internal static class ShutterScene
{
    /// <summary>How far from the middle a door waits, and how large it is: enough for a wide window.</summary>
    private const float Reach = 2400;

    public static Node Build(GlobalEventAudioBase sound)
    {
        var background = new ScreenFill { Color = Palette.Night };
        var (left, right, middle) = (Door(-90), Door(90), new Node());
        var view = new DestroyShutterView
        {
            Duration = 1.6f,
            Background = background,
            LeftCurtain = left,
            RightCurtain = right,
            LeftMovePoint = middle,
            RightMovePoint = middle,
            Sound = sound,
        };
        return new Node("Shutter", background, middle, new Node(left).At(-Reach, 0), new Node(right).At(Reach, 0))
            .At(Screen.DesignFrame / 2)
            .Ordered(WorldOrder.Shutter)
            .With(
                view,
                new ShutterProvider(
                    new() { View = view, UsingInPlayMode = GlobalVariablePlayMode.PlayModeEnum.Destroy }
                )
            );
    }

    /// <summary>A roller door on its side, with its origin on its striped edge.</summary>
    private static Node Door(float degrees)
    {
        var edge = Sprite.Of("world/shutter_edge");
        return new Node(
            new Tiling(Sprite.Of("world/shutter_tile")).Sized(2 * Reach, Reach).Pivoted(Anchor.Bottom),
            new Tiling(edge).Sized(2 * Reach, edge.Size.Y).Pivoted(Anchor.Bottom)
        ).Turned(degrees);
    }
}
