using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>The whole economy of a generator. Nothing else works out an income, a cycle or a price.</summary>
public static class GenerationFormulas
{
    /// <summary>How many times faster each tier runs than the one before.</summary>
    public const int TierSpeedUp = 2;

    private const double PrestigePerDoubling = 100;

    public static double GetPrestigeMul(double prestige) => prestige > 0 ? prestige / PrestigePerDoubling + 1 : 1;

    /// <summary>The prestige that a lifetime of earnings is worth: its fourth root.</summary>
    public static double GetPrestigeAmount(CurrencyAmount soft) => soft < 0 ? 0 : Math.Sqrt(Math.Sqrt(soft.Amount));

    public static (int Index, int Cap) GetTierData(in GeneratorConfigComponent config, in GeneratorComponent generator)
    {
        if (config.Tiers.Length == 0)
            return (0, 0);
        var index = 0;
        while (index < config.Tiers.Length - 1 && generator.Level >= config.Tiers[index])
            index++;
        return (index, config.Tiers[index]);
    }

    public static float GetNormalizedTierProgress(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in GeneratorCacheComponent cache
    ) => TierProgressAt(generator.Level, config, cache);

    /// <summary>The progress once the batch on offer is bought.</summary>
    public static float GetNormalizedIncomingTierProgress(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in GeneratorCacheComponent cache
    ) => TierProgressAt(generator.Level + cache.LevelsPerUpgrade, config, cache);

    public static double GetGenerationDuration(
        in GeneratorConfigComponent config,
        in GeneratorCacheComponent cache,
        in ModifiersCacheComponent modifiers
    ) => GetGenerationDuration(config, cache.TierIndex, modifiers.Total);

    public static double GetGenerationDuration(
        in GeneratorConfigComponent config,
        int tierIndex,
        ModifiersCacheComponent.Multipliers multipliers
    ) => config.BaseTickTime / Math.Pow(TierSpeedUp, tierIndex) / multipliers.SpeedMultiplier;

    /// <summary>A manual generator makes nothing more until what it holds is collected.</summary>
    public static bool IsStalled(in GeneratorComponent generator, in ModifiersCacheComponent modifiers) =>
        !modifiers.Auto && generator.HoldsCurrency;

    /// <returns><see cref="DateTime.MinValue"/> for a stalled generator.</returns>
    public static DateTime GetNextGenerationTime(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in GeneratorCacheComponent cache,
        in ModifiersCacheComponent modifiers
    ) =>
        IsStalled(generator, modifiers)
            ? DateTime.MinValue
            : generator.GetMaxTime().AddSeconds(GetGenerationDuration(config, cache, modifiers));

    public static CurrencyAmount GetSingleIncome(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in ModifiersCacheComponent modifiers,
        double prestige
    ) => IncomeOf(cycles: 1, config, generator, modifiers, prestige);

    public static CurrencyAmount GetIncomeForPeriod(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in ModifiersCacheComponent modifiers,
        double period,
        double prestige
    )
    {
        var cycles = WholeCycles(
            period,
            GetGenerationDuration(config, GetTierData(config, generator).Index, modifiers.Total)
        );
        if (!modifiers.Auto)
            cycles = generator.HoldsCurrency ? 0 : Math.Min(cycles, 1);
        return IncomeOf(cycles, config, generator, modifiers, prestige);
    }

    /// <summary>
    /// What a generator that has fallen due is paid, and the seconds left over after the cycles paid: an automatic
    /// generator's next cycle has run for that long already, so that what it earns does not hang on the frame rate.
    /// </summary>
    public static (CurrencyAmount Income, double Remainder) GetIncomeSinceLastGenerate(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in GeneratorCacheComponent cache,
        in ModifiersCacheComponent modifiers,
        TimeContainer time,
        int limitInHours,
        double skippedSeconds = 0
    )
    {
        var duration = GetGenerationDuration(config, cache, modifiers);
        var seconds = SecondsWithinLimit(time.Now - generator.LastGenerateTime, limitInHours, skippedSeconds);
        var cycles = WholeCycles(seconds, duration);
        if (!modifiers.Auto)
            return (NotNegative(cache.SingleIncome), seconds - duration * cycles);
        var paidCycles = Math.Max(1, cycles);
        return (NotNegative(cache.SingleIncome * paidCycles), seconds - duration * paidCycles);
    }

    /// <param name="limitInHours">0 or less is no limit.</param>
    /// <param name="skippedSeconds">Time skipped by a rewind, which the limit does not cut.</param>
    public static double SecondsWithinLimit(TimeSpan span, int limitInHours, double skippedSeconds = 0) =>
        limitInHours > 0
            ? Math.Min(span.TotalSeconds, limitInHours * TimeSpan.SecondsPerHour + Math.Max(0, skippedSeconds))
            : span.TotalSeconds;

    /// <summary>The price of the next level.</summary>
    public static CurrencyAmount GetUpgradePrice(in GeneratorConfigComponent config, in GeneratorComponent generator) =>
        new(generator.GeneratedCurrency.Currency, PriceOfLeaving(generator.Level, config));

    /// <summary>The next batch of levels, which never goes beyond the tier's cap.</summary>
    /// <param name="upgradesPerInteract">0 or less asks for all the levels up to the cap.</param>
    /// <returns>When the budget pays for no level at all: no levels, and the price of one.</returns>
    public static (int Levels, CurrencyAmount Price) GetUpgradeData(
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        int upgradesPerInteract,
        double budget = double.PositiveInfinity
    )
    {
        var left = GetTierData(config, generator).Cap - generator.Level;
        var levels = upgradesPerInteract >= 1 ? Math.Min(upgradesPerInteract, left) : left;
        var sum = 0.0;
        for (var bought = 0; bought < levels; bought++)
        {
            var price = PriceOfLeaving(generator.Level + bought, config);
            if (sum + price > budget)
                return (bought, bought == 0 ? price : sum);
            sum += price;
            if (double.IsInfinity(sum))
                return (bought + 1, double.MaxValue);
        }
        return (levels, sum);
    }

    private static double PriceOfLeaving(int level, in GeneratorConfigComponent config) =>
        Math.Round(Math.Pow(config.UpgradePriceCoeff, level) * config.BaseUpgradePrice);

    private static float TierProgressAt(int level, in GeneratorConfigComponent config, in GeneratorCacheComponent cache)
    {
        var firstLevel = cache.TierIndex > 0 ? config.Tiers[cache.TierIndex - 1] : 1;
        return Math.Clamp((float)(level - firstLevel) / (cache.TierCap - firstLevel), 0, 1);
    }

    /// <summary>Single precision lets a cycle count that is short by a hair; a double holds any number of them.</summary>
    private static double WholeCycles(double seconds, double duration) =>
        MathF.Floor(Math.Min((float)(seconds / duration), float.MaxValue));

    private static CurrencyAmount IncomeOf(
        double cycles,
        in GeneratorConfigComponent config,
        in GeneratorComponent generator,
        in ModifiersCacheComponent modifiers,
        double prestige
    )
    {
        var amount = modifiers.Total.ProductionMultiplier * (config.BaseIncome * generator.Level * cycles);
        return NotNegative(new(generator.GeneratedCurrency.Currency, amount * GetPrestigeMul(prestige)));
    }

    private static CurrencyAmount NotNegative(CurrencyAmount income) => income < 0 ? new(income.Currency, 0) : income;
}
