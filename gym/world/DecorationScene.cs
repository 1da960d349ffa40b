/*
 * Builds the node tree of one decoration from its plan. The still and the moving picture go into
 * one rig with two clips, idle and jump, which a skeleton view refers to by name. The collider and
 * the confetti stay outside the rig, and a provider hands all these parts to the entity side under
 * the placement's id.
 */
namespace Vantorel.Gym;

/// <summary>A decoration: a still layer and a moving one, which jump for joy together now and then.</summary>
internal static class DecorationScene
{
    private const string Idle = "idle",
        Jump = "jump";
    private const float JumpSeconds = 0.7f;

    public static Node Build(DecorationPlan plan, PlacementId id)
    {
        var still = new Image(Sprite.Of($"decorations/{plan.Id}_base"));
        var size = still.Sprite!.Size;
        // The plan gives the pivot in picture units from the top left corner, and the image wants
        // a fraction. For a picture of 200 by 100 and a pivot of (50, 100), that is (0.25, 1), and
        // the hinge below goes to (-50, 50) from the centre. Both must use the same size, or the
        // layers drift apart.
        var moving = new Image(Sprite.Of($"decorations/{plan.Id}_moving")).Pivoted(plan.Pivot / size);
        var hinge = new Node(moving).At(plan.Pivot - size / 2);

        var rig = plan.BaseInFront ? new Rig(hinge, still) : new Rig(still, hinge);
        rig.AddClip(Idle, plan.Seconds, t => plan.Move(moving, t));
        rig.AddClip(
            Jump,
            JumpSeconds,
            t =>
            {
                // The moving layer goes on with its own motion during the jump, which would
                // otherwise freeze it.
                plan.Move(moving, t);
                rig.Position = new(0, -22 * Motion.Hop(t, 0.1f, 0.6f));
                // Width and height change in opposite directions, and the factor 1 - t lets this
                // die away, so the clip ends at normal scale. A wave of 1 at t = 0.5 gives (1.06,
                // 0.94).
                rig.Scale = Vector2.One + new Vector2(0.12f, -0.12f) * Motion.Wave(t, 2) * (1 - t);
            }
        );

        var view = new DecorationSkeletonAnimationView
        {
            Skeleton = rig,
            IdleAnimations = [Idle],
            ActionAnimations = [Jump],
        };
        var collider = new Collider { Box = Rect.Centered(Vector2.Zero, size) };
        var confetti = Effects.Confetti();
        // The collider has a node of its own beside the rig, so the touch area stays put while the
        // decoration hops.
        return new Node($"Decoration {id}", rig.Named(plan.Id).With(view), new Node().With(collider), confetti)
            .At(plan.Center)
            .With(
                new DecorationViewProvider(
                    new()
                    {
                        PlacementId = id,
                        ViewRoot = rig,
                        DynamicView = view,
                        Collider = collider,
                        Particles = confetti,
                    }
                ),
                new EntityThroughColliderProvider(collider)
            );
    }
}
