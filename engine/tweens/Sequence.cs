/*
 * Plays its tweens by seeking each to the sequence's own time minus its start. The building
 * methods fill a list sorted by start and stretch Duration; the base class's Seek then calls
 * Apply, which walks that list. Between rounds the steps are rewound, since a completed tween
 * ignores further seeking.
 */
namespace Vantorel.Engine;

/// <summary>Tweens, pauses and calls on one timeline. It runs forwards only, and takes over the tweens put in it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _lastStart;

    internal Sequence() { }

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.IsNested = true;
        // Keeps starts ascending, which the break in Apply relies on, and equal starts in
        // insertion order: with starts 0, 1 and 3, a new 1 goes to index 2.
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= time) + 1, (time, tween));
        Duration = Math.Max(Duration, time + tween.TotalDuration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action? callback) => Append(new Sequence { Completed = callback });

    public Sequence CallAt(float time, Action? callback) => Insert(time, new Sequence { Completed = callback });

    internal override void Rewind()
    {
        base.Rewind();
        OnNextRound();
    }

    private protected override void OnNextRound()
    {
        foreach (var (_, tween) in _steps)
            tween.Rewind();
    }

    private protected override void Apply(float progress, int finishedRounds)
    {
        // At the end infinity replaces Duration, so rounding cannot leave a finite step just short
        // of its own end.
        var time = progress == 1 ? double.PositiveInfinity : (Ease ?? Engine.Ease.Linear).At(progress) * Duration;
        foreach (var (start, tween) in _steps)
        {
            // A step's callback may kill this sequence midway.
            if (start > time || !IsAlive)
                break;
            tween.Seek(time - start, finishedRounds);
        }
    }
}
