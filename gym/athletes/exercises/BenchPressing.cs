/*
 * Animates one bench press as t runs from 0 to 1. Work blends the lying poses, which set the body
 * and the bar's place in Gear, then works out both hands from that bar. DrawBehind paints the bar
 * from the same Gear and GearAngle, so hands and bar move as one.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Lowers the bar to his chest and grinds it back up.</summary>
internal sealed class BenchPressing : Exercise
{
    private static readonly Vector2 Rack = new(-8, -200);

    /// <summary>
    /// A lean of -90 lays the torso to the left of the hip: the point 84 up the body lands at (60 -
    /// 84, -90) = (-24, -90). Rack has to be declared above, since static fields are set in textual
    /// order.
    /// </summary>
    private static readonly Pose Lying = Pose.SideOn with
    {
        Hip = new(60, -90),
        Lean = -90,
        Nod = 40,
        Gaze = 0.3f,
        LeftLeg = new(92, -26),
        RightLeg = new(112, -42),
        Gear = Rack,
    };
    private static readonly Pose Locked = Lying with { Gear = Rack - new Vector2(0, 12), Face = Face.Keen };
    private static readonly Pose Lowered = Lying with { Gear = new(14, -160), Face = Face.Blowing, Stretch = -0.03f };
    private static readonly Pose Stuck = Lying with
    {
        Gear = new(8, -180),
        Face = Face.Straining,
        Hip = new(60, -97),
        Lean = -94,
    };

    private readonly Sprite _barbell = Equipment("barbell").Recolored((Pink, Blue));

    public override Look Athlete =>
        new("swept", "singlet", Build.Mighty)
        {
            Skin = Fair,
            Hair = Ginger,
            Top = Green,
            Shorts = Slate,
            Shoes = Gold,
            Feature = "beard",
        };
    public override Color Mat => Gold;
    public override float Seconds => 2.4f;
    public override string Stand => "bench";
    public override float Zoom => 1.08f;
    public override float Jump => 0;

    public override Pose AtEase =>
        Pose.HandsOnHips.Swayed(0, 22).WithLegs(34, -12, 1).Moved(-16, 0) with
        {
            Gear = Rack,
        };

    public override Pose Work(float t)
    {
        var pose = Keys(t, (0.05f, Locked), (0.38f, Lowered), (0.56f, Stuck), (0.66f, Stuck), (0.86f, Locked));
        // Shakes around the sticking point, where Stuck is held from 0.56 to 0.66. The hands turn
        // about Gear by the same angle as the picture, so they stay on the bar as it tilts; they
        // replace the hands of the blended pose.
        var tremble = 1.6f * Wave(t, 12) * Hop(t, 0.45f, 0.8f);
        return pose with
        {
            GearAngle = tremble,
            LeftArm = new(pose.Gear + Turned(new(30, 0), tremble), -1),
            RightArm = new(pose.Gear + Turned(new(-6, 0), tremble), -1),
        };
    }

    public override void DrawBehind(Painter painter, in Pose pose) => painter.Put(_barbell, pose.Gear, pose.GearAngle);
}
