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
