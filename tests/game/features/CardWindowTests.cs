namespace Vantorel.Tests;

/// <summary>The window that shows the cards that were won, when the data lacks what it needs.</summary>
public sealed class CardWindowTests
{
    private const string NoTiers = "There are no card tiers";

    [Fact]
    public void Without_any_card_tier_a_won_card_shows_its_level_alone_says_so_once_and_is_tapped_away()
    {
        using var game = GameDriver.Start(Saves.FullRoom).ExpectError(NoTiers);
        // The gym starts again on data that has lost its card tiers.
        game.Quit();
        game.Launch().Wiring.Configs.EnhanceTiers.Value = [];
        game.WaitUntilPlayable();
        List<EnhancementData> won = [];
        game.Wiring.Modifiers.EnqueueEnhancement.Subscribe(won.Add);

        game.Wiring.Wallet.Prestige.Value = new(CurrencyEnum.Prestige, 110);
        game.Wait(1).Tap("PassButton").Wait(3);
        for (var taps = 0; !game.Sees("CardUpgrade"); taps++)
        {
            Assert.InRange(taps, 0, 20);
            game.Tap("Pass/Common/Collect");
            for (var frame = 0; frame < 60 && !game.Sees("CardUpgrade"); frame++)
                game.Frames();
        }
        game.Wait(2.5);
        var (machine, count) = Assert.Single(won);
        Assert.Equal($"{count}", game.TextOf("CardUpgrade/Progress"));
        Assert.False(game.Sees("CardUpgrade/Boost"));

        game.Tap("CardUpgrade").Wait(1.5);
        Assert.False(game.Sees("CardUpgrade"));
        game.CloseWindows().Tap("CardsButton").Wait(1.5);
        Assert.Equal($"{count}", game.TextOf($"Cards/{machine}/Progress"));
        var likes = game.CloseWindows().Likes;
        Assert.True(game.Tap("dumbbells").Wait(1).Likes > likes, "A tap on a machine brought no likes.");

        // Each of the two that need the tiers says so once, and nothing else went wrong.
        Assert.Equal(
            [$"[EnhancementSystem] {NoTiers}", $"[UpgradeCardsWindowSystem] {NoTiers}"],
            game.Logged.Where(entry => entry.Level == LogLevel.Error)
                .Select(entry => entry.Message.Split(':')[0])
                .Order()
        );
    }
}
