namespace Vantorel.Gym;

/// <summary>A room, from the back wall forwards.</summary>
internal static class RoomScene
{
    /// <summary>Wider and taller than any window.</summary>
    private const float Endless = 40_000;

    public static Node Build(RoomPlan plan)
    {
        var room = new Node(
            $"Room {plan.Index}",
            [
                new Tiling(plan.Picture("tile")) { RepeatsDown = false }
                    .Sized(Endless)
                    .Ordered(WorldOrder.Backdrop),
                new Image(plan.Picture("scenery")).Pivoted(Anchor.TopLeft).Ordered(WorldOrder.Backdrop),
                .. Wings(plan),
                .. plan.Decorations.Select(
                    (decoration, i) => DecorationScene.Build(decoration, new(plan.Index, i + 1))
                ),
                FrontDesk(plan).At(RoomPlan.Desk),
                PlacementScene.ForTrainer(new(plan.Index, 1)).At(RoomPlan.Trainer),
                .. RoomPlan.Mats.Select((mat, i) => PlacementScene.ForMachine(new(plan.Index, i + 1)).At(mat)),
                .. plan.Finds.Select(find => PointOfInterestScene.Build(find.Item).At(find.X, find.Y)),
            ]
        );
        return room.With(new RoomViewProvider(new() { RoomRootTransform = room }));
    }

    /// <summary>
    /// More of the room on either side of the phone's frame, for a wide window: its wall with windows and things on
    /// it, and its floor. The left is the right one seen in a mirror.
    /// </summary>
    private static Node[] Wings(RoomPlan plan) =>
        [
            new Image(plan.Picture("wing")).Pivoted(Anchor.TopLeft).At(RoomPlan.Width, 0).Ordered(WorldOrder.Backdrop),
            new Image(plan.Picture("wing")) { Scale = new(-1, 1) }
                .Pivoted(Anchor.TopLeft)
                .Ordered(WorldOrder.Backdrop),
        ];

    /// <summary>Lets a finger touch the node's entity within a rectangle.</summary>
    public static Node Touchable(this Node node, Rect box)
    {
        var collider = new Collider { Box = box };
        return node.With(collider, new EntityThroughColliderProvider(collider));
    }

    private static Node FrontDesk(RoomPlan plan)
    {
        var coach = Characters.Coach().At(10, -48);
        return new Node("Coach", coach, new Image(plan.Picture("desk")).Pivoted(Anchor.Bottom))
            .With(new AdminProvider(new(coach, Coach.Idle, Coach.Actions)))
            .Touchable(new Rect(-130, -300, 260, 280));
    }
}
