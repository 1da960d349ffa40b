/*
 * Follows the play mode and moves, scales or toggles its node to match. OnAwake subscribes to
 * changes and applies the current mode at once; Apply works out visibility, ends any running
 * animation and starts the one that Transition builds.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Widgets;

/// <summary>Shows its node in some play modes, and hides it in the others.</summary>
public sealed class PlayModeAnimator : Behaviour
{
    public enum AnimationTypeEnum
    {
        SetActive = 0,
        MoveWorld = 1,
        MoveAnchored = 2,
        Scale = 3,
    }

    /// <summary>
    /// Compared in Apply, so switching between two modes with the same visibility starts no
    /// animation.
    /// </summary>
    private bool _lastVisibleState;

    public required GlobalVariablePlayMode PlayModeVariable { get; init; }
    public Node? TargetInteractable { get; init; }
    public PlayModeEnum VisibleInPlayModes { get; init; } = PlayModeEnum.General;
    public AnimationTypeEnum AnimationType { get; init; }

    public float ShowTime { get; init; } = 0.2f;
    public float ShowDelay { get; init; }
    public float ShowDelayRandom { get; init; }
    public Ease ShowEaseType { get; init; } = Ease.OutBack;
    public Vector2 VisiblePosition { get; init; }
    public Vector2 VisibleScale { get; init; } = Vector2.One;

    public float HideTime { get; init; } = 0.2f;
    public float HideDelay { get; init; }
    public float HideDelayRandom { get; init; }
    public Ease HideEaseType { get; init; } = Ease.InBack;
    public Vector2 HiddenPosition { get; init; }
    public Vector2 HiddenScale { get; init; }

    protected override void OnAwake()
    {
        // Kept while the node is inactive, or a node that has hidden itself would never come back.
        Keep(PlayModeVariable.SubscribeToChange(() => Apply(force: false)));
        // Forced because the remembered state starts as false, which would otherwise skip the
        // setup of a node that begins hidden. Forcing also completes the tween, so the node starts
        // in its final state.
        Apply(force: true);
    }

    private void Apply(bool force)
    {
        var visible = PlayModeVariable.Value.IsAmong(VisibleInPlayModes);
        if (visible == _lastVisibleState && !force)
            return;

        _lastVisibleState = visible;
        // Takes effect immediately, before the delay and the animation have run.
        TargetInteractable?.Interactable = visible;
        // Completing the old tween, not just stopping it, lets a pending SetActive callback run
        // before the new transition begins.
        this.KillTweens(complete: true);

        // A delay of 0.1 with a random part of 0.2 gives a wait between 0.1 and 0.3 seconds.
        var delay = visible
            ? ShowDelay + Chance.Between(0, ShowDelayRandom)
            : HideDelay + Chance.Between(0, HideDelayRandom);
        var tween = Transition(visible).Delayed(delay).Eased(visible ? ShowEaseType : HideEaseType).For(this);
        // An undelayed SetActive has nothing to animate, so it is finished within this call.
        if (force || (AnimationType == AnimationTypeEnum.SetActive && delay <= 0))
            tween.Complete();
    }

    private Tween Transition(bool visible)
    {
        var (position, scale, seconds) = visible
            ? (VisiblePosition, VisibleScale, ShowTime)
            : (HiddenPosition, HiddenScale, HideTime);
        return AnimationType switch
        {
            AnimationTypeEnum.MoveWorld => Node.MoveToWorld(position, seconds),
            AnimationTypeEnum.MoveAnchored => Node.MoveTo(position, seconds),
            AnimationTypeEnum.Scale => Node.ScaleTo(scale, seconds),
            _ => Tween.Sequence().OnComplete(() => Node.Active = visible),
        };
    }
}
