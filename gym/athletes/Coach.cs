/*
 * Defines Coach's look and his clips, as functions that turn the elapsed fraction of a clip into a
 * pose. Create registers them by name on a new Figure, which Characters.Coach then starts and
 * scales. Most clips vary AtEase, while the dance comes whole from Characters. Waves are counted
 * in whole numbers, so that the ends of a looping clip meet.
 */
using static Vantorel.Engine.Motion;
using static Vantorel.Gym.Dyes;

namespace Vantorel.Gym;

/// <summary>
/// The gym's host. Every clip but <see cref="In"/> and <see cref="Out"/> can loop, and a text of the
/// tutorial picks his mood by its clip's name.
/// </summary>
public static class Coach
{
    /// <summary>
    /// Characters.Placed plays its own Idle constant on this figure, so the two must stay the same
    /// text.
    /// </summary>
    public const string Idle = "idle",
        In = "in",
        Out = "out",
        Dance = "dance";

    private static readonly Look Look = new("cap", "coach", Build.Mighty)
    {
        Skin = Bronze,
        Top = Blue,
        Shorts = Slate,
        Trim = Pink,
    };

    private static readonly Pose AtEase = Pose.HandsOnHips.WithArms(48, -112, 1) with { Face = Face.Keen, Gaze = 0.2f };

    /// <summary>What he does now and then at his desk.</summary>
    public static string[] Actions => ["wave", "flex", "stretch", "thumbs_up"];

    /// <summary>
    /// Each name in Actions needs its clip here. In grows him from nothing during its first 0.3 s,
    /// and Out ends at a Shrink of 1, where Figure scales him to nothing.
    /// </summary>
    internal static Figure Create() =>
        new Figure(Look)
            .Playing(Idle, 5, Characters.Idling(AtEase))
            .Playing("talk", 2.4f, Talking)
            .Playing("wave", 1.8f, t => AtEase.Waving(Wave(t, 4)).Breathing(t, 2))
            .Playing("point", 1.6f, Pointing)
            .Playing("happy", 0.9f, t => AtEase.Cheering(t, jump: 14))
            .Playing("surprised", 2, Surprised)
            .Playing("thinking", 3, Thinking)
            .Playing("flex", 2.2f, t => Characters.Flexing(AtEase, t))
            .Playing("stretch", 3, Stretching)
            .Playing("thumbs_up", 1.6f, ThumbsUp)
            .Playing(Dance, 1, Characters.Dancing)
            .Playing(In, 0.6f, t => AtEase.Cheering(t, jump: 40) with { Shrink = 1 - Smooth(During(t, 0, 0.5f)) })
            .Playing(Out, 0.5f, t => AtEase.Waving(Wave(t, 2)) with { Shrink = Smooth(t) });

    /// <summary>
    /// The mouth runs four rounds in 2.4 s, 0.6 s each: at t = 0.1 it is 0.4 into a round, and
    /// smiles. The eyes are Open, so blinks still show.
    /// </summary>
    private static Pose Talking(float t) =>
        AtEase.Breathing(t, 2) with
        {
            RightArm = new(104 + 6 * Wave(t, 2), -158 + 14 * Wave(t, 3), -1, Grip.Open),
            Nod = 3 * Wave(t, 3),
            Gaze = 0.4f,
            Face = new(
                Eyes.Open,
                Repeat(t, 4) switch
                {
                    < 0.3f => Mouth.Laugh,
                    < 0.5f => Mouth.Smile,
                    < 0.75f => Mouth.Grin,
                    _ => Mouth.Puff,
                }
            ),
        };

    private static Pose Pointing(float t) =>
        AtEase.Breathing(t, 2) with
        {
            RightArm = new(112 + 5 * Wave(t, 2), -222 - 7 * Wave(t, 2), -1, Grip.Point),
            Lean = 3,
            Gaze = 0.8f,
        };

    /// <summary>
    /// Sweat stays between 0.7 and 0.9, above the 0.3 that Body needs to draw it.
    /// </summary>
    private static Pose Surprised(float t) =>
        AtEase.WithArms(62, -194 + 3 * Wave(t, 4), -1, Grip.Open).Breathing(t, 4) with
        {
            Face = Face.Amazed,
            Gaze = 0,
            Lean = -3,
            Sweat = 0.8f + 0.1f * Wave(t, 2),
        };

    private static Pose Thinking(float t) =>
        AtEase.Breathing(t, 2) with
        {
            RightArm = new(56, -222 + 4 * Wave(t, 6), -1),
            Face = Face.Pondering,
            Nod = -8 + 2 * Wave(t),
            Gaze = 0.5f,
        };

    /// <summary>
    /// Sparkles show only while Hop is above 0.3, the limit in Body.
    /// </summary>
    private static Pose ThumbsUp(float t) =>
        AtEase.Breathing(t, 2) with
        {
            RightArm = new(116, -150 + 4 * Wave(t, 2), -1, Grip.Thumb),
            Face = Face.Cheeky,
            Nod = -6,
            Sparkle = Hop(t),
        };

    private static Pose Stretching(float t)
    {
        // The lean is set first, because OnBody then places the raised hands on the leaning body.
        // Both poses are rebuilt for each t, so he goes on swaying between the two reaching keys.
        var bent = AtEase with { Lean = 16 * Wave(t), Nod = 8 * Wave(t), Face = new(Eyes.Shut, Mouth.Smile) };
        var reaching = bent with
        {
            LeftArm = new(bent.OnBody(-62, -164), 1, Grip.Open),
            RightArm = new(bent.OnBody(62, -164), -1, Grip.Open),
            Stretch = 0.05f,
        };
        return Keys(t, (0, AtEase), (0.16f, reaching), (0.86f, reaching), (1, AtEase));
    }
}
