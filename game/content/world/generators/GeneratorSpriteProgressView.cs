/*
 * Draws a generator's progress from the state it is given, and runs the currency icon through
 * three reusable tweens built once in OnAwake. Showing the icon pops it up and then starts the
 * endless hop; hiding it stops the hop and shrinks it. Since SetState may ask for the same thing
 * again and again, ShowIcon and HideIcon use the tweens' IsPlaying as the icon's state and ignore
 * requests that are already met.
 */
using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>The bar under a generator: its cycle, what waits to be collected, and an icon that hops while anything does.</summary>
public sealed class GeneratorSpriteProgressView : GeneratorTweenedVisibilityView
{
    private const float PopSeconds = 0.2f;

    /// <summary>With a shorter cycle the icon stays, since coming and going would only flicker.</summary>
    private const float ShortestCycleToHideIcon = 3 * PopSeconds;
    private const float SpentAccelerationScale = 0.6f;

    private Tween _idle = null!;
    private Tween _show = null!;
    private Tween _hide = null!;

    /// <summary>An automatic cycle this short is shown as a shimmer in place of a filling bar.</summary>
    public float MinGenerateDuration { get; init; } = 0.5f;
    public required Label CurrencyCountText { get; init; }
    public required Node CurrencyIcon { get; init; }
    public required Image ProgressFGRenderer { get; init; }
    public required SpriteRendererBaseFill ProgressFill { get; init; }
    public required SpriteRendererBaseFill AccelerationFill { get; init; }
    public required Node AccelerationProgressRoot { get; init; }
    public required Node ShinyProgressBar { get; init; }

    public override void SetState(GeneralState state)
    {
        // With the default limit, an automatic cycle of 0.4 seconds shimmers, while a manual one
        // of the same length fills the bar.
        var isShiny = state.IsAuto && state.GenerateDuration <= MinGenerateDuration;
        ShinyProgressBar.Active = isShiny;
        ProgressFGRenderer.Active = !isShiny;
        ProgressFill.FillAmount = state.NormalizedProgress;

        // The icon is left as it is when there is nothing to collect but the cycle is under 0.6
        // seconds, the time of three pops.
        if (state.CanCollect || isShiny)
            ShowIcon();
        else if (state.GenerateDuration >= ShortestCycleToHideIcon)
            HideIcon();

        CurrencyCountText.Text = state.GeneratedText;
        ShowAcceleration(state.NormalizedAccelerationProgress);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        // The tweens take the icon's resting scale as they are built, so they must come before the
        // scale is set to zero below. The hop also comes before _show, whose completion restarts
        // it.
        _idle = Hopping(CurrencyIcon).Looped().For(CurrencyIcon).Reusable();
        _hide = CurrencyIcon.ReusableScale(CurrencyIcon.Scale, Vector2.Zero, PopSeconds, Ease.InBack);
        _show = CurrencyIcon
            .ReusableScale(Vector2.Zero, CurrencyIcon.Scale, PopSeconds, Ease.OutBack)
            .OnComplete(_idle.Restart);
        CurrencyIcon.Scale = Vector2.Zero;
    }

    /// <summary>
    /// With both tweens paused and the icon at zero, neither counts as playing, so the next
    /// ShowIcon pops it up afresh.
    /// </summary>
    protected override void OnDisable()
    {
        _show.Pause();
        _idle.Pause();
        CurrencyIcon.Scale = Vector2.Zero;
    }

    /// <summary>
    /// One hop lasts 0.75 seconds and ends at the starting position and scale, so the loop has no
    /// jump.
    /// </summary>
    private static Tween Hopping(Node icon)
    {
        var (rest, scale) = (icon.Position, icon.Scale);
        return Tween
            .Sequence()
            .Append(icon.MoveTo(rest - new Vector2(0, 4), 0.3f))
            .Join(icon.ScaleTo(scale * new Vector2(0.96f, 1.04f), 0.3f))
            .Append(icon.MoveTo(rest + new Vector2(0, 2), 0.3f).Eased(Ease.OutBack))
            .Join(icon.ScaleTo(scale * new Vector2(1.04f, 0.96f), 0.3f).Eased(Ease.OutBack))
            .Append(icon.MoveTo(rest, 0.15f))
            .Join(icon.ScaleTo(scale, 0.15f));
    }

    private void ShowIcon()
    {
        if (_idle.IsPlaying || _show.IsPlaying)
            return;

        CurrencyIcon.Active = true;
        // Both tweens drive the scale, so a shrink under way must stop before the pop starts.
        _hide.Pause();
        _show.Restart();
    }

    private void HideIcon()
    {
        // A pop still under way is not cut short; a later call hides the icon once it hops.
        if (!_idle.IsPlaying)
            return;

        _idle.Pause();
        _hide.Restart();
    }

    private void ShowAcceleration(float left)
    {
        AccelerationProgressRoot.Active = left > 0;
        // The root shrinks as the acceleration runs out: 1 left gives full scale, 0.5 gives 0.8,
        // and close to 0 it nears 0.6 before being switched off.
        AccelerationProgressRoot.Scale = new Vector2(Interpolation.Lerp(SpentAccelerationScale, 1, left));
        AccelerationFill.FillAmount = left;
    }
}
