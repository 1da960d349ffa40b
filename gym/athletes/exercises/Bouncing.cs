/*
 * Animates two bounces per cycle, the first opening into a star and the second into a tucked
 * somersault. The poses are drawn as if on the floor; Work blends them, then lifts the result to
 * the bed and adds the flight. Impact carries the sag of the bed to DrawBehind, which sizes the
 * dark oval by it.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>A star jump, then a somersault.</summary>
internal sealed class Bouncing : Exercise
{
    private const float Bed = -54,
        Height = 54;

    private static readonly Pose Landed = Pose
        .Standing.WithArms(78, -72, -0.5f, Grip.Open)
        .WithLegs(26)
        .Crouched(24) with
    {
        Face = Face.Keen,
        Stretch = -0.08f,
    };
    private static readonly Pose Rising = Pose.Standing.WithArms(70, -240, -1, Grip.Open).WithLegs(26, tiptoe: 30) with
    {
        Face = Face.Keen,
        Stretch = 0.06f,
    };
    private static readonly Pose Star = Pose
        .Standing.WithArms(112, -216, -1, Grip.Open)
        .WithLegs(84, -54, tiptoe: -25) with
    {
        Face = Face.Joyful,
        Sparkle = 1,
    };
    private static readonly Pose Tucked = Pose.Standing.WithArms(50, -92, 1).WithLegs(26, -62, 1, 20) with
    {
        Face = new(Eyes.Squeezed, Mouth.Laugh),
    };

    public override Look Athlete =>
        new("spiky", "star", Build.Slim)
        {
            Skin = Peach,
            Hair = Blond,
            Top = Orange,
            Shorts = Blue,
            Shoes = Green,
            Feature = "freckles",
        };
    public override Color Mat => Blue;
    public override float Seconds => 2.2f;
    public override string Stand => "trampoline";
    public override float Zoom => 0.82f;
    public override Pose AtEase => Pose.HandsOnHips.Moved(0, Bed);
    public override float Jump => 40;

    public override Pose Work(float t)
    {
        // The choice between Star and Tucked flips at t = 0.5, where bounce wraps to 0 and both
        // sides are at Landed, so the change does not show.
        var bounce = Repeat(t, 2);
        var pose = Keys(
            bounce,
            (0, Landed),
            (0.18f, Rising),
            (0.42f, t < 0.5f ? Star : Tucked),
            (0.6f, t < 0.5f ? Star : Tucked),
            (0.86f, Rising),
            (1, Landed)
        );
        // Covers bounce 0.9 to 1 and 0 to 0.1, just the part that the flight from 0.1 to 0.9
        // leaves out. A full sag puts the body at -54 + 12 = -42, a full flight at -54 - 54 =
        // -108.
        var sag = Hop(Repeat(bounce + 0.1f), 0, 0.2f);
        // The turn runs from t = 0.6 to 0.92, which is 0.2 to 0.84 of the second bounce and so
        // within its flight. It ends on 360, which looks the same as the 0 of the next cycle.
        return pose.Moved(0, Bed + 12 * sag - Height * Hop(bounce, 0.1f, 0.9f)) with
        {
            Somersault = 360 * Smooth(During(t, 0.6f, 0.92f)),
            Impact = sag,
        };
    }

    public override void DrawBehind(Painter painter, in Pose pose) =>
        painter.Oval(
            new Vector2(0, Bed + 3 * pose.Impact),
            new Vector2(50, 8) * (1 + 1.1f * pose.Impact),
            Ink.WithAlpha(0.6f)
        );
}
