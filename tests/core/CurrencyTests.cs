/*
 * Pins down how currency amounts round, calculate, print and save, and how a wallet holds and
 * changes balances. The first tests call the value types and the formatter directly. Those that
 * use ranges, global variables or the wallet first create a StageDriver, and the wallet's
 * announcements are counted only after its frames have run.
 */
namespace Vantorel.Tests;

public class CurrencyTests
{
    private static readonly CurrencyFormatter Formatter = new() { Symbols = ["", "K", "M"] };

    /// <summary>
    /// The rows fit adding a tenth and then rounding down: 0.9 becomes 1, 0.89 stays 0, and -0.2
    /// gives -0.1 and so -1.
    /// </summary>
    [Theory]
    [InlineData(0.9, 1)]
    [InlineData(0.89, 0)]
    [InlineData(2.95, 3)]
    [InlineData(-0.05, 0)]
    [InlineData(-0.2, -1)]
    public void Amounts_are_rounded_down_unless_nearly_whole(double value, double whole) =>
        Assert.Equal(whole, CurrencyAmount.Soft(value).Amount);

    [Fact]
    public void Arithmetic_keeps_the_left_currency_and_only_equality_compares_currencies()
    {
        Assert.Equal(CurrencyAmount.Soft(150), CurrencyAmount.Soft(100) + CurrencyAmount.Hard(50));
        Assert.Equal(CurrencyAmount.Hard(25), CurrencyAmount.Hard(10) * 2.5);
        Assert.Equal(CurrencyAmount.Soft(2), CurrencyAmount.Soft(10) / 4);
        // Division by zero follows floating point and gives infinity instead of throwing.
        Assert.Equal(double.PositiveInfinity, (CurrencyAmount.Soft(10) / 0).Amount);
        Assert.True(CurrencyAmount.Soft(5) < CurrencyAmount.Hard(6));
        // The order looks at the amount alone, so two amounts can be neither less nor greater than
        // each other and still be unequal. Do not replace == by a pair of comparisons.
        Assert.True(CurrencyAmount.Soft(5) >= CurrencyAmount.Hard(5));
        Assert.False(CurrencyAmount.Soft(5) == CurrencyAmount.Hard(5));
    }

    /// <summary>
    /// The suffix is chosen before rounding, so 999,950 prints as 1000K and not 1M. Past the last
    /// symbol the exponent goes in steps of three, as in 180e+306, and a large negative amount gets
    /// no suffix.
    /// </summary>
    [Theory]
    [InlineData(12.7, "12")]
    [InlineData(999, "999")]
    [InlineData(1500, "1.5K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_950, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(5e9, "5e+9")]
    [InlineData(-5_000_000, "-5000000")]
    [InlineData(double.MaxValue, "180e+306")]
    [InlineData(double.PositiveInfinity, "∞")]
    [InlineData(double.NaN, "?")]
    public void Amounts_print_with_a_suffix_for_each_thousand(double amount, string text)
    {
        Assert.Equal(text, Formatter.Format(amount));
        // A text on screen stays while the amount prints as it, and gives way as soon as it does not.
        Assert.Equal(text, Formatter.Format(amount, shown: text + "0"));
        // A fresh copy is needed, because the same literal could be one shared instance and the
        // reference check would then prove nothing. Infinity and NaN are exempt from the reuse.
        var shown = new string(text.AsSpan());
        Assert.True(!double.IsFinite(amount) || ReferenceEquals(shown, Formatter.Format(amount, shown)));
    }

    [Theory]
    [InlineData(100, 100, 0, "100", new[] { 100.0 })]
    [InlineData(100, 102, 0, "100-102", new[] { 100.0, 101, 102 })]
    [InlineData(1000, 2000, 500, "1K-2K", new[] { 1000.0, 1500, 2000 })]
    public void A_range_draws_multiples_of_its_step(double min, double max, int step, string text, double[] draws)
    {
        using var stage = new StageDriver();
        var range = new CurrencyRange(CurrencyEnum.Hard, min, max, step);

        // With at most three possible values, a hundred even draws practically cannot miss one, so
        // the distinct results are the whole set. A step of 0 acts as whole steps of one.
        Assert.Equal(
            draws.Select(CurrencyAmount.Hard),
            Enumerable.Range(0, 100).Select(_ => range.GetNext()).Distinct().Order()
        );
        Assert.Equal(text, range.ToString(Formatter));
    }

    [Fact]
    public void The_text_form_of_a_balance_has_its_own_member_names()
    {
        using var stage = new StageDriver();
        var balance = new GlobalVariableCurrencyAmount { Value = CurrencyAmount.Hard(150) };

        // The literal guards texts already saved: a renamed member would still survive the round
        // trip below, but it would fail here.
        Assert.Equal("""{"Currency":1,"Amount":150.0}""", balance.Save());
        Assert.Equal(balance.Value, balance.Load(balance.Save()));
    }

    [Fact]
    public void The_wallet_pays_only_what_it_has_and_announces_it()
    {
        using var stage = new StageDriver();
        var (wallet, soft) = (new GlobalVariableWallet(), new GlobalVariableCurrencyAmount { Value = 100 });
        wallet.MergeCurrencyMeta([new() { CurrencyVariable = soft }]);
        // Announcements caused by the setup have to pass before the subscription, or they would be
        // counted too.
        stage.Frames(2);
        var announcements = 0;
        wallet.Subscribe(_ => announcements++);

        Assert.False(wallet.Withdraw(101));
        Assert.False(wallet.Withdraw(-5));
        Assert.False(wallet.Add(-5));
        // This wallet holds no hard currency, so even a withdrawal of nothing is refused.
        Assert.False(wallet.Withdraw(CurrencyAmount.Hard(0)));
        Assert.True(wallet.Withdraw(100));
        stage.Frames(2);

        Assert.Equal((0, 1), (soft.Value.Amount, announcements));
    }

    [Fact]
    public void A_saved_balance_waits_for_its_currency_and_a_configurator_takes_its_own_away_again()
    {
        using var stage = new StageDriver();
        var wallet = new GlobalVariableWallet { Value = [new() { CurrencyVariable = new() }] };
        // The wallet knows only soft currency at this point. The 7 hard must be kept aside until
        // the configurator brings a variable for it.
        wallet.Restore([CurrencyAmount.Soft(500), CurrencyAmount.Hard(7)]);
        var configurator = new WalletConfigurator
        {
            Wallet = wallet,
            CustomMetas = [new() { CurrencyVariable = new(CurrencyEnum.Hard) }],
        };
        var installer = new Node().With(new Installer([configurator]));

        stage.Show(installer);
        Assert.Equal([CurrencyAmount.Soft(500), CurrencyAmount.Hard(7)], wallet.Dump());

        installer.Destroy();
        Assert.Equal([CurrencyAmount.Soft(500)], wallet.Dump());
    }
}
