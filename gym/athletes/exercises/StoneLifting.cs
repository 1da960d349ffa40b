/*
 * Animates an atlas stone being lifted onto a barrel, a flex, and the stone rolling off to the
 * floor. In the first half of the loop the stone's place comes from the blended Hugging poses;
 * from then on Work computes it separately, because the athlete has let go. DrawHugged draws dust
 * and stone from the Gear, GearAngle and Impact in the pose.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Floor, lap, chest, barrel; she flexes, and the stone rolls off again.</summary>
internal sealed class StoneLifting : Exercise
{
    /// <summary>
    /// Must stay above the poses, whose static initialisers run in textual order and read both
    /// points.
    /// </summary>
    private static readonly Vector2 OnFloor = new(14, -42),
        OnBarrel = new(134, -150);

    private static readonly Pose Down = Hugging(OnFloor, hip: new(-74, -70), lean: 52, step: 0, Face.Determined);
    private static readonly Pose Lapped = Hugging(
        new(4, -98),
        hip: new(-68, -66),
        lean: 10,
        step: 0,
        Face.Straining
    ) with
    {
        GearAngle = -20,
    };
    private static readonly Pose Chest = Hugging(
        new(26, -152),
        hip: new(-38, -96),
        lean: -14,
        step: 14,
        Face.Straining
    ) with
    {
        GearAngle = -40,
        Sweat = 1,
    };
    private static readonly Pose Loaded = Hugging(OnBarrel, hip: new(34, -94), lean: 16, step: 76, Face.Blowing);
    private static readonly Pose Flexing = Pose.Standing.WithArms(88, -212, -1).WithLegs(34).Moved(-56, 0) with
    {
        Face = Face.Cheeky,
        Sparkle = 1,
        Nod = -5,
    };
    private static readonly Pose Dismayed = Pose.Standing.WithArms(72, -170, -1, Grip.Open).Moved(-84, 0) with
    {
        Face = Face.Amazed,
        Gaze = 1,
        Lean = -6,
    };

    private readonly Sprite _stone = Equipment("atlas_stone");
    private readonly Sprite _dust = Equipment("dust");

    public override Look Athlete =>
        new("afro", "broad", Build.Mighty)
        {
            Skin = Umber,
            Top = Purple,
            Shorts = Slate,
            Shoes = Gold,
            Trim = Gold,
            Feature = "lashes",
        };

    /// <summary>Low, to keep clear of the likes of the machine behind.</summary>
    public override float Jump => 14;

    public override Color Mat => Crimson;
    public override float Seconds => 4.6f;
    public override string Stand => "stone_barrel";
    public override Pose AtEase => Pose.HandsOnHips.Moved(-50, 0) with { Gear = OnBarrel };

    public override Pose Work(float t)
    {
        var pose = Keys(
            t,
            (0.04f, Down),
            (0.18f, Lapped),
            (0.23f, Lapped),
            (0.36f, Chest),
            (0.5f, Loaded),
            (0.53f, Loaded),
            (0.63f, Flexing),
            (0.76f, Flexing),
            (0.83f, Dismayed),
            (0.9f, Dismayed),
            (1, Down)
        );
        pose = pose.Moved(0, -10 * Hop(t, 0.38f, 0.49f) - 18 * Hop(t, 0.53f, 0.63f));
        // The split falls at the start of the Loaded hold, where both sides put the stone at
        // OnBarrel, so it does not jump.
        if (t < 0.5f)
            return pose;

        // Both ramps are squared below, for a start from rest. The roll begins first: halfway
        // through it x is 134 - 120 * 0.25 = 104 while the height is still -150, so the stone
        // moves along the barrel top before it drops.
        var roll = During(t, 0.72f, 0.88f);
        var fall = During(t, 0.81f, 0.88f);
        // Flexing and Dismayed set no stone position, so Gear and GearAngle are replaced here. The
        // roll ends after one full turn, which looks the same as angle 0.
        return pose with
        {
            Gear = new(
                float.Lerp(OnBarrel.X, OnFloor.X, roll * roll),
                float.Lerp(OnBarrel.Y, OnFloor.Y, fall * fall) - 12 * Hop(t, 0.88f, 0.94f)
            ),
            GearAngle = -360 * roll * roll,
            Impact = Hop(t, 0.87f, 1),
        };
    }

    public override void DrawHugged(Painter painter, in Pose pose)
    {
        // Impact is also the scale, so at 0 the dust has no size.
        painter.Put(_dust, new Vector2(50 + 24 * pose.Impact, -6), 0, new Vector2(pose.Impact));
        painter.Put(_stone, pose.Gear, pose.GearAngle);
    }

    /// <summary>
    /// The hands hold the stone a little below its centre, and the nod counters 0.6 of the lean:
    /// leaning 52 nods -31.2.
    /// </summary>
    private static Pose Hugging(Vector2 stone, Vector2 hip, float lean, float step, Face face) =>
        Pose.SideOn.Gripping(stone + new Vector2(-6, 16)) with
        {
            Hip = hip,
            Lean = lean,
            Nod = -0.6f * lean,
            LeftLeg = new(-80 + step),
            RightLeg = new(-34 + step),
            Gear = stone,
            Face = face,
        };
}
