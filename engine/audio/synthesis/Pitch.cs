namespace Vantorel.Engine;

/// <summary>Note names and intervals in equal temperament.</summary>
internal static class Pitch
{
    public const float A4 = 440;

    private const int Octave = 12;

    /// <summary>Each letter stands at its number of semitones above C.</summary>
    private const string Scale = "C D EF G A B";

    public static float Ratio(float semitones) => float.Exp2(semitones / Octave);

    /// <summary>The frequency of a name such as "C4", "F#5" or "Bb2".</summary>
    public static float Hertz(string name)
    {
        if (name is not [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '8'])
            throw new FormatException($"\"{name}\" is not a note.");

        var accidental = sign switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        return A4 * Ratio(Scale.IndexOf(letter) + accidental - Scale.IndexOf('A') + (name[^1] - '4') * Octave);
    }
}
