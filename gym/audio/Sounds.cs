/*
 * Holds the game's sound effects as short scores in note names, one static clip for each. Every
 * field goes through Sound, which takes the length of one step, a peak level for the whole clip
 * and the staves that play together. A stave pairs an instrument with a string of one token per
 * step, so tokens at the same position in different staves coincide, and extra spaces only line up
 * the columns. The fields are filled in order, before the first of them is read.
 */
using System.Runtime.CompilerServices;
using static Vantorel.Gym.Instruments;

namespace Vantorel.Gym;

/// <summary>A sound for every action. The tuned ones keep to C major, so they agree with the music and each other.</summary>
// csharpier-ignore
public static class Sounds
{
    // The more often a sound is heard, the quieter it is.
    private const float Faint = 0.14f,
        Soft = 0.25f,
        Clear = 0.38f,
        Loud = 0.55f;

    // Controls and windows.
    public static readonly AudioClip Click = Sound(0.04f, Soft, [new(Block, "G5")]);
    public static readonly AudioClip Denied = Sound(0.08f, Soft, [new(Pluck, "E3 . C3 -")]);
    /// <summary>
    /// Opening rises from C5 to G5 with an upward swish. WindowClose plays the same two notes the
    /// other way round with a downward one, so change them as a pair. The leading dot delays the
    /// bubble by one step, which lets the swish start first.
    /// </summary>
    public static readonly AudioClip WindowOpen = Sound(
        0.05f,
        Soft,
        [new(Bubble, ". C5 G5"), new(SwishUp, "C5 -", 0.2f)]
    );
    public static readonly AudioClip WindowClose = Sound(
        0.05f,
        Faint,
        [new(Bubble, "G5 C5"), new(SwishDown, "E6 -", 0.2f)]
    );
    public static readonly AudioClip Toast = Sound(0.07f, Soft, [new(Marimba, "G5 C6")]);
    /// <summary>
    /// Half of Faint gives a peak of 0.07, below the four named levels.
    /// </summary>
    public static readonly AudioClip ToastClose = Sound(0.08f, Faint / 2, [new(SwishDown, "G6")]);
    public static readonly AudioClip CoachSpeaks = Sound(0.075f, Soft, [new(Mumble, "G3 C4 A3 . D4 C4")]);

    // Currencies.
    public static readonly AudioClip Collect = Sound(
        0.045f,
        Clear,
        [new(Bubble, "E5 A5"), new(Marimba, ". . C6", 0.5f)]
    );
    public static readonly AudioClip LikeArrives = Sound(0.03f, Faint, [new(Bubble, "E6")]);
    public static readonly AudioClip Whistle = Sound(0.06f, Faint, [new(PeaWhistle, "C7 . C7 - - -")]);
    public static readonly AudioClip Follower = Sound(0.06f, Soft, [new(Bell, "A5 E6"), new(Bubble, "A4", 0.6f)]);
    public static readonly AudioClip Purchase = Sound(0.06f, Clear, [new(Iron, "G5", 0.6f), new(Bell, ". G6 C7 -")]);

    // Machines.
    public static readonly AudioClip Build = Sound(
        0.08f,
        Loud,
        [new(Thud, "C3 . G2"), new(Iron, "G4 . C5", 0.5f), new(Bell, ".  . .  . E5 G5 C6 -", 0.6f)]
    );
    public static readonly AudioClip Upgrade = Sound(0.04f, Soft, [new(Iron, "C5", 0.5f), new(Marimba, "C5 G5")]);
    public static readonly AudioClip TierUp = Sound(
        0.06f,
        Loud,
        [new(Bell, "C5 E5 G5 C6 E6 G6 - -", Echo: 0.3f), new(Brass, ".  .  .  C4+G4+E5 - - - -", 0.25f)]
    );
    public static readonly AudioClip Demolish = Sound(
        0.07f,
        Loud,
        [new(Thud, "C3 . A2 F2 . D2"), new(Iron, ". A4 .  E4 G4 . C4", 0.35f), new(SwishDown, "C6 - - - - -", 0.4f)]
    );

    // Progress.
    public static readonly AudioClip LevelUp = Sound(
        0.1f,
        Loud,
        [
            new(Brass, "G4 C5 E5 G5 - E5 G5+C6 - - - -"),
            new(Brass, ".  .  .  C4+E4 - . C4+E4 - - - -", 0.5f),
            new(Cymbal, ".  .  .  .  . .  x", 0.4f),
        ]
    );
    public static readonly AudioClip Unlock = Sound(
        0.06f,
        Clear,
        [new(Block, "C5 G4"), new(Bell, ". . G5 D6 G6", 0.7f)]
    );
    public static readonly AudioClip TrainerHired = Sound(
        0.08f,
        Clear,
        [new(PeaWhistle, "C7 . C7 -", 0.5f), new(Brass, ".  . .  . . G4+C5 . C5+E5 - - -", 0.6f)]
    );
    public static readonly AudioClip RoomSwitch = Sound(
        0.09f,
        Soft,
        [new(SwishUp, "G4 - -"), new(Marimba, ". . . C5+G5", 0.6f)]
    );
    /// <summary>
    /// Iron and paper fall in the same zigzag, two octaves apart, for 14 steps. The thud's 14 dots
    /// put G2 on step 15, 14 × 0.045 = 0.63 after the start, so a note added to the zigzag needs
    /// another dot there.
    /// </summary>
    public static readonly AudioClip Shutter = Sound(
        0.045f,
        Clear,
        [
            new(Iron, "A3 G3 A3 F3 G3 F3 G3 E3 F3 E3 F3 D3 E3 D3", 0.3f),
            new(Paper, "A5 G5 A5 F5 G5 F5 G5 E5 F5 E5 F5 D5 E5 D5", 0.4f),
            new(Thud, ".  .  .  .  .  .  .  .  .  .  .  .  .  .  G2 -"),
        ]
    );

    // Rewards.
    public static readonly AudioClip PointOfInterest = Sound(
        0.05f,
        Clear,
        [new(Bubble, "C6"), new(Bell, ". E6 A6", 0.4f)]
    );
    public static readonly AudioClip Reward = Sound(0.07f, Clear, [new(Bell, "G5 C6 E6 G6 -", Echo: 0.25f)]);
    /// <summary>
    /// The brass chords on steps 4, 7 and 10 each have a thud under them: F2, G2 and C3. The bell
    /// run and the cymbal also begin on step 10, 9 × 0.09 = 0.81 in, so a change to the opening
    /// must shift all four staves.
    /// </summary>
    public static readonly AudioClip BigWin = Sound(
        0.09f,
        Loud,
        [
            new(Brass, "C5 C5 C5 F5+A4 - - G5+B4 - - C6+E5+G4 - - - - - - -"),
            new(Bell, ".  .  .  .     . . .     . . C6 E6 G6 C7 G6 C7", 0.7f, Echo: 0.3f),
            new(Thud, ".  .  .  F2    . . G2    . . C3", 1.5f),
            new(Cymbal, ".  .  .  .     . . .     . . x", 0.6f),
        ]
    );
    public static readonly AudioClip ChestShake = Sound(
        0.06f,
        Soft,
        [new(Block, "D4 A3 E4 A3 D4"), new(Iron, ". E5 . D5", 0.15f)]
    );
    public static readonly AudioClip ChestOpen = Sound(
        0.05f,
        Loud,
        [new(Thud, "G2"), new(SwishUp, "C5 - - -", 0.25f), new(Bell, ". . C5 G5 C6 D6 E6 G6 C7 -", 0.5f, Echo: 0.3f)]
    );
    public static readonly AudioClip CardFlip = Sound(0.05f, Soft, [new(Paper, "C7 G6"), new(Block, ". . E5", 0.6f)]);
    public static readonly AudioClip CardUpgrade = Sound(
        0.06f,
        Clear,
        [new(Marimba, "C5 D5 E5 G5 A5 C6 D6 E6"), new(SwishUp, "C5 - - - - - -", 0.15f)]
    );
    public static readonly AudioClip WheelSpin = Sound(
        0.05f,
        Soft,
        [new(SwishUp, "C4 - - - - - -", 0.5f), new(Block, "C5 . D5 . E5 G5 A5 C6")]
    );
    public static readonly AudioClip WheelTick = Sound(0.02f, Faint, [new(Block, "D6")]);
    public static readonly AudioClip WheelWin = Sound(
        0.07f,
        Loud,
        [
            new(Marimba, "G5 . C6 . E6 G6 . E6 G6 - -"),
            new(Bell, ". . . . . . . . C6+E6+G6 - - - -", 0.6f, Echo: 0.3f),
            new(Cymbal, ". . . . . . . . x", 0.4f),
        ]
    );

    // Party time, rewinds and the sponsor.
    public static readonly AudioClip PartyStart = Sound(
        0.08f,
        Loud,
        [
            new(Snare, "o o x x", 0.9f),
            new(Brass, ". . . . A4+E5 . A4+E5 . A4+E5+A5 - - - -", 0.5f),
            new(Kick, ". . . . x     . x     . x"),
            new(Cymbal, ". . . . .     . .     . x", 0.5f),
        ]
    );
    public static readonly AudioClip PartyTap = Sound(0.035f, Soft, [new(Bubble, "A5 E6"), new(Hat, "x", 0.3f)]);
    /// <summary>
    /// Block notes on steps 1, 4, 7, 9, 11, 12, 13 and 14 leave gaps of 3, then 2, then 1, so the
    /// ticking speeds up until the bell chord on step 15, right after the warp's 14 steps.
    /// </summary>
    public static readonly AudioClip Rewind = Sound(
        0.07f,
        Clear,
        [
            new(Warp, "C4 -  -  -  -  -  -  -  -  -  -  -  -  -", 0.4f),
            new(Block, "C6 .  .  G5 .  .  C6 .  G5 .  C6 G5 C6 G5"),
            new(Bell, ".  .  .  .  .  .  .  .  .  .  .  .  .  .  C6+G6 -", 0.5f),
        ]
    );
    /// <summary>
    /// The bass moves on steps 1, 4, 7 and 9, each time under a marimba note.
    /// </summary>
    public static readonly AudioClip SponsorJingle = Sound(
        0.14f,
        Clear,
        [
            new(Marimba, "E5 G5 . A5 G5 . D5 E5 C5+C6 - -", Echo: 0.2f),
            new(RoundBass, "C3 -  . F2 -  . G2 -  C3    - -", 0.5f),
        ]
    );

    /// <summary>
    /// The compiler fills in the name with the member that the call stands in, so Click becomes
    /// sounds/Click. Renaming a field therefore renames its clip. Render is handed over as a
    /// delegate and not run here, so AudioClip decides when the notes are rendered.
    /// </summary>
    private static AudioClip Sound(float step, float peak, Staff[] staves, [CallerMemberName] string name = "") =>
        new($"sounds/{name}", new Score(step, peak, staves).Render);
}
