/*
 * Animates running on the spot over a moving belt. Work gives both legs the same stride half a
 * cycle apart and swings each arm against its leg, while DrawBehind slides marks along the belt by
 * the phase kept in GearAngle.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Runs on the spot while the belt slides by.</summary>
internal sealed class TreadmillRun : Exercise
{
    private const float Belt = -36,
        MarkSpacing = 55;
    private const int Marks = 4;

    public override Look Athlete =>
        new("swept", "heart", Build.Slim)
        {
            Skin = Bronze,
            Top = Pink,
            Shorts = Purple,
            Trim = Gold,
            Tail = "pony",
            Feature = "lashes",
        };
    public override Color Mat => Purple;
    public override float Seconds => 0.75f;
    public override string Stand => "treadmill";
    public override Pose AtEase => Pose.HandsOnHips.Moved(-30, Belt);
    public override float Jump => 20;

    public override Pose Work(float t)
    {
        var pose = Pose.SideOn with
        {
            Hip = new(-28, -127 - 7 * Wave(t - 0.31f, 2)),
            Lean = 10 + 2 * Wave(t, 2),
            Nod = -6,
            LeftLeg = Stride(t),
            RightLeg = Stride(Repeat(t + 0.5f)),
            Face = Face.Keen,
            HairSwing = 26,
            GearAngle = Repeat(t, 4),
        };
        // Pump measures from the leaning body, so the pose must exist first. At t = 0 the left
        // foot is near its front limit and the left arm fully back.
        return pose with { LeftArm = Pump(pose, Wave(t - 0.25f)), RightArm = Pump(pose, Wave(t + 0.25f)) };
    }

    public override void DrawBehind(Painter painter, in Pose pose)
    {
        for (var mark = 1; mark <= Marks; mark++)
        {
            // The spacing is 55 * 0.95 = 52.25, and one repeat moves each mark left to where its
            // neighbour stood, so the reset shows only at the ends of the row.
            var x = -134 + MarkSpacing * (mark - pose.GearAngle) * 0.95f;
            painter.Line(new(x, Belt + 12), new(x - 6, Belt + 24), Steel, 5);
        }
    }

    /// <summary>
    /// Takes t from 0 to 1, hence the Repeat around the shifted call. The foot slides back on the
    /// belt until 0.3, then kicks up and swings forward.
    /// </summary>
    private static Leg Stride(float t)
    {
        var swing = Hop(t, 0.36f, 1);
        var heelKick = Hop(t, 0.3f, 0.8f);
        return new(-34 + 54 * Wave(t + 0.27f), Belt + Leg.Floor - 24 * swing - 22 * heelKick, 1, 70 * heelKick);
    }

    private static Arm Pump(in Pose pose, float forward) =>
        new(pose.OnBody(0, -68) + Turned(new(0, 62), -40 - 58 * forward), -1);
}
