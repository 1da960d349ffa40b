/*
 * Decides when badges are recalculated and leaves what they show to subclasses. OnCreate builds
 * the badge filter and then calls Initialize; OnUpdate counts a timer down and, once it runs out
 * or a force event is published, calls UpdateBadges. By default that asks CalculateBadgeState once
 * and applies the one answer to every badge in the filter. Disposal hides the badges.
 */
using System.Globalization;

namespace Vantorel.DV.ECS.UI.Badges;

/// <summary>Works out the badges of one marker about once a second, and at once when one of its events is published.</summary>
public abstract class BadgeSimpleSystemBase<TMarker> : BadgeSimpleSystemBase
    where TMarker : struct
{
    protected sealed override Filter CreateBadgeFilter() => World.With<BadgeViewComponent>().With<TMarker>();
}

/// <inheritdoc cref="BadgeSimpleSystemBase{TMarker}"/>
public abstract class BadgeSimpleSystemBase : UpdateSystem
{
    public readonly record struct BadgeState(bool Enabled, string? Text)
    {
        public static BadgeState True => new(true, "!");
        public static BadgeState False => default;

        public static BadgeState Bool(bool enabled) => enabled ? True : False;

        /// <summary>
        /// A count of 3 shows "3", while zero and negative counts give the disabled state.
        /// </summary>
        public static BadgeState Count(int count) =>
            count > 0 ? new(true, count.ToString(CultureInfo.InvariantCulture)) : False;
    }

    public float CheckDelay { get; init; } = 1;
    public Global? ForceUpdateEvent { get; init; }
    public Global? SecondaryForceUpdateEvent { get; init; }

    private Filter _badges;
    private float _timer;

    protected sealed override void OnCreate()
    {
        _badges = CreateBadgeFilter();
        // Starting from the full delay puts the first calculation CheckDelay seconds away, unless
        // an event forces it sooner.
        _timer = CheckDelay;
        Initialize();
    }

    protected sealed override void OnUpdate(float deltaTime)
    {
        // Without badges the timer stands still, and an event published meanwhile is not acted on.
        if (_badges.IsEmpty)
            return;

        _timer -= deltaTime;
        if (_timer > 0 && ForceUpdateEvent?.IsPublished != true && SecondaryForceUpdateEvent?.IsPublished != true)
            return;

        _timer = CheckDelay;
        UpdateBadges(_badges);
    }

    protected sealed override void OnDispose()
    {
        foreach (var badge in _badges)
            badge.Get<BadgeViewComponent>().Hide();
    }

    protected virtual void Initialize() { }

    protected abstract Filter CreateBadgeFilter();

    protected abstract BadgeState CalculateBadgeState();

    protected virtual void UpdateBadges(Filter badges)
    {
        var state = CalculateBadgeState();
        foreach (var badge in badges)
            Apply(state, badge);
    }

    protected static void Apply(BadgeState state, Entity badge)
    {
        ref var view = ref badge.Get<BadgeViewComponent>();
        view.Enabled = state.Enabled;
        // The disabled state carries no text, so a badge being switched off keeps its old one.
        if (state.Enabled)
            view.CountText.Text = state.Text;
    }
}
