namespace Vantorel.Engine;

/// <summary>
/// Plays named clips, one at a time. A clip is a function of its progress from 0 to 1; it may move
/// the nodes below the rig, or feed the pose that a <see cref="Rig{TPose}"/> draws.
/// </summary>
public class Rig(params ReadOnlySpan<Node> children) : Visual(children)
{
    private readonly Dictionary<string, Clip> _clips = [];
    private readonly Queue<(Clip Clip, bool Loop)> _queue = new();
    private Clip? _clip;
    private bool _loops;

    /// <summary>Raised with a clip's name each time it reaches its end, but not when it is cut short.</summary>
    public event Action<string>? Completed;

    public float Speed { get; set; } = 1;

    /// <summary>The clip that is playing, or that has ended and holds its last frame.</summary>
    public string? CurrentClip => _clip?.Name;

    /// <summary>How far the current clip has come, from 0 to 1.</summary>
    public float Progress { get; private set; }

    /// <summary>Whether there is nothing left to play.</summary>
    public bool IsComplete { get; private set; } = true;

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    /// <summary>Which clip plays, numbered in the order they were added, and how long it takes; null before any.</summary>
    protected (int Number, float Seconds)? PlayingClip => _clip is { } clip ? (clip.Number, clip.Seconds) : null;

    /// <summary>The pictures that the rig itself draws, for a template to load ahead.</summary>
    public virtual IEnumerable<Sprite> Sprites => [];

    public Rig AddClip(string name, float seconds, Action<float> apply)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        _clips.Add(name, new Clip(name, seconds, apply, _clips.Count));
        return this;
    }

    /// <summary>Starts a clip from its beginning and forgets whatever was queued.</summary>
    public void Play(string clip, bool loop = false)
    {
        var found = Find(clip);
        _queue.Clear();
        Begin(found, loop);
    }

    /// <summary>Plays a clip after those before it; a looping one makes way at the end of its round.</summary>
    public void Queue(string clip, bool loop = false)
    {
        if (IsComplete)
            Begin(Find(clip), loop);
        else
            _queue.Enqueue((Find(clip), loop));
    }

    /// <summary>Plays a clip once and goes back to idling. A rig that is busy with anything else is left alone.</summary>
    public void InterruptIdle(string idle, string clip)
    {
        if (CurrentClip != idle)
            return;

        Play(clip);
        Queue(idle, loop: true);
    }

    /// <summary>Jumps to a point of the current clip.</summary>
    public virtual void Seek(float progress)
    {
        Progress = progress;
        _clip?.Apply(progress);
    }

    public virtual void Advance(float deltaTime)
    {
        if (_clip is not { } clip || IsComplete)
            return;

        var progress = Progress + deltaTime * Speed / clip.Seconds;
        Progress = _loops ? progress % 1 : MathF.Min(progress, 1);
        clip.Apply(Progress);
        if (progress < 1)
            return;

        if (_queue.TryDequeue(out var next))
            Begin(next.Clip, next.Loop);
        else
            IsComplete = !_loops;
        Completed?.Invoke(clip.Name);
    }

    protected override void OnUpdate(float deltaTime) => Advance(deltaTime);

    protected internal override void Draw(Painter painter) { }

    /// <summary>Called before a clip shows its first frame.</summary>
    protected virtual void OnClipStarting() { }

    private void Begin(Clip clip, bool loop)
    {
        OnClipStarting();
        (_clip, _loops, Progress, IsComplete) = (clip, loop, 0, false);
        clip.Apply(0);
    }

    private Clip Find(string name) =>
        _clips.GetValueOrDefault(name)
        ?? throw new ArgumentException($"There is no clip \"{name}\"; the rig has {string.Join(", ", ClipNames)}.");

    private sealed record Clip(string Name, float Seconds, Action<float> Apply, int Number);
}
