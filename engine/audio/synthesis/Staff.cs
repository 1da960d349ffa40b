namespace Vantorel.Engine;

/// <summary>What one instrument plays in a <see cref="Score"/>.</summary>
/// <param name="Notes">
/// A word for each step: a note (<c>F#4</c>), a chord (<c>C4+E4+G4</c>), a drum hit (<c>x</c>, or softly <c>o</c>),
/// <c>-</c> to hold the note before, or <c>.</c> to rest. Bar lines (<c>|</c>) are only for the reader.
/// </param>
/// <param name="Echo">The share of each note that comes back a few steps later.</param>
public sealed record Staff(Instrument Instrument, string Notes, float Level = 1, float Echo = 0)
{
    private const float SoftHit = 0.45f;

    internal string[] Steps() => Notes.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The notes that start in the first <paramref name="stepCount"/> steps, repeating the staff to fill them.</summary>
    internal IEnumerable<Note> Read(int stepCount)
    {
        var steps = Steps();
        for (var step = 0; step < stepCount; step++)
        {
            var word = steps[step % steps.Length];
            if (word is "." or "-")
                continue;

            var length = 1 + steps.Skip(step % steps.Length + 1).TakeWhile(next => next == "-").Count();
            foreach (var name in word.Split('+'))
            {
                var hertz = name is "x" or "o" ? Pitch.A4 : Pitch.Hertz(name);
                yield return new Note(step, length, hertz, name == "o" ? Level * SoftHit : Level);
            }
        }
    }

    internal readonly record struct Note(int Step, int Length, float Hertz, float Level);
}
