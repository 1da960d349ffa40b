/*
 * Checks the badges on the HUD's buttons against likes, stock, levels and machines that the tests
 * set directly. Each test starts a game of its own and reads through BadgeOf, which gives the
 * badge time to follow the change and turns a hidden one into null.
 */
namespace Vantorel.Tests;

public sealed class BadgeTests
{
    [Fact]
    public void The_upgrade_badge_follows_the_price_of_the_best_earner()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var best = game
            .Stage.World.With<GeneratorCacheComponent>()
            .Select(machine => machine.Get<GeneratorCacheComponent>())
            .MaxBy(cache => cache.SingleIncome.Amount);

        // One like short shows nothing, and the increment below lands exactly on the price, so the
        // comparison has to include equality.
        game.Likes = best.UpgradePrice.Amount - 1;
        Assert.Null(BadgeOf(game, "UpgradeButton"));
        game.Likes++;
        Assert.Equal("!", BadgeOf(game, "UpgradeButton"));
    }

    [Fact]
    public void A_machine_at_its_top_level_calls_for_no_upgrade()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.BuyMachine("1-1").Likes = 1e30;
        Assert.Equal("!", BadgeOf(game, "UpgradeButton"));

        var dumbbells = game.Stage.World.With<GeneratorComponent>().First();
        dumbbells.Get<GeneratorComponent>().Level = game.Wiring.Content.StandardMachines["dumbbells"].Config.Tiers[^1];
        // The cached price belongs to the old level, so it is dropped before the restart.
        dumbbells.Remove<GeneratorCacheComponent>();
        Assert.Null(BadgeOf(game.Restart(), "UpgradeButton"));
    }

    [Fact]
    public void The_shop_badge_adds_an_affordable_boost_to_the_stock()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        Assert.Null(BadgeOf(game, "ShopButton"));

        (game.Lot("chest_pro").StockAmount, game.Lot("time_long").StockAmount, game.Likes) = (1, 2, 1e6);
        // One chest and two time boosts in stock, plus one boost the likes can pay for: 1 + 2 + 1
        // = 4.
        Assert.Equal("4", BadgeOf(game, "ShopButton"));
    }

    [Fact]
    public void The_rooms_badge_counts_affordable_machines_out_of_sight_and_each_entry_its_own()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Likes = 1e30;
        Assert.Null(BadgeOf(game, "RoomsButton"));

        game.Wiring.Profile.Level.Value = game.Wiring.Content.Rooms["cardio_loft"].Config.RequiredLevel;
        game.BuyMachine("1-1");
        Assert.Equal("4", BadgeOf(game, "RoomsButton"));

        game.Tap("RoomsButton");
        // Room 1 is in view, so its 3 stay out of the button's badge, which shows Room 2's 4
        // alone.
        Assert.Equal(("3", "4"), (BadgeOf(game, "Room 1"), BadgeOf(game, "Room 2")));
    }

    private static string? BadgeOf(GameDriver game, string button) =>
        game.Wait(1.5).Sees($"{button}/Badge") ? game.TextOf($"{button}/Badge") : null;
}
