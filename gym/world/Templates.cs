using System.Collections.Concurrent;

namespace Vantorel.Gym;

/// <summary>The pieces of the world that the items refer to. They hold no state, so every game of the process shares them.</summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<string, Template> Known = new();

    public static Template Room(string id) => Of($"Room {id}", () => RoomScene.Build(RoomPlan.Of(id)));

    public static Template Machine(string id) => Of($"Machine {id}", () => MachineScene.Build(id));

    public static Template Trainer(int roomIndex) => Of($"Trainer {roomIndex}", () => TrainerScene.Build(roomIndex));

    private static Template Of(string key, Func<Node> build) =>
        Known.GetOrAdd(key, key => new Template(key, build) { Dependencies = [.. SpritesOf(build())] });

    private static IEnumerable<Sprite> SpritesOf(Node sample) =>
        sample
            .Subtree()
            .SelectMany(node =>
                node switch
                {
                    Image { Sprite: { } sprite } => [sprite],
                    Tiling tiling => [tiling.Sprite],
                    Rig rig => rig.Sprites,
                    _ => [],
                }
            )
            .Distinct();
}

/// <summary>What covers what in the world, beyond the order of the scene.</summary>
internal static class WorldOrder
{
    public const int Backdrop = -2,
        PartyLights = -1,
        Tags = 1,
        Panels = 2,
        PointsOfInterest = 3,
        Effects = 4,
        Shutter = 5;

    public static T Ordered<T>(this T node, int order)
        where T : Node
    {
        node.SortingOrder = order;
        return node;
    }
}
