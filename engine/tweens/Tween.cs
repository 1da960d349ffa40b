namespace Vantorel.Engine;

public enum LoopType
{
    Restart,

    /// <summary>Every other round runs backwards.</summary>
    Yoyo,

    /// <summary>Each round goes on from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A change over time. It starts playing when it is made, takes its start values when its delay is over, and dies at
/// its end or with its target. <see cref="TweenSettings"/> has what can be set.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private double _elapsed;
    private int _round;

    private protected Tween() => Stage.Current.Tweens.Add(this);

    /// <summary>Neither killed nor ended for good.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying => IsAlive && !IsPaused && !IsComplete;

    public bool IsComplete { get; private set; }

    /// <summary>The length of one round, without the delay.</summary>
    public float Duration { get; private protected set; }

    internal object? Target { get; set; }

    internal float Delay { get; set; }

    internal int Loops { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease? Ease { get; set; }

    internal bool IsUnscaled { get; set; }

    internal bool IsReusable { get; set; }

    internal bool IsPaused { get; set; }

    internal bool IsNested { get; set; }

    internal Action? Completed { get; set; }

    internal float TotalDuration => Delay + Duration * Math.Max(Loops, 1);

    public static Sequence Sequence() => new();

    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, end, duration, Color.Lerp);

    /// <summary>Stops every tween that was made on or given this target, outside sequences.</summary>
    public static void KillAll(object target, bool complete = false) => Stage.Current.Tweens.Kill(target, complete);

    public void Pause() => IsPaused = true;

    /// <summary>Plays again from the start values that it first took, its delay included.</summary>
    public void Restart()
    {
        Rewind();
        IsPaused = false;
    }

    /// <summary>Jumps to the end, callbacks and all. An endless tween has none.</summary>
    public void Complete()
    {
        if (IsAlive && Loops != Forever)
            Seek(double.PositiveInfinity);
    }

    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        IsAlive = false;
    }

    internal void Advance() => Seek(_elapsed + (IsUnscaled ? Time.UnscaledDelta : Time.Delta));

    internal virtual void Rewind() => (_elapsed, _round, IsComplete) = (0, 0, false);

    /// <param name="outerRounds">The rounds that an incremental sequence around this tween has finished.</param>
    internal void Seek(double time, int outerRounds = 0)
    {
        if (Target is SceneObject { IsDestroyed: true })
            IsAlive = false;
        _elapsed = time;
        if (!IsAlive || IsComplete || time < Delay)
            return;

        var rounds = Duration > 0 ? (time - Delay) / Duration : double.PositiveInfinity;
        var isOver = Loops == Forever ? Duration <= 0 : rounds >= Loops;
        var round = isOver ? Math.Max(Loops - 1, 0) : (int)rounds;
        if (round != _round)
        {
            Show(_round, 1, outerRounds);
            _round = round;
            OnNextRound();
        }
        Show(round, isOver ? 1 : (float)(rounds - round), outerRounds);

        // A callback may have killed or restarted this tween.
        if (!isOver || !IsAlive || _elapsed != time)
            return;
        IsComplete = true;
        IsAlive = IsReusable || IsNested;
        Log.Invoke(Completed);
    }

    private protected virtual void OnNextRound() { }

    private protected abstract void Apply(float progress, int finishedRounds);

    private void Show(int round, float progress, int outerRounds) =>
        Apply(
            LoopType == LoopType.Yoyo && round % 2 == 1 ? 1 - progress : progress,
            outerRounds + (LoopType == LoopType.Incremental ? round : 0)
        );

    private sealed class ValueTween<T> : Tween
        where T : struct
    {
        private readonly Func<T> _get;
        private readonly Action<T> _set;
        private readonly T _end;
        private readonly Func<T, T, float, T> _blend;
        private T? _start;

        public ValueTween(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> blend) =>
            (_get, _set, _end, Duration, _blend) = (get, set, end, duration, blend);

        private protected override void Apply(float progress, int finishedRounds)
        {
            var share = finishedRounds + (Ease ?? Engine.Ease.OutQuad).At(progress);
            _start ??= _get();
            _set(share == 1 ? _end : _blend(_start.Value, _end, share));
        }
    }
}
