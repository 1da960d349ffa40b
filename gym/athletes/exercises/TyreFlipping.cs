/*
 * Animates flipping a tyre that falls over, bounces and springs back. Until 0.42 the keyed poses
 * turn the tyre and the hands follow its edge; after that Work computes the tyre's angle and
 * bounces itself, while the athlete plays on from the keys. DrawHugged turns the angle into a
 * place: at 0 the tyre lies near the athlete, at 90 it stands, and at 180 it lies on the far side.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Heaves the tyre over. Being rubber, it bounces straight back.</summary>
internal sealed class TyreFlipping : Exercise
{
    private const float Radius = 64,
        HalfWidth = 27,
        Hinge = 20;

    private static readonly Pose Under = Heaving(
        tyre: 0,
        new(-160, -58),
        lean: 42,
        back: -178,
        front: -138,
        Face.Determined
    );
    private static readonly Pose Lifted = Heaving(
        tyre: 42,
        new(-136, -84),
        lean: 28,
        back: -178,
        front: -110,
        Face.Straining
    ) with
    {
        Sweat = 0.7f,
    };
    private static readonly Pose Upright = Heaving(
        tyre: 90,
        new(-70, -88),
        lean: 22,
        back: -122,
        front: -48,
        Face.Straining
    ) with
    {
        Sweat = 1,
    };
    /// <summary>
    /// Copies Upright, so it must be declared after it.
    /// </summary>
    private static readonly Pose Shoved = Upright.Gripping(new(44, -158)) with
    {
        Lean = 26,
        Face = Face.Blowing,
        Sweat = 0,
    };
    private static readonly Pose Proud = Pose.Standing.WithArms(82, -214, -1).Moved(-72, 0) with { Face = Face.Joyful };
    private static readonly Pose Startled = Pose.Standing.WithArms(60, -180, -1, Grip.Open).Moved(-108, -30) with
    {
        Face = Face.Amazed,
        Gaze = 1,
        Lean = -6,
    };

    private readonly Sprite _tyre = Equipment("tyre");
    private readonly Sprite _dust = Equipment("dust");

    public override Look Athlete =>
        new("mohawk", "singlet", Build.Mighty)
        {
            Skin = Tan,
            Hair = Pink,
            Top = Gold,
            Shorts = Teal,
            Shoes = Pink,
        };
    public override Color Mat => Green;
    public override float Seconds => 4;
    public override float Zoom => 0.94f;
    public override Pose AtEase => Pose.HandsOnHips.Moved(-60, 0) with { GearAngle = 180 };

    public override Pose Work(float t)
    {
        var pose = Keys(
            t,
            (0.06f, Under),
            (0.26f, Lifted),
            (0.42f, Upright),
            (0.5f, Shoved),
            (0.6f, Proud),
            (0.7f, Proud),
            (0.8f, Startled),
            (0.95f, Under)
        );
        // Blended hands would cut across the arc that the tyre's edge follows, so the grip is
        // recomputed from the blended angle.
        if (t < 0.42f)
            return pose.Gripping(NearEdge(pose.GearAngle));

        // The angle continues from the 90 of Upright, and squaring speeds up the fall to 180 at
        // 0.55. The last term takes the 180 back during the highest bounce, so the tyre lies at 0
        // again by 0.94, just before the Under key at 0.95.
        var fall = During(t, 0.42f, 0.55f);
        return pose with
        {
            GearAngle = 90 + 90 * fall * fall - 180 * During(t, 0.72f, 0.94f),
            Gear = new(0, -36 * Hop(t, 0.55f, 0.64f) - 30 * Hop(t, 0.64f, 0.72f) - 110 * Hop(t, 0.72f, 0.94f)),
            Impact = Hop(t, 0.55f, 0.68f),
        };
    }

    /// <summary>
    /// Both branches give a centre of (47, -64) at 90, so the change of pivot causes no jump. It is
    /// (-44, -27) at 0 and (138, -27) at 180, a half-width above the floor each time.
    /// </summary>
    public override void DrawHugged(Painter painter, in Pose pose)
    {
        // Past upright it rolls over its other edge.
        var centre =
            pose.GearAngle <= 90
                ? new Vector2(Hinge, 0) + Turned(new(-Radius, -HalfWidth), pose.GearAngle)
                : new Vector2(Hinge + 2 * HalfWidth, 0) + Turned(new(-HalfWidth, -Radius), pose.GearAngle - 90);
        // It shows its hole upwards on whichever side it lies.
        var flip = pose.GearAngle > 135 ? -1 : 1;
        painter.Put(_tyre, centre + pose.Gear, pose.GearAngle, new Vector2(1, flip));
        painter.Put(_dust, new Vector2(70 - 24 * pose.Impact, -10), 0, new Vector2(pose.Impact));
    }

    /// <summary>
    /// The edge opposite the hinge, 6 short of a full diameter: (-102, -18) at angle 0 and (28,
    /// -122) at 90.
    /// </summary>
    private static Vector2 NearEdge(float angle) =>
        new Vector2(Hinge, 0) + Turned(new(-2 * Radius + 6, -18 + angle / 9), angle);

    private static Pose Heaving(float tyre, Vector2 hip, float lean, float back, float front, Face face) =>
        Pose.SideOn.Gripping(NearEdge(tyre)) with
        {
            GearAngle = tyre,
            Hip = hip,
            Lean = lean,
            Nod = -0.7f * lean,
            LeftLeg = new(back),
            RightLeg = new(front),
            Face = face,
        };
}
