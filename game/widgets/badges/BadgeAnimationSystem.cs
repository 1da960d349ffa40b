/*
 * Turns the Enabled flag that badge rules write into what the player sees. A looping tween moves
 * one shared progress value, and OnUpdate reads it to set scale and overlay on every enabled
 * badge, which keeps them in step. Separately, a short timer runs Activate, which brings each
 * node's active state into line with its flag.
 */
namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Pops badges in and out as their rules say, and makes those on show bounce together every few seconds.</summary>
public sealed class BadgeAnimationSystem : UpdateSystem
{
    private const float ActivationInterval = 0.2f;
    private const float PopSeconds = 0.2f;
    /// <summary>
    /// Lies outside the 0 to 1 range of a bounce, so a test for zero or more tells a running bounce
    /// from the pause.
    /// </summary>
    private const float AtRest = -1;

    public float AnimationDelay { get; init; } = 3;
    public float AnimationDuration { get; init; } = 0.25f;
    public required Curve YScaleCurve { get; init; }
    public required Curve OverlayAlphaCurve { get; init; }

    private Filter _badges;
    private Sequence? _sequence;
    private float _activationTimer = ActivationInterval;
    private float _animationProgress = AtRest;
    private bool _wasBouncing;

    protected override void OnCreate()
    {
        _badges = World.With<BadgeViewComponent>();
        // One round is the bounce plus the pause, 0.25 + 3 = 3.25 seconds by default. It runs on
        // unscaled time, so changes to the time scale do not affect its rhythm.
        _sequence = Tween
            .Sequence()
            .Append(Tween.To(() => 0f, progress => _animationProgress = progress, 1, AnimationDuration))
            .Call(() => _animationProgress = AtRest)
            .Wait(AnimationDelay)
            .Looped()
            .Unscaled();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if ((_activationTimer -= deltaTime) <= 0)
        {
            _activationTimer = ActivationInterval;
            Activate();
        }

        // No frame falls exactly on the end of a bounce, and without it a badge would stay a little squashed.
        var isBouncing = _animationProgress >= 0;
        // The frame after a bounce draws progress 1 once; later frames of the pause leave the
        // badges alone.
        if (isBouncing || _wasBouncing)
            Bounce(isBouncing ? _animationProgress : 1);
        _wasBouncing = isBouncing;
    }

    /// <summary>
    /// The sequence loops without end and its callbacks write to this system, so it has to be
    /// stopped here.
    /// </summary>
    protected override void OnDispose() => _sequence?.Kill();

    private void Activate()
    {
        foreach (var entity in _badges)
        {
            ref var badge = ref entity.Get<BadgeViewComponent>();
            // Only a change of state goes further; otherwise the pop would start again at every
            // check.
            if (badge.ContentTransform.Active == badge.Enabled)
                continue;

            badge.ContentTransform.Active = badge.Enabled;
            // A badge switched off vanishes at once, and only one switched on gets the growing
            // pop.
            if (!badge.Enabled)
                continue;

            badge.Overlay.Color = Color.White.WithAlpha(0);
            badge.ContentTransform.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        }
    }

    private void Bounce(float progress)
    {
        foreach (var entity in _badges)
        {
            ref var badge = ref entity.Get<BadgeViewComponent>();
            if (!badge.Enabled)
                continue;

            badge.ContentTransform.Scale = new(1, YScaleCurve.Evaluate(progress));
            badge.Overlay.Color = Color.White.WithAlpha(OverlayAlphaCurve.Evaluate(progress));
        }
    }
}
