/*
 * Checks number, bonus and price texts against a running game whose language is switched by
 * publishing to its settings. Most cases start through InLanguage and ask the wallet's formatter;
 * the balance and the store price are read from the screen. The language must be published, and a
 * moment waited, before a text is read.
 */
namespace Vantorel.Tests;

/// <summary>How the gym writes big numbers, bonuses and prices in each of its languages.</summary>
public class NumberFormTests
{
    /// <summary>
    /// English has K, M, B and T before the letters, so aa stands for 1e15 and 7.45e16 reads
    /// 74.5aa. German and Spanish turn to letters after M, so there aa is 1e9 and 1e30 is seven
    /// suffixes further on, at ah.
    /// </summary>
    [Theory]
    [InlineData("en", 999, "999")]
    [InlineData("en", 1500, "1.5K")]
    [InlineData("de", 1500, "1,5K")]
    [InlineData("es", 12_345_678, "12,3M")]
    [InlineData("en", 5e9, "5B")]
    [InlineData("de", 5e9, "5aa")]
    [InlineData("en", 4.4e12, "4.4T")]
    [InlineData("es", 4.4e12, "4,4ab")]
    [InlineData("en", 7.45e16, "74.5aa")]
    [InlineData("en", 1e30, "1af")]
    [InlineData("de", 1e30, "1ah")]
    [InlineData("en", double.MaxValue, "180dt")]
    [InlineData("de", double.MaxValue, "180dv")]
    public void Amounts_read_in_the_chosen_language(string language, double amount, string text)
    {
        using var game = InLanguage(language);
        Assert.Equal(text, game.Wiring.Wallet.Formatter.Format(amount));
    }

    [Fact]
    public void Every_thousand_has_its_own_suffix_and_the_letters_come_in_the_order_of_the_alphabet()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        foreach (var language in Localization.Languages)
        {
            game.Wiring.Settings.ChooseLanguage.Publish(language);
            game.Wait(0.1);
            var formatter = game.Wiring.Wallet.Formatter;
            // Index 102 stands for 1e306, the highest power of a thousand that a double can hold.
            var suffixes = Enumerable.Range(1, 102).Select(formatter.GetSymbolSafe).ToList();
            Assert.Equal(suffixes.Count, suffixes.Distinct().Count());
            Assert.DoesNotContain(suffixes, suffix => suffix.Contains("e+"));
            // The leading suffixes with a capital, such as K and M, are skipped; all that follow
            // must be two small letters.
            var letters = suffixes.SkipWhile(suffix => suffix.Any(char.IsUpper)).ToList();
            Assert.All(letters, pair => Assert.Matches("^[a-z]{2}$", pair));
            Assert.Equal(letters.Order(StringComparer.Ordinal), letters);
            Assert.Equal("aa", letters[0]);
        }
    }

    /// <summary>
    /// Large bonuses read as 1 plus the percentage over 100: 1400 gives 1 + 14 = x15.
    /// </summary>
    [Theory]
    [InlineData("en", 50, "+50%")]
    [InlineData("de", 12.5, "+12,5%")]
    [InlineData("en", 1400, "x15")]
    [InlineData("es", 8.5e9, "x85M")]
    public void A_bonus_reads_as_a_percentage_or_as_its_multiplier(string language, double percent, string text)
    {
        using var game = InLanguage(language);
        Assert.Equal(text, game.Wiring.Wallet.Formatter.FormatPercent(percent));
    }

    [Fact]
    public void The_balances_change_their_form_with_the_language()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Likes = 2_500_000;
        game.Wait(3);
        Assert.Equal("2.5M", game.TextOf("Likes"));

        // The balance stays as it is, so only the change of language can alter the text.
        game.Wiring.Settings.ChooseLanguage.Publish("de");
        game.Wait(0.5);
        Assert.Equal("2,5M", game.TextOf("Likes"));
    }

    [Theory]
    [InlineData("en", "$7.99")]
    [InlineData("es", "7,99 $")]
    [InlineData("de", "7,99 $")]
    public void Prices_take_the_form_of_the_chosen_language(string language, string price)
    {
        using var game = InLanguage(language);
        game.Tap("VipButton").Wait(1);
        Assert.Contains(price, game.TextOf("Vip/Price"));
    }

    /// <summary>
    /// The caller owns the returned game and has to dispose of it.
    /// </summary>
    private static GameDriver InLanguage(string language)
    {
        var game = GameDriver.Start(Saves.AfterTutorial);
        game.Wiring.Settings.ChooseLanguage.Publish(language);
        game.Wait(0.1);
        return game;
    }
}
