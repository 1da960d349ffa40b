/*
 * Animates two jabs, a duck and a cross against a hanging bag. Work blends the poses by time,
 * while separate time windows in the same method set the bag's angle and the flash of each blow.
 * The two are tied by their numbers alone, so moving a punch in Keys means moving its windows too.
 * DrawBehind reads the results from GearAngle and Impact.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Jab, jab, duck, and a cross that sends the bag swinging.</summary>
internal sealed class Boxing : Exercise
{
    private static readonly Vector2 Hook = new(96, -316),
        Target = new(66, -172);

    private static readonly Pose Guard = Pose.SideOn with
    {
        Hip = new(-66, -90),
        Lean = 5,
        Turn = 0.7f,
        LeftLeg = new(-104),
        RightLeg = new(-34),
        LeftArm = new(-42, -136, -1),
        RightArm = new(6, -168, -1),
        Face = Face.Determined,
    };
    /// <summary>
    /// Swayed shifts the hips and both hands but leaves the feet planted. The right hand is then
    /// set outright, so the sway does not add to its reach.
    /// </summary>
    private static readonly Pose Jab = Guard.Swayed(10, 0) with
    {
        Lean = 11,
        Nod = -6,
        RightArm = new(44, -170, -1),
        Face = Face.Blowing,
    };
    private static readonly Pose WoundUp = Guard.Swayed(-10, 14) with { Lean = -9, LeftArm = new(-104, -112, -1) };
    private static readonly Pose Cross = Guard.Swayed(22, 2) with
    {
        Lean = 19,
        Nod = -12,
        Turn = 1,
        LeftLeg = new(-100, -24, 1, 26),
        LeftArm = new(58, -150, -1),
        RightArm = new(20, -128, -1),
        Face = Face.Straining,
    };

    private readonly Sprite _bag = Equipment("punching_bag");
    private readonly Sprite _impact = Equipment("impact");

    public override Look Athlete =>
        new("bob", "bolt", Build.Slim)
        {
            Skin = Fair,
            Hair = Ginger,
            Top = Gold,
            Shorts = Pink,
            Shoes = Blue,
            Trim = Blue,
            Feature = "freckles",
            HasGloves = true,
        };

    /// <summary>Low, to keep clear of the likes of the machine behind.</summary>
    public override float Jump => 14;

    public override float Zoom => 0.9f;

    public override Color Mat => Orange;
    public override float Seconds => 2;
    public override string Stand => "bag_stand";
    public override Pose AtEase => Pose.HandsOnHips.WithArms(50, -112, 1).Moved(-60, 0);

    public override Pose Work(float t)
    {
        var pose = Keys(
            t,
            (0.06f, Guard),
            (0.12f, Jab),
            (0.21f, Guard),
            (0.27f, Jab),
            (0.37f, Guard),
            (0.5f, WoundUp),
            (0.57f, Cross),
            (0.64f, Cross),
            (0.78f, Guard)
        );
        // The windows open just before the jabs land at 0.12 and 0.27, and do not overlap, so the
        // sum is one jab's push at a time.
        var jabs = Hop(t, 0.11f, 0.25f) + Hop(t, 0.26f, 0.42f);
        // A negative angle swings the hanging bag to the right, away from him: up to 4 degrees for
        // a jab and 15 for the cross, then 5 back towards him. The Impact windows do not overlap
        // either, so a jab peaks at 0.65 and the cross at 1.
        return pose.Swayed(0, 3 * Wave(t, 4)) with
        {
            GearAngle = -4 * jabs - 15 * Hop(t, 0.55f, 0.8f) + 5 * Hop(t, 0.8f, 1),
            Impact = 0.65f * (Hop(t, 0.1f, 0.18f) + Hop(t, 0.25f, 0.33f)) + Hop(t, 0.55f, 0.68f),
        };
    }

    public override void DrawBehind(Painter painter, in Pose pose)
    {
        painter.Put(_bag, Hook, pose.GearAngle);
        // The flash drifts, turns and grows with Impact: at 0.65 its scale is 0.78. At 0 the scale
        // is zero, and Put draws nothing.
        painter.Put(
            _impact,
            Target + new Vector2(18, 10) * pose.Impact,
            40 * pose.Impact,
            new Vector2(1.2f * pose.Impact)
        );
    }
}
