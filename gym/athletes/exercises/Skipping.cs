/*
 * Animates rope skipping at two rope turns a loop. Work times the jump to the rope's low point,
 * and keeps the rope's height in Gear and its side in GearAngle. DrawBehind and DrawHeld split the
 * drawing by the sign of GearAngle, so the rope is drawn once for a pose, behind her or in front.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Skips, with the rope passing behind her head and in front of her toes.</summary>
internal sealed class Skipping : Exercise
{
    private const int RopePoints = 17;

    public override Look Athlete =>
        new("buns", "stripes", Build.Slim)
        {
            Skin = Umber,
            Top = Gold,
            Shorts = Purple,
            Shoes = Pink,
            Trim = Pink,
            Feature = "lashes",
        };
    public override Color Mat => Teal;
    public override float Seconds => 1.4f;
    public override string Stand => "boombox";

    public override Pose Work(float t)
    {
        var turn = Repeat(t, 2);
        var air = Hop(turn, 0.2f, 0.8f);
        // The landing spans the seam from 0.8 to 0.2 of the next turn; adding 0.2 and wrapping
        // makes it one window from 0 to 0.4.
        var landing = Hop(Repeat(turn + 0.2f), 0, 0.4f);
        var pose = Pose
            .Standing.WithArms(92 + 5 * Wave(turn), -116 - 10 * Wave(turn + 0.25f), -0.8f)
            .WithLegs(25, Leg.Floor - 12 * air, 0.6f, 26 * air);
        // The rope's middle is at -158 - 160 = -318 at turn 0, overhead, and at 2 at turn 0.5,
        // just when air peaks.
        return pose.Swayed(0, 11 * landing).Moved(0, -30 * air) with
        {
            Nod = 6 * Wave(t),
            Face = t < 0.5f ? Face.Keen : Face.Joyful,
            GearAngle = Wave(turn),
            Gear = new(0, -158 - 160 * Wave(turn + 0.25f)),
            Hold = 1,
        };
    }

    public override void DrawBehind(Painter painter, in Pose pose)
    {
        if (pose.GearAngle <= 0)
            DrawRope(painter, pose);
    }

    public override void DrawHeld(Painter painter, in Pose pose)
    {
        if (pose.GearAngle > 0)
            DrawRope(painter, pose);
    }

    private static void DrawRope(Painter painter, in Pose pose)
    {
        Span<Vector2> rope = stackalloc Vector2[RopePoints];
        for (var i = 0; i < RopePoints; i++)
        {
            var along = i / (RopePoints - 1f);
            var (bow, across) = MathF.SinCos(along * MathF.PI);
            var hands = Vector2.Lerp(pose.LeftArm.Hand, pose.RightArm.Hand, (1 - across) / 2);
            // bow is 0 at the hands and 1 midway, so the ends stay gripped while the middle
            // reaches Gear.Y.
            var swung = new Vector2(hands.X * (1 + 0.35f * bow), float.Lerp(hands.Y, pose.Gear.Y, bow));
            var dropped = new Vector2(76 + 90 * along + 16 * Wave(along, 2), -6 + 12 * Wave(along + 0.12f, 2));
            rope[i] = Vector2.Lerp(dropped, swung, pose.Hold);
        }
        painter.Tube(rope, 5, Pink, outline: 3.5f);
    }
}
