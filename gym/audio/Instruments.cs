/*
 * Defines the synthesiser voices as shared instruments, each layered from one to three tones. A
 * tone picks a waveform and an optional level, then shapes its pitch and fading; the drums fix
 * their frequency with Hertz, while the others follow the played note, scaled by Ratio where one
 * is set. Music plays Marimba, Kick, Snare and Hat in both of its loops, so a change to one of
 * those is heard in both.
 */
using static Vantorel.Engine.Waveform;

namespace Vantorel.Gym;

/// <summary>The band that plays the gym's music and its sounds.</summary>
internal static class Instruments
{
    // Tuned instruments.

    public static readonly Instrument Marimba = new(
        new Tone(Sine) { HalfLife = 0.13f, Release = 0.2f },
        new Tone(Sine, 0.25f) { Ratio = 4, HalfLife = 0.025f }
    );

    /// <summary>
    /// Each higher partial halves in half the time of the one below, 0.16, 0.08 and 0.04, so the
    /// strike is bright and the tail almost a pure sine.
    /// </summary>
    public static readonly Instrument Bell = new(
        new Tone(Sine) { HalfLife = 0.16f, Release = 0.3f },
        new Tone(Sine, 0.3f)
        {
            Ratio = 2,
            HalfLife = 0.08f,
            Release = 0.2f,
        },
        new Tone(Sine, 0.1f) { Ratio = 3.01f, HalfLife = 0.04f }
    );

    /// <summary>
    /// The waveform is given as harmonic weights: mostly the fundamental, with a little of the
    /// second and third.
    /// </summary>
    public static readonly Instrument Keys = new(
        new Tone(new(1, 0.25f, 0.08f))
        {
            Attack = 0.008f,
            HalfLife = 0.45f,
            Release = 0.15f,
        }
    );

    public static readonly Instrument Flute = new(
        new Tone(new(1, 0.15f, 0.1f))
        {
            Attack = 0.04f,
            HalfLife = 1,
            Release = 0.12f,
            Vibrato = (0.1f, 5),
        }
    );

    /// <summary>
    /// The second saw runs 0.5% sharp, so the two beat against each other: 440 Hz against 442.2 Hz
    /// gives about two beats a second.
    /// </summary>
    public static readonly Instrument Brass = new(
        new Tone(Saw)
        {
            Attack = 0.02f,
            HalfLife = 0.5f,
            Release = 0.1f,
            Bend = (-0.7f, 0.015f),
        },
        new Tone(Saw, 0.4f)
        {
            Ratio = 1.005f,
            Attack = 0.03f,
            HalfLife = 0.5f,
            Release = 0.1f,
        }
    );

    /// <summary>
    /// Detuned like Brass, but the saw halves in 0.1 against 0.3 for the square, so the thickening
    /// fades early in a note.
    /// </summary>
    public static readonly Instrument Lead = new(
        new Tone(Square)
        {
            HalfLife = 0.3f,
            Release = 0.06f,
            Vibrato = (0.08f, 6),
        },
        new Tone(Saw, 0.3f) { Ratio = 1.004f, HalfLife = 0.1f }
    );

    public static readonly Instrument Pluck = new(new Tone(Saw) { HalfLife = 0.06f });

    // The overtones carry the bass on loudspeakers too small for its fundamental.
    public static readonly Instrument RoundBass = new(
        new Tone(new(1, 0.45f, 0.18f, 0.06f))
        {
            Attack = 0.008f,
            HalfLife = 0.4f,
            Release = 0.06f,
        }
    );

    public static readonly Instrument DiscoBass = new(new Tone(Saw) { HalfLife = 0.16f, Release = 0.03f });

    // Drums.

    public static readonly Instrument Kick = new(
        new Tone(Sine)
        {
            Hertz = 55,
            Bend = (22, 0.016f),
            Attack = 0.002f,
            HalfLife = 0.055f,
            Release = 0.1f,
        }
    );

    /// <summary>
    /// The noise gives the rattle, and the short triangle at 190 Hz gives the drum a body.
    /// </summary>
    public static readonly Instrument Snare = new(
        Tone.Noise() with
        {
            Hertz = 2200,
            Attack = 0.002f,
            HalfLife = 0.03f,
            Release = 0.08f,
        },
        new Tone(Triangle, 0.5f)
        {
            Hertz = 190,
            Bend = (5, 0.01f),
            HalfLife = 0.025f,
        }
    );

    public static readonly Instrument Hat = new(Tone.Noise() with { Hertz = 7500, HalfLife = 0.016f });

    /// <summary>
    /// Its half-life of 0.16 is ten times that of Hat, so it rings where Hat only ticks.
    /// </summary>
    public static readonly Instrument Cymbal = new(
        Tone.Noise() with
        {
            Hertz = 6000,
            Attack = 0.01f,
            HalfLife = 0.16f,
            Release = 0.6f,
        }
    );

    // Things in the gym.

    public static readonly Instrument Block = new(
        new Tone(Sine)
        {
            Attack = 0.002f,
            HalfLife = 0.012f,
            Bend = (4, 0.005f),
            Release = 0.02f,
        },
        new Tone(Sine, 0.25f)
        {
            Ratio = 2.6f,
            Attack = 0.002f,
            HalfLife = 0.006f,
            Release = 0.02f,
        }
    );

    public static readonly Instrument Bubble = new(new Tone(Sine) { Bend = (-12, 0.014f), HalfLife = 0.035f });

    public static readonly Instrument Thud = new(
        new Tone(Triangle)
        {
            Bend = (12, 0.015f),
            HalfLife = 0.045f,
            Release = 0.1f,
        },
        Tone.Noise(0.4f) with
        {
            Ratio = 5,
            HalfLife = 0.02f,
        }
    );

    /// <summary>
    /// Partials at 2.76 and 5.4 times the note fit no harmonic series, which gives the clang of
    /// struck metal; whole ratios would fuse into one musical note.
    /// </summary>
    public static readonly Instrument Iron = new(
        new Tone(Sine) { HalfLife = 0.05f, Release = 0.12f },
        new Tone(Sine, 0.6f)
        {
            Ratio = 2.76f,
            HalfLife = 0.035f,
            Release = 0.1f,
        },
        new Tone(Sine, 0.25f) { Ratio = 5.4f, HalfLife = 0.015f }
    );

    /// <summary>
    /// A vibrato rate of 34, against 5 for Flute, is too quick to follow as a wobble and roughens
    /// the tone into a trill.
    /// </summary>
    public static readonly Instrument PeaWhistle = new(
        new Tone(Sine)
        {
            Attack = 0.012f,
            Release = 0.025f,
            Bend = (-2, 0.012f),
            Vibrato = (0.7f, 34),
        },
        Tone.Noise(0.12f) with
        {
            Attack = 0.012f,
            Release = 0.025f,
        }
    );

    /// <summary>
    /// The second harmonic is stronger than the fundamental, which gives a vowel-like colour, and
    /// the negative Slide lets the pitch sink.
    /// </summary>
    public static readonly Instrument Mumble = new(
        new Tone(new(0.7f, 1, 0.8f, 0.3f, 0.1f, 0.15f))
        {
            Attack = 0.012f,
            HalfLife = 0.06f,
            Slide = -1.5f,
        }
    );

    public static readonly Instrument Paper = new(Tone.Noise() with { Slide = 9, HalfLife = 0.025f });

    /// <summary>
    /// Slides by the same 16 as SwishDown but upwards, with a slower attack.
    /// </summary>
    public static readonly Instrument SwishUp = new(Tone.Noise() with { Slide = 16, Attack = 0.08f, Release = 0.1f });

    public static readonly Instrument SwishDown = new(
        Tone.Noise() with
        {
            Slide = -16,
            Attack = 0.03f,
            HalfLife = 0.15f,
            Release = 0.1f,
        }
    );

    public static readonly Instrument Warp = new(
        new Tone(Triangle)
        {
            Slide = 24,
            Attack = 0.15f,
            Release = 0.15f,
            Vibrato = (1.5f, 13),
        }
    );
}
