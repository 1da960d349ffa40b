/*
 * Animates a kettlebell swing from a single value that runs from 0 in the hinge to 1 at the top
 * and back. Work derives the hips, the arms and the bell's place and tilt from it, and DrawHugged
 * draws the bell wherever the pose puts it.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Snaps her hips and lets the bell float up.</summary>
internal sealed class KettlebellSwings : Exercise
{
    private static readonly Vector2 PutDown = new(104, -78);

    private readonly Sprite _bell = Equipment("kettlebell");

    public override Look Athlete =>
        new("scarf", "jacket", Build.Slim)
        {
            Skin = Tan,
            Top = Teal,
            Shorts = Slate,
            Trim = Pink,
            Feature = "lashes",
            HasSleeves = true,
            HasTrousers = true,
        };
    public override Color Mat => Orange;
    public override float Seconds => 1.5f;
    public override string Stand => "beach_ball";
    public override Pose AtEase => Pose.HandsOnHips.Moved(-14, 0) with { Gear = PutDown };

    public override Pose Work(float t)
    {
        var swing = (1 - Wave(t + 0.25f)) / 2;
        // Squaring lets the hips lead: with the bell halfway up, a swing of 0.5 leaves a hinge of
        // only 0.25.
        var hinge = (1 - swing) * (1 - swing);
        var pose = Pose.SideOn with
        {
            Hip = new(-16 - 36 * hinge, -97 + 13 * hinge),
            Lean = -7 + 52 * hinge,
            Nod = 3 - 32 * hinge,
            LeftLeg = new(-44),
            RightLeg = new(6),
            Face = t switch
            {
                < 0.12f or > 0.9f => Face.Determined,
                < 0.36f => Face.Blowing,
                _ => Face.Keen,
            },
        };
        var arms = float.Lerp(4, -92, swing);
        // The handle hangs from a point on the leaning body, so hips and lean must be set first;
        // its distance grows from 76 to 90 on the way up.
        var handle = pose.OnBody(0, -68) + Turned(new(0, 76 + 14 * swing), arms);
        return pose.Gripping(handle) with { Gear = handle, GearAngle = arms + 34 * hinge + 14 * Wave(t) };
    }

    public override void DrawHugged(Painter painter, in Pose pose) => painter.Put(_bell, pose.Gear, pose.GearAngle);
}
