/*
 * Animates two heavy ropes whose waves run from the hands to a post. Work moves the arms in
 * opposite phase and stores that phase in GearAngle; DrawBehind and DrawHeld each pass one hand to
 * DrawRope, which computes the rope afresh from the pose, so no rope state is kept between frames.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Whips waves down two heavy ropes.</summary>
internal sealed class RopeWaves : Exercise
{
    private const int RopePoints = 21;
    private const float Crests = 1.75f;

    private static readonly Vector2 Post = new(164, -52);

    public override Look Athlete =>
        new("bandana", "crop", Build.Fit)
        {
            Skin = Peach,
            Hair = Brown,
            Top = Purple,
            Shorts = Slate,
            Shoes = Gold,
            Trim = Pink,
            Tail = "braid",
            Feature = "lashes",
            HasTrousers = true,
        };
    public override Color Mat => Blue;
    public override float Seconds => 1.8f;
    public override string Stand => "rope_post";
    public override Pose AtEase => Pose.HandsOnHips.Moved(-60, 0);

    public override Pose Work(float t)
    {
        // GearAngle below must repeat at this same rate of 3, or the ropes drift out of step with
        // the hands.
        var whip = Wave(t, 3);
        return Pose.SideOn with
        {
            Hip = new(-112, -80 + 3 * Wave(t, 6)),
            Lean = 14 + 2 * whip,
            Nod = -10,
            LeftLeg = new(-140),
            RightLeg = new(-78),
            LeftArm = new(-40 - 6 * whip, -116 - 32 * whip, -1),
            RightArm = new(-28 + 6 * whip, -120 + 32 * whip, -1),
            Face = t < 0.66f ? Face.Determined : Face.Straining,
            Sweat = Hop(t, 0.66f, 1),
            GearAngle = Repeat(t, 3),
            Hold = 1,
        };
    }

    public override void DrawBehind(Painter painter, in Pose pose) =>
        DrawRope(painter, pose, pose.RightArm.Hand, -1, Orange);

    public override void DrawHeld(Painter painter, in Pose pose) => DrawRope(painter, pose, pose.LeftArm.Hand, 1, Gold);

    private static void DrawRope(Painter painter, in Pose pose, Vector2 hand, int side, Color colour)
    {
        Span<Vector2> rope = stackalloc Vector2[RopePoints];
        for (var i = 0; i < RopePoints; i++)
        {
            var along = i / (RopePoints - 1f);
            // Both ends stay put: at 0 the two waves cancel, and at 1 both factors are zero. The
            // first term offsets the hand's own swing, which the Lerp below spreads down the rope,
            // and leaves a wave that lags further behind the hand towards the post.
            var wave =
                34
                * (
                    Wave(pose.GearAngle) * (1 - along)
                    - Wave(pose.GearAngle - Crests * along) * (1 - along * along * along)
                );
            var whipped = Vector2.Lerp(hand, Post, along) + new Vector2(0, side * wave);
            var lying = -6 + 10 * side + 4 * Wave(along, 2);
            // The fifth power keeps the slack rope near the floor until close to the post: halfway
            // along it has risen only 1/32 of the way.
            var slack = new Vector2(float.Lerp(4, Post.X, along), float.Lerp(lying, Post.Y, MathF.Pow(along, 5)));
            rope[i] = Vector2.Lerp(slack, whipped, pose.Hold);
        }
        painter.Tube(rope, 10, colour, outline: 5);
    }
}
