/*
 * Builds the rigs of Coach and the room trainers, and holds the moves they share. Trainer takes a
 * row of the Trainers table and gives a new Figure an idle and an action clip; Coach gets its
 * Figure from the Coach class. Both go through Placed, which starts the idle and scales the rig. A
 * clip is a function from t, the fraction of the clip that has passed, to a Pose, so it keeps no
 * state between frames.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>Coach and the trainers: rigs that are already idling, with their origin at the feet.</summary>
public static class Characters
{
    /// <summary>A trainer's clips.</summary>
    public const string Idle = "idle",
        Action = "action";

    public const float Height = 260;

    /// <summary>How tall a figure with a cap is before it is scaled.</summary>
    private const float DrawnHeight = 282;

    /// <summary>
    /// Only the left arm leaves the hands-on-hips pose, because Body draws the carried item at the
    /// left hand.
    /// </summary>
    private static readonly Pose Carrying = Pose.HandsOnHips with { LeftArm = new(-72, -124, 1) };

    /// <summary>
    /// The order is the room order, with room 1 first. Seconds is the length of the action clip
    /// alone; the dancer's 2 s hold two rounds, the same pace as Coach's 1 s dance.
    /// </summary>
    private static readonly (Look Look, float Seconds, Func<float, Pose> Action)[] Trainers =
    [
        (
            new("visor", "jacket", Build.Fit)
            {
                Skin = Peach,
                Hair = Brown,
                Top = Pink,
                Shorts = Pink,
                Trim = Gold,
                Tail = "pony",
                Feature = "lashes",
                Carries = "clipboard",
                HasSleeves = true,
                HasTrousers = true,
            },
            2.6f,
            TickingOff
        ),
        (
            new("afro", "bolt", Build.Slim)
            {
                Skin = Umber,
                Top = Purple,
                Shorts = Mint,
                Shoes = Pink,
                Trim = Mint,
                Feature = "lashes",
                Carries = "stopwatch",
                HasTrousers = true,
            },
            2,
            t => Dancing(Repeat(t, 2))
        ),
        (
            new("quiff", "bare", Build.Mighty)
            {
                Skin = Tan,
                Hair = Blond,
                Top = Tan,
                Shorts = Pink,
                Shoes = Gold,
                Trim = Pink,
                Feature = "shades",
                Carries = "megaphone",
            },
            2.2f,
            t => Flexing(Carrying, t)
        ),
        (
            new("veteran", "champion", Build.Mighty)
            {
                Skin = Fair,
                Hair = Silver,
                Top = Crimson,
                Shorts = Slate,
                Feature = "moustache",
                Carries = "trophy",
                HasSleeves = true,
                HasTrousers = true,
            },
            1.8f,
            t => Carrying.Cheering(Repeat(t, 2), jump: 22)
        ),
    ];

    /// <summary>Coach at any height: the tutorial shows him large.</summary>
    public static Rig Coach(float height = Height) => Placed("Coach", Gym.Coach.Create(), height);

    /// <summary>The trainer of a room, counted from 1.</summary>
    public static Rig Trainer(int roomIndex)
    {
        // Rooms 1 to 4 have a row; another number throws an IndexOutOfRangeException.
        var (look, seconds, action) = Trainers[roomIndex - 1];
        return Placed(
            "Trainer",
            new Figure(look).Playing(Idle, 4.4f, Idling(Carrying)).Playing(Action, seconds, action),
            Height
        );
    }

    /// <summary>Shifts their weight and looks round the gym.</summary>
    internal static Func<float, Pose> Idling(Pose stance) =>
        t =>
            stance.Swayed(3 * Wave(t), 1.5f + 1.5f * Wave(t, 2)).Breathing(t, 2) with
            {
                Lean = -1.5f * Wave(t),
                Gaze = 0.7f * Math.Clamp(2 * Wave(t), -1, 1),
                GearAngle = 4 * Wave(t, 2),
            };

    /// <summary>
    /// Begins and ends in the caller's stance, so a loop has no jump at its seam and each figure
    /// comes back to its own pose.
    /// </summary>
    internal static Pose Flexing(Pose stance, float t)
    {
        var loose = stance.WithArms(122, -196, -1) with { Face = Face.Keen, Gaze = 0 };
        // The hands come in from 122 to 88, closer to the shoulders, and Body swells the biceps as
        // that distance shrinks.
        var tight = stance.WithArms(88, -204, -1).Swayed(0, 7) with
        {
            Face = Face.Cheeky,
            Sparkle = 1,
            Stretch = 0.04f,
        };
        // Three squeezes: one looking to each side, and a last one with the stance's own gaze. In
        // a clip of 2.2 s the first peaks at 0.66 s.
        return Keys(
            t,
            (0, stance),
            (0.16f, loose),
            (0.3f, tight with { Gaze = 0.8f, Nod = 6 }),
            (0.46f, loose),
            (0.6f, tight with { Gaze = -0.8f, Nod = -6 }),
            (0.82f, tight),
            (1, stance)
        );
    }

    /// <summary>Points at the ceiling with each hand in turn.</summary>
    internal static Pose Dancing(float t)
    {
        var stance = Pose.HandsOnHips.WithLegs(36) with { Face = Face.Joyful };
        var right = stance.Swayed(-12, 2) with
        {
            RightArm = new(104, -236, -1, Grip.Point),
            Lean = 8,
            Nod = 4,
            Gaze = 0.6f,
        };
        var left = stance.Swayed(12, 2) with
        {
            LeftArm = new(-104, -236, 1, Grip.Point),
            Lean = -8,
            Nod = -4,
            Gaze = -0.6f,
        };
        // The right pose stands at both 0.94 and 0.06, so it carries over the loop's seam. Two
        // hops go into a round, one for each change of side.
        return Keys(t, (0.06f, right), (0.44f, left), (0.56f, left), (0.94f, right)).Swayed(0, 12 * Hop(Repeat(t, 2)));
    }

    /// <summary>Checks her list, and likes what she sees.</summary>
    private static Pose TickingOff(float t)
    {
        // Wave follows the time of the whole clip, so the pointing hand keeps moving over the list
        // even between the two reading keys.
        var reading = Carrying with
        {
            LeftArm = new(-46, -116, 1),
            RightArm = new(-22 + 5 * Wave(t, 9), -140, 1, Grip.Point),
            Gaze = -0.9f,
            Nod = -9,
            Face = new(Eyes.Focused, Mouth.Hmm),
            GearAngle = -6,
        };
        var pleased = Carrying with
        {
            RightArm = new(106, -152, -1, Grip.Thumb),
            Face = Face.Cheeky,
            Nod = 6,
            Sparkle = 1,
        };
        return Keys(
            t,
            (0, Carrying),
            (0.14f, reading),
            (0.48f, reading),
            (0.6f, pleased),
            (0.86f, pleased),
            (1, Carrying)
        );
    }

    private static Rig Placed(string name, Figure figure, float height)
    {
        // A figure needs a clip of this name before it comes here. The default height then scales
        // it by 260 / 282, about 0.92.
        figure.Play(Idle, loop: true);
        return figure.Named(name).Scaled(height / DrawnHeight);
    }
}
