using static Vantorel.DV.ECS.Core.GeneratorViewComponent;

namespace Vantorel.DV.Views;

/// <summary>
/// What every upgrade panel shows: the way to the next tier, how far the next tap gets, and its price. It is told
/// the state in every frame, and redraws only what has changed.
/// </summary>
public abstract class GeneratorUpgradeViewBase : GeneratorTweenedVisibilityView
{
    private readonly Gauge _current = new();
    private readonly Gauge _incoming = new();
    private static readonly string SpeedUp = $"x{GenerationFormulas.TierSpeedUp}";

    private UpgradeState? _shown;

    /// <summary>Throws one copy of the generator's icon for each level bought.</summary>
    public required ParticleSystem Particles { get; init; }
    public required Label LevelText { get; init; }
    public required Label PriceText { get; init; }
    public required Image SmallIcon { get; init; }

    /// <summary>
    /// Says what the next tier cap brings: the cap as "CAP", and the speed-up as "GAIN". It is hidden once the last
    /// cap is reached.
    /// </summary>
    public LocalizedLabel? NextCapText { get; init; }

    /// <summary>The price with what goes with it, hidden once the generator is as far as it goes.</summary>
    public Node? PriceGroup { get; init; }

    /// <summary>Stands in the price's place at the top level.</summary>
    public Node? TopLevelMark { get; init; }

    public float CurrentProgressDuration { get; init; } = 0.3f;
    public float IncomingProgressDuration { get; init; } = 0.3f;
    public Color CanUpgradeBgColor { get; init; } = Color.White;
    public Color CannotUpgradeBgColor { get; init; } = Color.White;

    protected abstract (
        Image Background,
        SpriteRendererBaseFill Current,
        SpriteRendererBaseFill Incoming
    ) Parts { get; }

    public override void SetGraphics(Sprite? bigIcon, Sprite? smallIcon) =>
        Particles.Material = SmallIcon.Sprite = smallIcon;

    public sealed override void SetUpgradeState(UpgradeState state)
    {
        var (background, currentFill, incomingFill) = Parts;
        if (state.LevelTierIndex != _shown?.LevelTierIndex)
        {
            _current.Reset(currentFill);
            _incoming.Reset(incomingFill);
            ShowTier(state);
        }
        _current.Aim(currentFill, state.NormalizedUpgradeProgress, CurrentProgressDuration);
        _incoming.Aim(incomingFill, state.NormalizedIncomingUpgradeProgress, IncomingProgressDuration);

        if (state.Level != _shown?.Level)
        {
            ShowNextCap(state);
            Particles.Emit(state.Level - _shown?.Level ?? 0);
        }
        if (state.Level != _shown?.Level || state.LevelsPerUpgrade != _shown?.LevelsPerUpgrade)
            ShowLevel(state);
        if (state.EnhanceTierIndex != _shown?.EnhanceTierIndex)
            ShowCardTier(state);
        if (state.EnhanceLevel != _shown?.EnhanceLevel)
            ShowCardCount(state);

        PriceText.Text = state.UpgradePriceText;
        background.Color = state.CanLevelUp ? CanUpgradeBgColor : CannotUpgradeBgColor;
        // Only the last cap is ever reached: any other starts the next tier.
        var isAtTop = state.Level >= state.LevelTierCap;
        if (PriceGroup is not null && TopLevelMark is not null)
            (PriceGroup.Active, TopLevelMark.Active) = (!isAtTop, isAtTop);
        _shown = state;
    }

    public sealed override void Disappear(float duration) { }

    protected static string LevelOfCap(in UpgradeState state) => $"{state.Level}/{state.LevelTierCap}";

    /// <summary>The levels that a tap buys: the one whose price is shown while the balance cannot pay for it.</summary>
    protected static int LevelsBought(in UpgradeState state) => Math.Max(1, state.LevelsPerUpgrade);

    private void ShowNextCap(in UpgradeState state)
    {
        if (NextCapText is null)
            return;
        // Only the last cap is ever reached: any other starts the next tier.
        NextCapText.Active = state.Level < state.LevelTierCap;
        NextCapText.SetParameter("GAIN", SpeedUp);
        NextCapText.SetParameter("CAP", $"{state.LevelTierCap}");
    }

    protected virtual void ShowTier(in UpgradeState state) => LevelText.Text = $"{state.LevelTierIndex + 1}";

    protected virtual void ShowLevel(in UpgradeState state) { }

    protected virtual void ShowCardTier(in UpgradeState state) { }

    protected virtual void ShowCardCount(in UpgradeState state) { }

    /// <summary>Glides a fill to each new amount.</summary>
    private sealed class Gauge
    {
        private const float SmallestChange = 0.01f;

        private float _target;

        public void Reset(SpriteRendererBaseFill fill)
        {
            fill.KillTweens();
            fill.FillAmount = _target = 0;
        }

        public void Aim(SpriteRendererBaseFill fill, float amount, float seconds)
        {
            if (Math.Abs(amount - _target) > SmallestChange)
                Glide(fill, _target = amount, seconds);
        }

        private static void Glide(SpriteRendererBaseFill fill, float amount, float seconds)
        {
            fill.KillTweens();
            Tween.To(() => fill.FillAmount, value => fill.FillAmount = value, amount, seconds).For(fill);
        }
    }
}

internal static class TierTables
{
    /// <summary>A tier beyond the end of a table keeps the look of the last one; an empty table has none.</summary>
    public static T? ForTier<T>(this T[] table, int tier) => table.ElementAtOrDefault(Math.Min(tier, table.Length - 1));
}
