/*
 * Walks through the slower progress of the game by tapping, and reads the outcome from the screen,
 * the wallet and a machine's income multiplier. Several tests take a value first, act, and
 * compare, often over a restart to show that the change was saved. For resets, StartReset collects
 * the likes and presses Start, and Reset also sees it through to the end; the leaving test uses
 * the first alone so that it can stop midway.
 */
namespace Vantorel.Tests;

/// <summary>Trainers, decorations, rooms and the reset, by the pointer alone.</summary>
public class GrowthTests
{
    private const string TrainerPlace = "Trainer placement 1";

    [Fact]
    public void A_trainer_is_tried_leaves_on_time_and_cannot_be_tried_again_until_the_cooldown_is_over()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var trainer = game.Wiring.Content.Trainers.Value.Items[0].Config;
        var usual = IncomeOf(game);

        game.Tap(TrainerPlace).Tap("Trainer/Trial").Wait(1);
        Assert.Equal(usual * trainer.ProductionMultiplier, IncomeOf(game));

        game.Clock.Advance(trainer.TrialLifeTime);
        game.Minimise(TimeSpan.Zero).Wait(2);
        Assert.Equal(usual, IncomeOf(game));
        Assert.False(game.Sees("Time left"));

        game.Restart().Tap(TrainerPlace).Wait(1);
        Assert.True(game.Sees("Trial/Countdown"));
        Assert.False(game.CanTap("Trainer/Trial"));
        // The cooldown has begun by the time the trainer is gone, so this long away is enough to
        // free the button.
        Assert.True(
            game.Minimise(TimeSpan.FromMinutes(trainer.TrialCooldownInMinutes))
                .Wait(1)
                .Find("Trainer/Trial")
                .Interactable
        );
    }

    [Fact]
    public void A_trainer_hired_for_an_ad_stays_over_a_restart_and_leaves_while_the_game_is_closed()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var stay = game.Wiring.Content.Trainers.Value.Items[0].Config.LifeTime;
        var usual = IncomeOf(game);

        // First a tenth of the stay passes, then a whole one: 1.1 stays in all, so the trainer is
        // still there at the first look and gone by the second.
        game.Tap(TrainerPlace).Tap("Trainer/Hire").WatchAd().Wait(1).Restart(stay / 10);
        Assert.True(IncomeOf(game) > usual);
        Assert.Equal(usual, IncomeOf(game.Restart(stay)));
    }

    [Fact]
    public void A_decoration_is_paid_once_and_one_that_is_too_dear_leads_to_a_question()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        var usual = IncomeOf(game);
        game.Tap("DecorButton").Tap("potted_plant/Buy").Tap("Confirmation/Discard");

        // Three prices in hand and two taps on the same spot: two prices must be left, where a
        // double payment would leave one.
        game.Likes = 3 * game.Wiring.Content.Decorations.Value["potted_plant"].Price.Amount;
        var rest = game.Likes * 2 / 3;
        game.Tap("potted_plant/Buy").TapAt(game.PointOf(game.Find("potted_plant/Buy"))).Wait(1);
        Assert.Equal(rest, game.Likes);
        Assert.True(IncomeOf(game) > usual);

        game.Restart().Tap("DecorButton").Wait(1);
        Assert.True(game.Sees("potted_plant/Owned") && !game.Sees("potted_plant/Buy"));
    }

    [Fact]
    public void A_reset_is_refused_until_it_raises_the_level_and_then_opens_the_second_room()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        game.Tap("Coach").Wait(1);
        Assert.False(game.CanTap("GetFollowers"));
        Assert.False(game.Tap("Prestige/Close").Tap("RoomsButton").Wait(1).Sees("Room 2/Go"));
        game.Tap("Rooms/Close");

        var level = game.Wiring.Content.Rooms["cardio_loft"].Config.RequiredLevel;
        Reset(game, followers: game.Wiring.Content.Levels.Value.GetExperience(level) + 10);
        Assert.Equal(level, game.Wiring.Profile.Level.Value);

        game.Tap("RoomsButton").Tap("Room 2/Go").Wait(2);
        Assert.True(game.Sees("Placement 2-1") && !game.Sees("Placement 1-1"));
    }

    [Fact]
    public void A_reset_across_two_rooms_gives_what_it_promised_and_the_game_goes_on()
    {
        using var game = GameDriver.Start(TwoRooms);
        var before = game.Wiring.Wallet.Prestige.Value.Amount;

        var promised = Reset(game, followers: 100_000);
        // The wallet already held the followers that TwoRooms gave, so the gain is compared, to
        // within one follower.
        Assert.InRange(game.Wiring.Wallet.Prestige.Value.Amount - before, promised - 1, promised + 1);
        Assert.Empty(game.Generators);
        game.Restart().CloseWindows().Tap("RoomsButton").Wait(1);
        Assert.True(game.Sees("Room 1/Here"));
        Assert.Single(game.CloseWindows().BuyMachine("1-1").Generators);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_at_any_point_of_a_reset_keeps_either_the_old_gym_or_the_new_followers(bool crashes)
    {
        var outcomes = new HashSet<bool>();
        // Six runs tap up to 0, 5, 10, 15, 20 and 25 times and then leave. The last one also
        // finishes the reset, so that at least one run ends with followers.
        for (var taps = 0; taps <= 25; taps += 5)
        {
            using var game = GameDriver.Start(Saves.FullRoom);
            StartReset(game, followers: 1000);
            for (var tap = 0; tap < taps && game.NextInReset() is { } next; tap++)
                game.Tap(next).Wait(0.7);
            if (taps == 25)
                game.FinishReset().Wait(12);

            var followers = (crashes ? game.Crash() : game.Restart()).Wiring.Wallet.Prestige.Value.Amount;
            // The two must go together: followers and no machines, or no followers and the room's
            // four machines. A mixture would mean a half-saved reset.
            Assert.Equal(followers > 0 ? 0 : 4, game.Generators.Count);
            outcomes.Add(followers > 0);
        }
        // Both outcomes have to occur, or the runs would have missed the moment at which the reset
        // takes hold.
        Assert.Equal(2, outcomes.Count);
    }

    [Fact]
    public void The_stopwatch_shows_the_whole_of_each_rewind_and_leaves_the_time_as_it_was()
    {
        using var game = GameDriver.Start(Saves.FullRoom);
        foreach (var (seconds, shown) in new[] { (1800, "00:30:00"), (7200, "02:00:00") })
        {
            game.Wiring.Rewind.Request.Publish(new(seconds, Duration: 2));
            // The rise is awaited first, as the scale is 1 before the rewind too and the second
            // wait would end at once.
            game.WaitUntil(() => Time.Scale > 1).WaitUntil(() => Time.Scale == 1).Wait(0.3);
            Assert.Equal(shown, game.TextOf("Skipped"));
            game.WaitUntil(() => game.CanTap("UpgradeButton"));
        }
    }

    private static void TwoRooms(GameDriver game)
    {
        Saves.FullRoom(game);
        var level = game.Wiring.Content.Rooms["cardio_loft"].Config.RequiredLevel;
        // Exactly what the second room's level takes, so that Room 2 can be entered below without
        // a reset.
        game.Wiring.Wallet.Prestige.Value = CurrencyAmount.Prestige(
            game.Wiring.Content.Levels.Value.GetExperience(level)
        );
        game.Likes = 1e30;
        game.Wait(1).Tap("RoomsButton").Tap("Room 2/Go").BuyMachine("2-1").BuyMachine("2-2");
    }

    /// <summary>
    /// Gives the production multiplier of the first machine, not likes per second. It serves for
    /// comparing before and after, and needs at least one machine in the gym.
    /// </summary>
    private static double IncomeOf(GameDriver game) =>
        game.Stage.World.With<GeneratorComponent>().First().Get<ModifiersCacheComponent>().Total.ProductionMultiplier;

    /// <returns>The followers that the window promised.</returns>
    private static double Reset(GameDriver game, double followers)
    {
        var promised = StartReset(game, followers);
        game.FinishReset().CloseWindows();
        return promised;
    }

    private static double StartReset(GameDriver game, double followers)
    {
        game.CollectLikesWorth(followers).Tap("Coach").Wait(1);
        // The promise is read while the window still shows it; the reset is then left running for
        // the caller to finish or break off.
        var promised = game.Wiring.Prestige.Incoming.Value;
        Assert.Equal("+" + game.Wiring.Wallet.Formatter.Format(promised), game.TextOf("Prestige/Incoming"));
        game.Tap("GetFollowers").Tap("Start").Wait(1);
        return promised.Amount;
    }
}
