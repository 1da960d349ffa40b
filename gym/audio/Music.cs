/*
 * Holds two looping pieces as text scores that are rendered to audio. Each clip gets a delegate,
 * so its score is built and rendered only when that is called. The score methods join sections
 * into one part per instrument, with rests where it is silent. Parts are lined up by counting
 * steps alone, so a section that gains or loses a step shifts everything after it in its part.
 */
using static Vantorel.Gym.Instruments;

namespace Vantorel.Gym;

/// <summary>The two loops: the everyday one and the one for party time.</summary>
public static class Music
{
    // Chords, voiced close together below the melody.
    private const string C = "G3+C4+E4";
    /// <summary>
    /// The chords all stay between G3 and F4, so voices move little: C to Am only raises G3 to A3.
    /// </summary>
    private const string Dm = "A3+D4+F4";
    private const string Em = "G3+B3+E4";
    private const string F = "A3+C4+F4";
    private const string G = "G3+B3+D4";
    private const string Am = "A3+C4+E4";

    public static readonly AudioClip Calm = new("music/Calm", () => CalmScore().Render());
    public static readonly AudioClip Party = new("music/Party", () => PartyScore().Render());

    /// <summary>C major in swung eighths: a tune, its answer, a slow bridge on the flute, and the tune again.</summary>
    private static Score CalmScore()
    {
        const float BeatsPerMinute = 104;
        // Eight bars of eight steps, 64 in all, like the other sections here. A raw string has no
        // closing line break, so the last bar line is what keeps its final step apart from the
        // next section's first.
        const string Tune = """
            E5 -  G5 E5 .  C5 D5 E5 | C5 -  A4 -  .  .  .  G4 | A4 C5 F5 -  E5 -  C5 A4 | D5 -  -  .  .  .  .  .  |
            E5 -  G5 E5 .  C5 D5 E5 | G5 -  B4 -  .  .  E5 G5 | A5 -  F5 C5 D5 -  B4 D5 | C5 -  -  .  .  .  .  .  |
            """;
        const string Answer = """
            .  G5 A5 G5 C6 -  G5 E5 | A5 -  E5 -  .  .  .  .  | .  F5 G5 A5 .  F5 C5 E5 | D5 -  G5 -  .  .  .  .  |
            .  G5 A5 G5 C6 -  G5 E5 | B5 -  G5 -  .  .  E5 D5 | C5 -  A4 C5 D5 -  E5 D5 | C5 -  -  .  .  .  .  .  |
            """;
        const string Bridge = """
            A4 -  -  C5 F5 -  E5 -  | D5 -  -  -  .  .  B4 D5 | E5 -  -  G5 E5 -  B4 -  | C5 -  -  -  .  .  A4 C5 |
            D5 -  -  E5 F5 -  A5 -  | G5 -  -  -  E5 -  .  .  | F5 -  E5 -  C5 -  A4 -  | B4 -  -  -  D5 -  -  .  |
            """;
        const string TuneBass = """
            C2 -  .  C2 G2 -  .  .  | A2 -  .  A2 E2 -  .  .  | F2 -  .  F2 C3 -  A2 .  | G2 -  .  G2 D2 -  G2 .  |
            C2 -  .  C2 G2 -  .  .  | E2 -  .  E2 B2 -  .  .  | F2 -  .  F2 G2 -  .  G2 | C2 -  .  .  G2 .  A2 B2 |
            """;
        const string BridgeBass = """
            F2 -  -  .  C3 -  .  .  | G2 -  -  .  D2 -  .  .  | E2 -  -  .  B2 -  .  .  | A2 -  -  .  E2 -  .  .  |
            D2 -  -  .  A2 -  .  .  | E2 -  -  .  B2 -  .  .  | F2 -  -  .  A2 -  .  .  | G2 -  -  .  G2 .  F2 D2 |
            """;
        // This can be const only because the chords it inserts are const strings too.
        const string TuneChords = $"""
            . . {C} - . {C} . . | . . {Am} - . {Am} . . | . . {F} - . {F} . . | . . {G} - . {G} . . |
            . . {C} - . {C} . . | . . {Em} - . {Em} . . | . . {F} - . {G} . . | . . {C} - - -   . . |
            """;
        const string BridgeChords = $"""
            {F}  - - - - - - . | {G}  - - - - - - . | {Em} - - - - - - . | {Am} - - - - - - . |
            {Dm} - - - - - - . | {Em} - - - - - - . | {F}  - - - - - - . | {G}  - - - - - - . |
            """;
        var rest = Repeat(". ", 64);

        // A step is an eighth: 60 / 104 / 2, about 0.288 seconds. Four sections make 256 steps,
        // about 74 seconds, which the drum patterns of 16, 32 and 2 steps divide evenly. The Flute
        // has the third section, where the Marimba rests.
        return new Score(
            step: 60 / BeatsPerMinute / 2,
            peak: 0.26f,
            new(Marimba, Tune + Answer + rest + Tune, Echo: 0.18f),
            new(Flute, rest + rest + Bridge + rest, 0.5f, Echo: 0.15f),
            new(Keys, TuneChords + TuneChords + BridgeChords + TuneChords, 0.2f),
            new(RoundBass, TuneBass + TuneBass + BridgeBass + TuneBass, 0.5f),
            new(Kick, "x . . . x . . . | x . . o x . . .", 0.6f),
            new(Snare, ". . x . . . x . | . . x . . . x . | . . x . . . x . | . . x . . . x o", 0.22f),
            new(Hat, "x o", 0.11f)
        )
        {
            Loops = true,
            Swing = 0.22f,
        };
    }

    /// <summary>A minor in sixteenths, four on the floor: a riff and a chorus over the same four chords.</summary>
    private static Score PartyScore()
    {
        const float BeatsPerMinute = 126;
        const string Riff = """
            A4 .  .  C5 .  .  E5 .  D5 .  C5 .  E5 -  .  .  | A4 .  .  C5 .  .  F5 .  E5 .  C5 .  A4 -  .  .  |
            G4 .  .  C5 .  .  E5 .  G5 .  E5 .  C5 -  .  .  | D5 .  .  D5 .  .  B4 .  G4 -  .  .  B4 .  G4 .  |
            """;
        // At 128 steps it is twice as long as Riff, so the four chords pass twice beneath it.
        const string Chorus = """
            A5 -  -  G5 -  -  E5 -  -  -  .  .  E5 .  G5 .  | A5 -  -  G5 -  -  F5 -  -  -  .  .  C5 .  D5 .  |
            E5 -  -  G5 -  -  E5 -  C5 -  .  .  C5 .  E5 .  | D5 -  -  -  -  -  .  .  B4 .  D5 .  G5 -  .  .  |
            A5 -  -  G5 -  -  E5 -  -  -  .  .  E5 .  G5 .  | A5 -  -  C6 -  -  A5 -  -  -  .  .  F5 .  A5 .  |
            G5 -  -  E5 -  -  G5 -  C6 -  .  .  G5 .  E5 .  | D5 -  -  E5 -  -  B4 -  -  -  -  -  .  .  .  .  |
            """;
        const string Sparkle = """
            A5 .  E6 .  C6 .  E6 A5 .  E6 C6 .  A6 .  E6 .  | A5 .  F6 .  C6 .  F6 A5 .  F6 C6 .  A6 .  F6 .  |
            G5 .  E6 .  C6 .  E6 G5 .  E6 C6 .  G6 .  E6 .  | G5 .  D6 .  B5 .  D6 G5 .  D6 B5 .  G6 .  D6 .  |
            """;
        const string Bass = """
            A1 .  A2 -  A1 .  A2 -  A1 .  A2 -  A1 .  A2 G2 | F1 .  F2 -  F1 .  F2 -  F1 .  F2 -  F1 .  F2 G2 |
            C2 .  C3 -  C2 .  C3 -  C2 .  C3 -  C2 .  C3 A2 | G1 .  G2 -  G1 .  G2 -  G1 .  G2 -  B1 .  B2 G2 |
            """;
        const string Stabs = $"""
            . . {Am} . . . {Am} . . . {Am} . . {Am} . . | . . {F} . . . {F} . . . {F} . . {F} . . |
            . . {C}  . . . {C}  . . . {C}  . . {C}  . . | . . {G} . . . {G} . . . {G} . . {G} . . |
            """;
        // Hits on steps 5 and 13 of 16, which are beats two and four.
        const string Backbeat = ". . . . x . . . . . . . x . . . |";
        const string Fill = ". . . . x . . . o . o o x o x x |";
        var rest = Repeat(". ", 64);

        // A step is a sixteenth: 60 / 126 / 4, about 0.119 seconds. Lead and Marimba both last 6 *
        // 64 = 384 steps, about 46 seconds, and the other parts' lengths divide that. Sparkle
        // fills the Lead's rest, then plays again over the last Riff. Snare and Cymbal patterns
        // both take 128 steps, so Fill leads into the next Cymbal hit.
        return new Score(
            step: 60 / BeatsPerMinute / 4,
            peak: 0.36f,
            new(Lead, Riff + Riff + Chorus + rest + Riff, 0.42f, Echo: 0.25f),
            new(Marimba, rest + rest + rest + rest + Sparkle + Sparkle, 0.25f),
            new(Pluck, Stabs, 0.2f),
            new(DiscoBass, Bass, 0.42f),
            new(Kick, "x . . ."),
            new(Snare, Repeat(Backbeat, 7) + Fill, 0.55f),
            new(Hat, "o . x o", 0.22f),
            new(Cymbal, "x " + Repeat(". ", 127), 0.2f)
        )
        {
            Loops = true,
        };
    }

    /// <summary>
    /// The pattern must end in a space or bar line, since the copies are joined with nothing
    /// between them.
    /// </summary>
    private static string Repeat(string notes, int times) => string.Concat(Enumerable.Repeat(notes, times));
}
