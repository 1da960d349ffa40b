namespace Vantorel.Core.UI;

/// <summary>An endless little motion that draws the eye. It moves its own node unless it is given another.</summary>
public abstract class AnimatedUIElement : Behaviour
{
    public bool PlayOnEnable { get; init; } = true;
    public float AnimationLoopDuration { get; init; } = 1;

    private Tween? _loop;

    public bool IsPlaying => _loop is { IsPlaying: true };

    public void Play() => _loop?.Restart();

    public void Stop() => _loop?.Pause();

    protected abstract Tween CreateLoop();

    protected override void OnAwake() => _loop = CreateLoop().Reusable().For(this);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();
}

/// <summary>Hops, lands and waits.</summary>
public sealed class BounceUIElement : AnimatedUIElement
{
    private const float HopShare = 0.3f;

    public Node? BounceElement { get; init; }
    public Vector2 ScaleVector { get; init; } = new(0.9f, 1.1f);
    public Vector2 BounceVector { get; init; } = new(0, -10);

    protected override Tween CreateLoop()
    {
        var element = BounceElement ?? Node;
        var (rest, hop) = (element.Position, AnimationLoopDuration * HopShare);
        return Tween
            .Sequence()
            .Append(element.MoveTo(rest + BounceVector, hop))
            .Join(element.ScaleTo(ScaleVector, hop))
            .Append(element.MoveTo(rest + BounceVector with { Y = 0 }, hop).Eased(Ease.OutBack))
            .Join(element.ScaleTo(1, hop).Eased(Ease.OutBack))
            .Wait(AnimationLoopDuration - 2 * hop)
            .Looped();
    }
}

public sealed class PulseUIElement : AnimatedUIElement
{
    public Node? PulseElement { get; init; }
    public Vector2 PulseScale { get; init; } = new(1.2f);
    public LoopType LoopType { get; init; } = LoopType.Yoyo;

    protected override Tween CreateLoop() =>
        (PulseElement ?? Node).ScaleTo(PulseScale, AnimationLoopDuration).Eased(Ease.Linear).Looped(type: LoopType);
}

public sealed class RotateUIElement : AnimatedUIElement
{
    public Node? RotateElement { get; init; }

    /// <summary>Degrees for each loop, clockwise, whole turns included.</summary>
    public float RotateVector { get; init; } = -180;
    public LoopType LoopType { get; init; } = LoopType.Incremental;

    protected override Tween CreateLoop()
    {
        var element = RotateElement ?? Node;
        return element
            .RotateTo(element.Rotation + RotateVector, AnimationLoopDuration)
            .Eased(Ease.Linear)
            .Looped(type: LoopType);
    }
}
