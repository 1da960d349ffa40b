/*
 * Animates a lift from the floor to the chest, then overhead and back down. Lifting builds the key
 * poses from a hip height and a bar height, with the hands level with the bar. Work blends them,
 * adds a wobble while the bar is high, and moves the hands to match the tilt. DrawHeld paints the
 * barbell from the same Gear and GearAngle.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Takes the barbell from the floor to his chest, and from there to the sky.</summary>
internal sealed class CleanAndPress : Exercise
{
    private const float OnFloor = -40;

    /// <summary>
    /// The negative stretch shortens the torso by 14%, which brings the shoulder line down from
    /// -134 to about -122 without lowering the hips further.
    /// </summary>
    private static readonly Pose Down = Lifting(hip: -50, bar: OnFloor, 0.6f, Face.Determined) with
    {
        Stretch = -0.14f,
    };
    private static readonly Pose Pulled = Lifting(hip: -96, bar: -104, 0.8f, Face.Straining);
    /// <summary>
    /// From here the elbows give the other way than in Pulled, as the bar passes from hanging to
    /// resting on the chest.
    /// </summary>
    private static readonly Pose Caught = Lifting(hip: -68, bar: -128, -0.8f, Face.Blowing);
    private static readonly Pose Racked = Lifting(hip: -92, bar: -152, -0.8f, Face.Determined);
    /// <summary>
    /// Hips and bar both sink 24 from Racked (-92 to -68, -152 to -128), so the bar stays 60 above
    /// the hips while the knees bend for the press.
    /// </summary>
    private static readonly Pose Dipped = Caught with { Face = Face.Straining, Sweat = 0.4f };
    private static readonly Pose Overhead = Lifting(hip: -92, bar: -268, -1, Face.Straining) with { Sweat = 1 };
    private static readonly Pose Proud = Lifting(hip: -95, bar: -274, -1, Face.Joyful);

    private readonly Sprite _barbell = Equipment("barbell");

    public override Look Athlete =>
        new("bald", "broad", Build.Mighty)
        {
            Skin = Umber,
            Top = Orange,
            Shorts = Blue,
            Shoes = Gold,
            Trim = Pink,
        };
    public override Color Mat => Green;
    public override float Seconds => 3;
    public override float Zoom => 0.98f;

    /// <summary>Low, to keep clear of the likes of the machine behind.</summary>
    public override float Jump => 20;
    public override Pose AtEase =>
        Pose.HandsOnHips.WithArms(48, -108, 1).Moved(0, -10) with
        {
            Gear = new(0, OnFloor + 8),
        };

    public override Pose Work(float t)
    {
        var pose = Keys(
            t,
            (0.04f, Down),
            (0.17f, Pulled),
            (0.26f, Caught),
            (0.37f, Racked),
            (0.45f, Dipped),
            (0.56f, Overhead),
            (0.68f, Proud),
            (0.78f, Proud),
            (0.88f, Racked),
            (1, Down)
        );
        var wobble = 3 * Wave(t, 7) * Hop(t, 0.52f, 0.8f);
        // Half the grip's width, turned with the bar. Adding and subtracting it keeps the hands
        // 156 apart on a tilted bar; replacing just Hand keeps the blended elbows.
        var grip = Turned(new(78, 0), wobble);
        return pose with
        {
            GearAngle = wobble,
            LeftArm = pose.LeftArm with { Hand = pose.Gear - grip },
            RightArm = pose.RightArm with { Hand = pose.Gear + grip },
        };
    }

    public override void DrawHeld(Painter painter, in Pose pose) => painter.Put(_barbell, pose.Gear, pose.GearAngle);

    private static Pose Lifting(float hip, float bar, float elbows, Face face) =>
        Pose.Standing.WithLegs(40).WithArms(78, bar, elbows) with
        {
            Hip = new(0, hip),
            Gear = new(0, bar),
            Face = face,
        };
}
