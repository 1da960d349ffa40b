using static Vantorel.Engine.Motion;

namespace Vantorel.Gym;

/// <summary>Movements that anyone can make from any stance: on their feet, in a saddle or on a bench.</summary>
internal static class Gestures
{
    public static Pose Breathing(this Pose stance, float t, int breaths) =>
        stance with
        {
            Stretch = stance.Stretch + 0.03f * Wave(t, breaths),
            Nod = stance.Nod + 2 * Wave(t - 0.1f, breaths / 2),
        };

    /// <summary>Gets their breath back, wipes their brow, then waves to be noticed.</summary>
    public static Pose Resting(this Pose stance, float t)
    {
        var tired = stance with { Face = Face.Relieved, Nod = stance.Nod + 5 };
        var atBrow = tired with { LeftArm = new(stance.OnBody(6, -142), 1, Grip.Open), Sweat = 0.3f };
        var wiped = tired with { LeftArm = new(stance.OnBody(-66, -134), 1, Grip.Open), Sweat = 1 };
        var waving = stance.Waving(Wave(t, 14));
        var pose = Keys(
            t,
            (0.1f, stance),
            (0.18f, atBrow),
            (0.28f, wiped),
            (0.38f, stance),
            (0.58f, stance),
            (0.65f, waving),
            (0.86f, waving),
            (0.94f, stance)
        );
        return pose.Breathing(t, 4);
    }

    public static Pose Waving(this Pose stance, float swing) =>
        stance with
        {
            RightArm = new(stance.OnBody(84 + 14 * swing, -120 + 5 * swing), -1, Grip.Open),
            Nod = stance.Nod - 6,
            Gaze = 0,
            Face = Face.Keen,
        };

    /// <summary>Throws both fists up; someone on their feet also leaves the floor.</summary>
    public static Pose Cheering(this Pose stance, float t, float jump)
    {
        var air = Hop(t, 0.2f, 0.85f);
        var dip = Hop(Repeat(t + 0.15f), 0, 0.35f);
        var raised = -112 - 34 * air + 10 * dip;
        var pose = stance with
        {
            LeftArm = new(stance.OnBody(-80, raised), 1),
            RightArm = new(stance.OnBody(80, raised), -1),
            Stretch = 0.06f * (air - dip),
            Nod = stance.Nod + 5 * Wave(t),
            Gaze = 0,
            Face = Face.Joyful,
            Sparkle = 0.4f + 0.6f * air,
        };
        return pose.Swayed(0, 0.4f * jump * dip).Moved(0, -jump * air);
    }
}
