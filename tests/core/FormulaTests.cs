/*
 * Tests the generator formulas as pure calculations, along with player levels and countdown texts.
 * Most cases start from the shared Config and from AtLevel, which gives a generator of the wanted
 * level whose last cycle ended at Start. A test that needs other prices or tiers changes a copy by
 * a with expression, so the shared Config stays the same for the others.
 */
using Vantorel.Core.ECS.TimeUtils;
using static Vantorel.DV.ECS.Core.GenerationFormulas;

namespace Vantorel.Tests;

public class FormulaTests
{
    private static readonly DateTime Start = new(2027, 1, 1);

    private static readonly GeneratorConfigComponent Config = new()
    {
        BaseIncome = 10,
        BaseTickTime = 2,
        BaseUpgradePrice = 5,
        UpgradePriceCoeff = 1.5,
        Tiers = [10, 25, 50],
    };

    /// <summary>
    /// Reaching a cap moves on to the next tier, so level 10 has index 1 and cap 25, while the last
    /// tier keeps its index from level 50 on. The cycle is 2 seconds / speed 2 / 2 to the power of
    /// the index: 1, 0.5, 0.25. Above the last cap the levels left go negative and the price must
    /// be 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 10, 9, 1)]
    [InlineData(10, 1, 25, 15, 0.5)]
    [InlineData(49, 2, 50, 1, 0.25)]
    [InlineData(50, 2, 50, 0, 0.25)]
    [InlineData(60, 2, 50, -10, 0.25)]
    public void Each_tier_halves_the_cycle_and_caps_the_batch(
        int level,
        int index,
        int cap,
        int levelsLeft,
        double cycle
    )
    {
        // Zero upgrades per press stands for as many as the tier still allows.
        var (levels, price) = GetUpgradeData(Config, AtLevel(level), upgradesPerInteract: 0);

        Assert.Equal((index, cap), GetTierData(Config, AtLevel(level)));
        Assert.Equal((levelsLeft, levelsLeft > 0), (levels, price > 0));
        Assert.Equal(cycle, GetGenerationDuration(Config, index, new(SpeedMultiplier: 2, ProductionMultiplier: 1)));
    }

    /// <summary>
    /// The price is base x growth to the power of the level: 5 x 1.5 = 7.5 becomes 8 and 5 x 3.375
    /// = 16.875 becomes 17. Only 2.5, which becomes 2, tells rounding to even from rounding up.
    /// </summary>
    [Theory]
    [InlineData(5, 1.5, 0, 5)]
    [InlineData(5, 1.5, 1, 8)]
    [InlineData(5, 1.5, 3, 17)]
    [InlineData(1, 2.5, 1, 2)]
    public void A_level_price_rounds_halves_to_even(double basePrice, double growth, int level, double price) =>
        Assert.Equal(
            price,
            GetUpgradePrice(
                Config with
                {
                    BaseUpgradePrice = basePrice,
                    UpgradePriceCoeff = growth,
                },
                AtLevel(level)
            ).Amount
        );

    /// <summary>
    /// The single levels cost 10, 12 and 14 (14.4 rounded), so the sums are 10, 22 and 36. A budget
    /// of 9 buys no level but still returns the price of the next one. Ten are asked for, yet the
    /// only tier ends at 3.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 10)]
    [InlineData(22, 2, 22)]
    [InlineData(25, 2, 22)]
    [InlineData(36, 3, 36)]
    public void A_batch_is_what_the_budget_pays_for(double budget, int levels, double price)
    {
        var config = Config with { BaseUpgradePrice = 10, UpgradePriceCoeff = 1.2, Tiers = [3] };

        Assert.Equal(
            (levels, CurrencyAmount.Soft(price)),
            GetUpgradeData(config, AtLevel(0), upgradesPerInteract: 10, budget)
        );
    }

    /// <summary>
    /// The first level costs 5e200 and the second overflows to infinity. That second level is still
    /// counted, its sum is held at the largest double, and the batch stops there, well short of the
    /// cap of 10.
    /// </summary>
    [Fact]
    public void A_batch_ends_where_its_price_overflows() =>
        Assert.Equal(
            (2, CurrencyAmount.Soft(double.MaxValue)),
            GetUpgradeData(Config with { UpgradePriceCoeff = 1e200 }, AtLevel(1), upgradesPerInteract: 0)
        );

    /// <summary>
    /// A cycle takes 2 seconds, so 7 seconds pay 3 cycles and leave 1 second over, while a manual
    /// generator gets one cycle at most. 5.9999999 seconds count as 3 cycles, not 2. A limit of 0
    /// hours means no limit, and the last row needs more cycles than an int can hold.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 0, 3, 1)]
    // Paid a cycle ahead, so the next one begins that much later.
    [InlineData(true, 1.5, 0, 1, -0.5)]
    [InlineData(false, 7, 0, 1, 1)]
    [InlineData(true, 5.9999999, 0, 3, 0)]
    [InlineData(true, 20 * 3600, 8, 8 * 1800, 0)]
    [InlineData(true, 20 * 3600, 0, 20 * 1800, 0)]
    [InlineData(true, 17_179_869_184, 0, 8_589_934_592, 0)]
    public void A_due_generator_is_paid_its_whole_cycles(
        bool auto,
        double seconds,
        int limitInHours,
        double cycles,
        double remainder
    )
    {
        var time = new TimeContainer { Now = Start.AddSeconds(seconds) };
        var paid = GetIncomeSinceLastGenerate(
            Config,
            AtLevel(1),
            new() { SingleIncome = 10 },
            new(1, 1) { Auto = auto },
            time,
            limitInHours
        );

        Assert.Equal(cycles * 10, paid.Income.Amount);
        Assert.Equal(remainder, paid.Remainder, precision: 6);
    }

    /// <summary>
    /// One cycle pays 10 x level 3 x production 2 = 60, and prestige 50 adds 50 percent, which
    /// makes 90. 61 seconds hold 30 whole cycles. A manual generator earns one cycle, and none
    /// while an amount is already waiting; a negative period pays 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 61, 30 * 90)]
    [InlineData(true, 0, -60, 0)]
    [InlineData(false, 0, 61, 90)]
    [InlineData(false, 5, 61, 0)]
    public void Income_over_a_period_takes_level_multiplier_and_prestige(
        bool auto,
        double waiting,
        double seconds,
        double income
    )
    {
        var generator = AtLevel(3) with { GeneratedCurrency = waiting };

        Assert.Equal(
            income,
            GetIncomeForPeriod(
                Config,
                generator,
                new(speed: 1, production: 2) { Auto = auto },
                seconds,
                prestige: 50
            ).Amount
        );
    }

    [Theory]
    [InlineData(10_000, 10)]
    [InlineData(100_000_000, 100)]
    [InlineData(-5, 0)]
    public void Prestige_is_the_fourth_root_of_the_earnings(double earnings, double prestige) =>
        Assert.Equal(prestige, GetPrestigeAmount(earnings));

    /// <summary>
    /// The level is the number of thresholds reached, so 100 experience gives 2. A higher current
    /// level wins over the experience, but the length of the list caps it: 7 becomes 3.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 1)]
    [InlineData(1, 100, 2)]
    [InlineData(1, 5000, 3)]
    [InlineData(3, 0, 3)]
    [InlineData(7, 0, 3)]
    public void A_player_level_follows_the_experience_and_is_never_lost(int current, double experience, int level)
    {
        using var stage = new StageDriver();

        Assert.Equal(level, new GlobalVariableLevelConfigList { Value = [0, 100, 250] }.GetLevel(current, experience));
    }

    /// <summary>
    /// Without whole hours both forms show minutes and seconds. From one day on, the long text
    /// drops the seconds and the short one the minutes too, so 1:05 there means a day and five
    /// hours.
    /// </summary>
    [Theory]
    [InlineData("00:59:59", "59:59", "59:59")]
    [InlineData("02:03:04", "2:03:04", "2:03")]
    [InlineData("1.05:03:00", "1:05:03", "1:05")]
    public void A_countdown_shows_its_largest_units(string span, string text, string shortText)
    {
        var view = new TimerView { Text = null! };

        Assert.Equal(
            (text, shortText),
            (view.GetEstimateText(TimeSpan.Parse(span)), view.GetEstimateTextShort(TimeSpan.Parse(span)))
        );
    }

    private static GeneratorComponent AtLevel(int level) => new() { Level = level, LastGenerateTime = Start };
}
