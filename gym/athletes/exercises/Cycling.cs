/*
 * Animates pedalling from a crank angle instead of key poses. Pedalling puts both ankles on the
 * pedals, half a turn apart; Work adds the grip, the bobbing and the effort, and AtEase reuses it
 * for sitting upright. DrawStraddled works back from the left ankle to the pedal, so the crank
 * follows the foot in whatever pose it is given.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Pedals hard, head down, going nowhere.</summary>
internal sealed class Cycling : Exercise
{
    private static readonly Vector2 Crank = new(-8, -62),
        Flywheel = new(100, -66),
        Handlebar = new(72, -182),
        AnkleOverPedal = new(-6, -18);

    private readonly Sprite _flywheel = Equipment("flywheel");

    public override Look Athlete =>
        new("helmet", "bolt", Build.Fit)
        {
            Skin = Peach,
            Hair = Brown,
            Top = Blue,
            Shorts = Slate,
            Shoes = Gold,
            Trim = Orange,
            Feature = "moustache",
        };
    public override Color Mat => Gold;
    public override float Seconds => 1.6f;
    public override string Stand => "bike";
    public override float Jump => 0;

    public override Pose AtEase
    {
        get
        {
            var seated = Pedalling(0.1f) with { Turn = 0.6f, Gaze = 0.3f, Lean = 2 };
            return seated with { LeftArm = new(-28, -128, -1), RightArm = new(22, -140, -1) };
        }
    }

    /// <summary>
    /// Two pedal turns and four bobs per cycle give one bob for each leg's push. Crouched moves
    /// just the hips, so the hands stay on the handlebar. GearAngle runs from 0 to 120 nine times,
    /// three full turns in all; its jumps back to 0 go unseen only if the picture looks the same
    /// every third of a turn.
    /// </summary>
    public override Pose Work(float t) =>
        Pedalling(Repeat(t, 2)).Gripping(Handlebar).Crouched(2 * Wave(t, 4)) with
        {
            Lean = 30 + 3 * Wave(t, 4),
            Nod = -24 + 3 * Wave(t - 0.05f, 4),
            Face = t < 0.6f ? Face.Determined : Face.Blowing,
            Sweat = Hop(t, 0.6f, 1),
            GearAngle = 120 * Repeat(t, 9),
        };

    public override void DrawStraddled(Painter painter, in Pose pose)
    {
        painter.Put(_flywheel, Flywheel, pose.GearAngle);
        // Undoes the offset that OnPedal added: an ankle at (8, -80) gives a pedal at (14, -62).
        var pedal = pose.LeftLeg.Ankle - AnkleOverPedal;
        painter.Tube([Crank, pedal], 6, Steel, outline: 4);
    }

    private static Pose Pedalling(float turn) =>
        Pose.SideOn with
        {
            Hip = new(-42, -138),
            LeftLeg = OnPedal(turn),
            RightLeg = OnPedal(turn + 0.5f),
        };

    /// <summary>
    /// Counts turn in whole revolutions. At 0 the pedal is 22 to the right of the crank, at (14,
    /// -62), and the ankle at (8, -80).
    /// </summary>
    private static Leg OnPedal(float turn) =>
        new(Crank + Turned(new(22, 0), 360 * turn) + AnkleOverPedal, 1, 8 + 12 * Wave(turn - 0.2f));
}
