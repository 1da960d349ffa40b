/*
 * Animates a climb to a bell, a fall and a landing. Each climbing pose starts from the one before,
 * so a hand or foot that is not set again stays on its hold. Holds takes its points from those
 * same poses, which keeps the wall in step with the climber. Work blends the poses, and computes
 * the fall and the ringing from t; DrawBehind paints holds, bell and dust.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Climbs hold by hold, rings the bell, and drops back to the mat.</summary>
internal sealed class Climbing : Exercise
{
    private static readonly Vector2 Bell = new(104, -430);

    /// <summary>
    /// Static fields are set in textual order, so the climbing poses must stay above Holds. Below
    /// it they would still be default when it reads them, and the holds would land at (0, 0).
    /// </summary>
    private static readonly Pose Start = Pose.Standing with
    {
        LeftArm = new(-70, -244, 1),
        RightArm = new(74, -150, -1),
        Gaze = -0.6f,
        Face = new(Eyes.Up, Mouth.Smile),
    };
    private static readonly Pose First = Start with
    {
        Hip = new(10, -136),
        RightArm = new(72, -292, -1),
        RightLeg = new(42, -72),
        LeftLeg = new(-20, -60, -1, 30),
        Lean = 5,
        Gaze = 0.7f,
        Face = Face.Determined,
    };
    private static readonly Pose Second = First with
    {
        Hip = new(-10, -190),
        LeftArm = new(-68, -348, 1),
        LeftLeg = new(-42, -126, -1),
        RightLeg = new(22, -114, 1, 30),
        Lean = -5,
        Gaze = -0.7f,
        Face = Face.Blowing,
    };
    /// <summary>
    /// Moves the feet while both hands keep the holds of First and Second.
    /// </summary>
    private static readonly Pose Third = Second with
    {
        Hip = new(6, -240),
        RightLeg = new(42, -186),
        LeftLeg = new(-38, -206, -1),
        Lean = 2,
        Gaze = 0.7f,
        Face = Face.Straining,
    };
    private static readonly Pose Ringing = Third with
    {
        Hip = new(14, -262),
        RightArm = new(96, -384, -1, Grip.Open),
        Lean = 4,
        Face = Face.Joyful,
        Sparkle = 1,
    };
    private static readonly Pose Falling = Pose.Standing.WithArms(96, -230, -1, Grip.Open).WithLegs(36, -30) with
    {
        Face = new(Eyes.Wide, Mouth.Laugh),
    };
    /// <summary>
    /// Impact is 1 in this pose alone, so blending raises the dust as he lands and lets it fade on
    /// the way back to Start.
    /// </summary>
    private static readonly Pose Landed = Pose.Standing.WithArms(92, -96, -1, Grip.Open).WithLegs(36).Crouched(34) with
    {
        Face = Face.Joyful,
        Impact = 1,
    };

    /// <summary>Where the hands and feet of the climb take hold, with the colour of each hold.</summary>
    private static readonly (Vector2 At, Color Colour)[] Holds =
    [
        (Start.LeftArm.Hand, Orange),
        (Start.RightArm.Hand, Blue),
        (First.RightArm.Hand, Purple),
        (Second.LeftArm.Hand, Green),
        (First.RightLeg.Ankle, Pink),
        (Second.LeftLeg.Ankle, Gold),
        (Third.RightLeg.Ankle, Teal),
        (Third.LeftLeg.Ankle, Orange),
    ];

    private readonly Sprite _bell = Equipment("bell");
    private readonly Sprite _dust = Equipment("dust");

    public override Look Athlete =>
        new("helmet", "crop", Build.Slim)
        {
            Skin = Fair,
            Hair = Blond,
            Top = Pink,
            Shorts = Teal,
            Shoes = Gold,
            Trim = Gold,
            Tail = "braid",
            Feature = "lashes",
        };
    public override Color Mat => Green;
    public override float Seconds => 4.4f;
    public override string Stand => "climbing_wall";
    public override float Zoom => 0.68f;

    public override Pose Work(float t)
    {
        var drop = During(t, 0.74f, 0.85f);
        // Squaring drop makes the fall gather speed: halfway through, the body is still 160 * 0.75
        // = 120 up. It starts with the hips at -98 - 160 = -258, close to the -262 of Ringing, so
        // letting go does not jerk. As this pose is worked out anew for each t, he keeps falling
        // between its two keys at 0.77 and 0.84.
        var falling = Falling.Moved(0, -160 * (1 - drop * drop));
        var pose = Keys(
            t,
            (0.02f, Start),
            (0.17f, First),
            (0.33f, Second),
            (0.47f, Third),
            (0.57f, Ringing),
            (0.72f, Ringing),
            (0.77f, falling),
            (0.84f, falling),
            (0.88f, Landed),
            (1, Start)
        );
        // The bell starts to swing just before the hand arrives at 0.57, and goes on into the
        // fall.
        return pose with { GearAngle = 28 * Wave(t, 12) * Hop(t, 0.55f, 0.85f) };
    }

    public override void DrawBehind(Painter painter, in Pose pose)
    {
        // Under the fists, so that every hand that climbs closes on a hold.
        foreach (var (at, colour) in Holds)
        {
            // The points are hands and ankles, so the hold sits 10 lower, under the fist or the
            // shoe. The larger ink oval goes first and leaves a rim of Outline around the coloured
            // one.
            var middle = at + new Vector2(0, 10);
            painter.Oval(middle, new Vector2(21, 15) + new Vector2(Sketch.Outline), Ink);
            painter.Oval(middle, new Vector2(21, 15), colour);
            painter.Oval(middle + new Vector2(-7, -5), new Vector2(7, 4), White.WithAlpha(0.45f));
        }
        painter.Put(_bell, Bell, pose.GearAngle);
        // Steps from -1 to 1 for a puff on each side, drifting from 60 out to 96 as Impact grows.
        // While Impact is 0 the scale is zero, and Put skips them.
        for (var side = -1; side <= 1; side += 2)
            painter.Put(_dust, new Vector2(side * (60 + 36 * pose.Impact), -8), 0, new Vector2(pose.Impact));
    }
}
