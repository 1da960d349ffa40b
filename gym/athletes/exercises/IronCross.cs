/*
 * Animates one loop on the gymnastic rings by blending three fixed poses. Work turns loop time
 * from 0 to 1 into a pose, and DrawBehind then draws a strap and ring from each anchor to the
 * matching hand. OnRings and DrawRing both start from Anchor, which keeps hands and rings
 * together.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Sinks into the cross, holds it trembling, and presses up into the splits.</summary>
internal sealed class IronCross : Exercise
{
    private const float Strap = 176,
        RingRadius = 20;

    /// <summary>
    /// Must stay above the poses: static initialisers run in textual order, and OnRings would
    /// otherwise read a zero anchor.
    /// </summary>
    private static readonly Vector2 Anchor = new(70, -394);

    private static readonly Pose Support = OnRings(hip: -214, spread: 0, 0.5f, Face.Keen);
    private static readonly Pose Cross = OnRings(hip: -140, spread: 18, -0.3f, Face.Straining) with { Sweat = 1 };
    private static readonly Pose Splits = Support.WithLegs(90, -174, 0.2f, 10) with { Face = Face.Joyful, Sparkle = 1 };

    private readonly Sprite _ring = Equipment("ring");

    public override Look Athlete =>
        new("spiky", "singlet", Build.Fit)
        {
            Skin = Peach,
            Top = Crimson,
            Shorts = White,
            Shoes = Crimson,
            HasTrousers = true,
        };
    public override Color Mat => Purple;
    public override float Seconds => 3.6f;
    public override string Stand => "ring_frame";
    public override float Zoom => 0.85f;

    /// <summary>
    /// Support is both the first and the last key, so the loop closes. Hop limits the fast tremor
    /// to 0.22 to 0.5, around the held Cross.
    /// </summary>
    public override Pose Work(float t) =>
        Keys(
                t,
                (0.04f, Support),
                (0.26f, Cross),
                (0.42f, Cross),
                (0.62f, Support),
                (0.74f, Splits),
                (0.88f, Splits),
                (1, Support)
            )
            .Crouched(1.5f * Wave(t, 26) * Hop(t, 0.22f, 0.5f));

    public override void DrawBehind(Painter painter, in Pose pose)
    {
        DrawRing(painter, pose, pose.LeftArm.Hand, -1);
        DrawRing(painter, pose, pose.RightArm.Hand, 1);
    }

    private void DrawRing(Painter painter, in Pose pose, Vector2 hand, int side)
    {
        var anchor = Anchor with { X = side * Anchor.X };
        var grip = Vector2.Lerp(anchor + new Vector2(0, 100), hand, pose.Hold);
        // The hand holds the ring's lowest point, so the centre lies one radius up the strap line
        // and the strap ends two radii up.
        var up = Vector2.Normalize(anchor - grip) * RingRadius;
        painter.Tube([anchor, grip + 2 * up], 5, White, outline: 4);
        painter.Put(_ring, grip + up);
    }

    private static Pose OnRings(float hip, float spread, float elbows, Face face)
    {
        // Without spread the grip is (70, -394 + 196) = (70, -198); a spread of 18 swings it out
        // to about (131, -208).
        var grip = Anchor + Turned(new(0, Strap + RingRadius), -spread);
        return Pose.Standing.WithArms(grip.X, grip.Y, elbows).WithLegs(25, hip + 82, tiptoe: 40) with
        {
            Hip = new(0, hip),
            Face = face,
            Hold = 1,
        };
    }
}
