/*
 * Builds a find lying in the gym as two separate animators, one for the bubble with its picture
 * and one for the ripple around it. Popping gives both the same show, idle and hide clips, and
 * only the idle motion differs. The provider hands both animators and the collider to the entity
 * side, where PointsOfInterestSystem supplies the names that trigger them.
 */
using static Vantorel.DV.ECS.Core.PointsOfInterestSystem;

namespace Vantorel.Gym;

/// <summary>A bubble with something left lying about, and a ripple that draws the eye to it.</summary>
internal static class PointOfInterestScene
{
    private const string Idle = "idle";
    private const float Size = 124;

    public static Node Build(string item)
    {
        var picture = Kit.Picture(Sprite.Of($"poi/{item}"), Size * 0.76f);
        var bubble = new Box(picture)
        {
            Color = Palette.Panel,
            Radius = Size,
            Outline = Palette.Ink,
            OutlineWidth = Kit.OutlineWidth,
        }.Sized(Size);
        var content = Popping(
            bubble,
            t => (picture.Rotation, bubble.Position) = (10 * Motion.Wave(t, 2), new(0, 6 * Motion.Wave(t)))
        );

        var ripple = new Ring { Thickness = 12, Color = Palette.Whistles }.Sized(Size);
        // The ring grows and fades together: at t = 0.5 its scale is 1.4 and its alpha 0.5. It is
        // invisible at the end, so the jump back to the start is not seen.
        var marker = Popping(ripple, t => (ripple.Scale, ripple.Alpha) = (new(1 + 0.8f * t), 1 - t));

        var collider = new Collider { Box = Rect.Centered(Vector2.Zero, new(Size)) };
        return new Node(
            "Point of interest",
            marker.Node,
            content.Node.Named("Find"),
            new Node().Inactive().With(collider)
        )
            .Ordered(WorldOrder.PointsOfInterest)
            .With(
                new PointOfInterestProvider(
                    new()
                    {
                        Content = content,
                        Marker = marker,
                        Collider = collider,
                    }
                ),
                new EntityThroughColliderProvider(collider)
            );
    }

    /// <summary>Out of sight until it is told to show, and idling from then on until it is told to hide.</summary>
    private static Animator Popping(Node look, Action<float> idle)
    {
        var rig = new Rig(look).Scaled(0);
        // Show and hide scale the rig, while the idle motions move only what is inside it, so
        // idling never disturbs the size that showing left behind.
        rig.AddClip(Show, 0.35f, t => rig.Scale = new(Ease.OutBack.At(t)))
            .AddClip(Idle, 1.1f, idle)
            .AddClip(Hide, 0.2f, t => rig.Scale = new(1 - Ease.InBack.At(t)));
        // Showing passes into idling by itself, whereas hiding names no follower. The triggers
        // equal the clip names, so renaming one means renaming both.
        return rig.Attach(new Animator(rig, new(Hide) { Trigger = Hide }, new(Show) { Trigger = Show, Then = Idle }));
    }
}
