using static Vantorel.Gym.Movement;

namespace Vantorel.Gym;

/// <summary>What stands where in a room. Decorations are in the order of their placements.</summary>
internal sealed record RoomPlan(
    int Index,
    string Id,
    DecorationPlan[] Decorations,
    (string Item, float X, float Y)[] Finds
)
{
    /// <summary>The width of the phone's frame, which the room's own pictures fill.</summary>
    public const float Width = 1080;

    /// <summary>The floor centres of the four mats, the same in every room.</summary>
    public static readonly Vector2[] Mats = [new(280, 1080), new(800, 1080), new(280, 1510), new(800, 1510)];
    public static readonly Vector2 Desk = new(760, 800);
    public static readonly Vector2 Trainer = new(520, 900);

    // csharpier-ignore
    private static readonly RoomPlan[] All =
    [
        new(1, "first_gym",
            [
                //  id                 centre         pivot          movement             seconds
                new("potted_plant",    new(268, 680), new(90, 130),  Sway(6),             3) { BaseInFront = true },
                new("wall_clock",      new(254, 400), new(75, 75),   Spin,                8),
                new("neon_heart",      new(828, 390), new(75, 92),   Pulse(0.9f, 1.08f),  1),
            ],
            [("bottle", 420, 400), ("phone", 660, 440), ("towel", 540, 1180), ("banana", 540, 1610)]),
        new(2, "cardio_loft",
            [
                new("floor_fan",       new(262, 670), new(80, 80),   Spin,                0.9f),
                new("hanging_ivy",     new(256, 376), new(75, 20),   Sway(5),             3.4f),
                new("boombox",         new(828, 400), new(80, 138),  Pulse(1, 1.07f),     0.5f),
            ],
            [("phone", 440, 470), ("shaker", 640, 420), ("sneaker", 540, 1180), ("bottle", 540, 1610)]),
        new(3, "beach_yard",
            [
                new("palm_tree",       new(280, 660), new(110, 84),  Sway(6),             3.6f),
                new("kite",            new(266, 370), new(82, 136),  Sway(10),            2.6f),
                new("flamingo_float",  new(462, 578), new(85, 130),  Bob(5),              2.4f),
            ],
            [("coconut", 440, 380), ("phone", 800, 360), ("towel", 540, 1180), ("banana", 540, 1610)]),
        new(4, "champions_arena",
            [
                new("golden_trophy",   new(268, 670), new(95, 90),   Spin,                12) { BaseInFront = true },
                new("champion_banner", new(254, 396), new(75, 44),   Sway(4),             3) { BaseInFront = true },
                new("victory_flame",   new(830, 400), new(75, 112),  Pulse(0.9f, 1.1f),   0.6f) { BaseInFront = true },
            ],
            [("trophy", 400, 570), ("phone", 620, 560), ("shaker", 540, 1180), ("sneaker", 540, 1610)]),
    ];

    public static RoomPlan Of(string id) => All.Single(plan => plan.Id == id);

    public Sprite Picture(string name) => Sprite.Of($"rooms/{Id}/{name}");
}

/// <param name="Pivot">The point of the picture, from its top left corner, that the moving layer moves about.</param>
/// <param name="Move">Poses the moving layer for a point of its round, from 0 to 1.</param>
internal sealed record DecorationPlan(string Id, Vector2 Center, Vector2 Pivot, Action<Node, float> Move, float Seconds)
{
    public bool BaseInFront { get; init; }
}

/// <summary>The ways in which a decoration can move.</summary>
internal static class Movement
{
    public static readonly Action<Node, float> Spin = (node, t) => node.Rotation = 360 * t;

    public static Action<Node, float> Sway(float degrees) => (node, t) => node.Rotation = degrees * Motion.Wave(t);

    public static Action<Node, float> Bob(float pixels) => (node, t) => node.Position = new(0, pixels * Motion.Wave(t));

    public static Action<Node, float> Pulse(float smallest, float largest) =>
        (node, t) => node.Scale = new(float.Lerp(smallest, largest, (1 + Motion.Wave(t)) / 2));
}
