/*
 * Plays the chest's movements and switches its parts between closed and open. OnAwake starts the
 * pop-in with the chest closed and dark, and its completion sets _isReadyToOpen, which PlayOpen
 * needs. PlayOpen then wobbles and lifts Root, and at the end BurstOpen swaps the hats and turns
 * on the light. After a burst the chest stays open until a caller uses SetChestState.
 */
using Vantorel.Core.Audio;

namespace Vantorel.DV.ECS.Chest;

/// <summary>A chest as the chest window shows it: it pops in, rattles, and bursts open for each reward.</summary>
public sealed class ChestAnimator : Behaviour
{
    private const float AppearSeconds = 0.5f;
    private const float ShakeSeconds = 0.5f;
    private const float ShakeStrength = 15;
    private const float PulseScale = 1.2f;
    private const float PulseSeconds = 0.5f;

    /// <summary>An open chest makes room above itself for what comes out.</summary>
    private static readonly Vector2 OpenPosition = new(0, 330);

    private Sequence? _openSequence;
    private bool _isReadyToOpen;

    public enum StateEnum
    {
        Idle = 0,
        Opened = 1,
    }

    public required Node Root { get; init; }
    public required Node OpenedHat { get; init; }
    public required Node ClosedHat { get; init; }
    public required Node HatZipper { get; init; }
    public required AnimatedUIElement Rays { get; init; }
    public required AnimatedUIElement Light { get; init; }
    public required ParticleSystem Sparks { get; init; }
    public required Node RewardsCounter { get; init; }
    public required Label RewardsLeftText { get; init; }
    public GlobalEventAudioBase? OpenSound { get; init; }
    public GlobalEventAudioBase? ShakeSound { get; init; }
    public float OpenAnimationDuration { get; init; } = 0.15f;

    public StateEnum State { get; private set; }

    /// <summary>
    /// During a first opening State is still Idle, since it changes with the burst, so a caller
    /// needs this to see that one is under way.
    /// </summary>
    public bool IsOpening => _openSequence is { IsPlaying: true };

    /// <summary>
    /// Built on first use and kept, so that a new count restarts the same 1 second pulse instead of
    /// stacking another on it.
    /// </summary>
    private Sequence CounterPulse =>
        field ??= Tween
            .Sequence()
            .Append(RewardsCounter.ScaleTo(PulseScale, PulseSeconds))
            .Append(RewardsCounter.ScaleTo(1, PulseSeconds))
            .Reusable()
            .For(this);

    /// <summary>Does nothing while the chest is still popping in.</summary>
    public void PlayOpen(Action? completeCallback)
    {
        // The completeCallback is not called in this case, so a caller that waits for it has to
        // ask again.
        if (!_isReadyToOpen)
            return;

        _openSequence?.Kill();
        Root.KillTweens(complete: true);
        // The lift is inserted at 0 to run alongside the wobble. Nothing here moves Root back, so
        // a later opening starts from OpenPosition. BurstOpen comes before completeCallback, and
        // runs alone if that is null.
        _openSequence = Root.Wobble(OpenAnimationDuration / 3)
            .Insert(0, Root.MoveTo(OpenPosition, OpenAnimationDuration).Eased(Ease.OutBack))
            .For(this)
            .OnComplete(BurstOpen + completeCallback);
    }

    public void Shake()
    {
        // Bringing Root to rest first keeps quick repeats from adding up. During the pop-in it
        // also jumps the chest to full size.
        Root.KillTweens(complete: true);
        Root.Shake(new(ShakeStrength), ShakeSeconds);
        ShakeSound?.Publish();
    }

    public void UpdateRewardsCounter(int rewardsLeft)
    {
        RewardsLeftText.Text = $"{rewardsLeft}";
        CounterPulse.Restart();
    }

    public void SetActiveCounter(bool active) => RewardsCounter.Active = active;

    /// <summary>The light and the rays move for as long as they are shown.</summary>
    public void SetActiveLight(bool active)
    {
        Light.Node.Active = Rays.Node.Active = Sparks.Active = active;
        if (active)
            Sparks.Play();
    }

    public void SetChestState(bool opened)
    {
        State = opened ? StateEnum.Opened : StateEnum.Idle;
        OpenedHat.Active = opened;
        ClosedHat.Active = HatZipper.Active = !opened;
    }

    protected override void OnAwake()
    {
        Root.Scaled(0).ScaleTo(1, AppearSeconds).Eased(Ease.OutBack).OnComplete(() => _isReadyToOpen = true);
        SetActiveLight(false);
        SetChestState(opened: false);
    }

    protected override void OnDisable() => CounterPulse.Pause();

    private void BurstOpen()
    {
        OpenSound?.Publish();
        SetChestState(opened: true);
        SetActiveLight(true);
    }
}
