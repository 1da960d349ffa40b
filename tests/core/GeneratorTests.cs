/*
 * Plays generators through a whole gym: buying, collecting, upgrading, countdowns, absences and
 * damaged saves. Tests act by Buy, Touch, Enter and GoTo, advance the clock by Wait or Frames, and
 * then read either the saved component through Generator or the derived values through Cache.
 * Restart saves and loads, and its beforeStart callback lets Restore slip extra saved generators
 * in before the gym starts up. Amounts rest on two kinds: a free mat, 10 every 2 seconds, and a
 * rack for 50 likes with a cycle of 20 seconds.
 */
using Vantorel.Core.ECS.Storage.Components;
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;
using static Vantorel.Tests.TinyGym;

namespace Vantorel.Tests;

public class GeneratorTests
{
    [Fact]
    public void A_purchase_needs_the_price_and_a_free_placement_and_survives_a_restart()
    {
        using var gym = new TinyGym { Likes = 49 };
        Assert.False(gym.Buy("rack", First).At(First).IsAlive);

        gym.Likes = 100;
        // Only the first of these four may cost anything: the second finds its placement taken,
        // the third names no known kind, and the fourth aims at a room that is not shown. 100 - 50
        // leaves 50.
        gym.Buy("rack", First).Buy("rack", First).Buy("unknown", Second).Buy("rack", Upstairs);
        Assert.Equal(50, gym.Likes);

        gym.Buy("rack", Second).Restart();
        Assert.Equal(0, gym.Likes);
        Assert.Equal(
            [First, Second],
            gym.All<GeneratorComponent>().Select(generator => generator.PlacementId).OrderBy(id => id.PlacementIndex)
        );
    }

    [Fact]
    public void A_manual_generator_waits_after_one_cycle_until_it_is_pressed_in_general_play()
    {
        using var gym = new TinyGym().Buy("mat", First).Wait(10);
        // Ten seconds would hold five cycles, but a manual generator stops with one cycle's 10 and
        // full progress.
        Assert.Equal(
            (10, "10", 1),
            (gym.Waiting(First), gym.Cache(First).GeneratedCurrencyText, gym.Cache(First).NormalizedProgress)
        );

        // Neither a click nor a touch in bonus mode collects, so the likes must still be 0 when
        // general play returns.
        gym.Touch(First, InteractionTypeEnum.Click)
            .Wait(3)
            .Enter(PlayModeEnum.Bonus)
            .Touch(First)
            .Enter(PlayModeEnum.General);
        Assert.Equal(0, gym.Likes);

        gym.Touch(First);
        Assert.Equal(
            (10, 10, ""),
            (gym.Likes, gym.Generator(First).LifeTimeCollectedAmount, gym.Cache(First).GeneratedCurrencyText)
        );
        Assert.Equal(0, gym.Wait(0.75).Waiting(First));
        // The touch has also doubled the pace.
        Assert.Equal(10, gym.Wait(0.25).Waiting(First));
    }

    [Fact]
    public void An_automatic_generator_runs_on_and_is_paid_for_an_absence_up_to_the_limit()
    {
        using var gym = new TinyGym().Grant("auto_mat").Buy("mat", First).Wait(6);
        Assert.Equal(30, gym.Waiting(First));

        gym.Restart(away: TimeSpan.FromDays(365));
        // A year away pays four hours: 1800 cycles an hour at 10 each, on top of the 30 that were
        // already waiting.
        Assert.Equal(30 + 4 * 1800 * 10, gym.Waiting(First));
    }

    [Fact]
    public void A_new_touch_restarts_the_acceleration_instead_of_adding_to_it()
    {
        using var gym = new TinyGym { Likes = 50 }.Buy("rack", First);
        var due = gym.Cache(First).NextGenerateTime;

        // The seven frames in between put the second touch shortly after the first. Together they
        // bring the due time forward by three seconds; touches that added up would bring it
        // forward further.
        gym.Touch(First).Frames(7).Touch(First).Wait(5);

        Assert.Equal(due.AddSeconds(-3), gym.Cache(First).NextGenerateTime);
    }

    [Fact]
    public void Only_a_long_cycle_shows_a_countdown_and_only_while_it_runs()
    {
        using var gym = new TinyGym { Likes = 50 }.Buy("mat", First);
        Assert.False(gym.Stage.Sees("Countdown"));

        // The rack's cycle is long enough for a countdown, while the mat's 2 seconds are not.
        gym.Buy("rack", Second).Wait(10);
        Assert.Equal("00:10", gym.Stage.TextOf("Countdown"));
        Assert.False(gym.Wait(10).Stage.Sees("Countdown"));

        // Nor does one that ran out in a hidden room.
        Assert.True(gym.Touch(Second).GoTo(2).Wait(5).GoTo(1).Stage.Sees("Countdown"));
        Assert.False(gym.GoTo(2).Wait(20).GoTo(1).Stage.Sees("Countdown"));
    }

    [Fact]
    public void A_timer_calls_back_once_just_after_it_has_run_out()
    {
        using var gym = new TinyGym();
        var calls = 0;
        gym.Stage.World.Create(new TimerComponent(TimeSpan.FromSeconds(0.96)) { Callback = () => calls++ });

        // The timer ran out at 0.96 seconds but has not called back at 1 second, so callers must
        // not count on the exact moment. The next second brings the call, and only one.
        gym.Wait(1);
        Assert.Equal(0, calls);
        gym.Wait(1);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_press_in_upgrade_mode_buys_the_batch_up_to_the_cap_and_announces_the_tier()
    {
        // Mat prices double from 10 at level 1: 10, 20, 40, 80.
        using var gym = new TinyGym { Likes = 100 }
            .Buy("mat", First)
            .Buy("mat", Second)
            .Wait(2);
        var speedUps = new List<int>();
        gym.W.Generators.UpgradeNotification.Subscribe(toast => speedUps.Add(toast.Multiplier));
        gym.Do(w => w.Generators.UpgradesPerInteract.Value = 10).Enter(PlayModeEnum.Upgrade);

        gym.Touch(First, InteractionTypeEnum.Click).Touch(First).Frames();
        // Ten levels are asked for, but the tier ends at level 3, so 10 + 20 = 30 likes are spent.
        // The new tier halves the cycle to 1 second, and the uncollected 10 grows to 30 with the
        // level.
        Assert.Equal(
            (3, 70, 1, 30),
            (gym.Generator(First).Level, gym.Likes, gym.Cache(First).GenerateDuration, gym.Waiting(First))
        );

        gym.Touch(First).Frames();
        // 70 likes pay the 40 for level 4 but not the 80 after it. Level 4 reaches no new tier, so
        // there is still one announcement.
        Assert.Equal((4, 30), (gym.Generator(First).Level, gym.Likes));
        Assert.Equal([2], speedUps);

        gym.Likes = 45;
        gym.Touch(Second).Frames();
        // When no level is affordable, the price shown is that of the next level and not 0.
        Assert.Equal((0, "80"), (gym.Cache(First).LevelsPerUpgrade, gym.Cache(First).UpgradePriceText));
    }

    /// <summary>
    /// Level 2 costs 10, so 9 likes buy nothing and 15 leave 5. At level 5 the mat has reached its
    /// last cap, so even 1000 likes stay untouched.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1, 9)]
    [InlineData(1, 15, 2, 5)]
    [InlineData(5, 1000, 5, 1000)]
    public void Likes_are_never_taken_for_no_levels(int level, double likesLater, int levelAfter, double likesAfter)
    {
        using var gym = new TinyGym().Buy("mat", First);
        gym.Generator(First).Level = level;
        // The likes change after upgrade mode is entered, so the press has to work with the
        // balance of that moment and not with an earlier batch.
        gym.Enter(PlayModeEnum.Upgrade).Likes = likesLater;

        gym.Touch(First);

        Assert.Equal((levelAfter, likesAfter), (gym.Generator(First).Level, gym.Likes));
    }

    /// <summary>
    /// The placed mat has level 1 and a total of 0. A higher level wins, then at equal levels a
    /// higher total, and a full tie keeps the old one. Another kind never replaces it, not even at
    /// level 9.
    /// </summary>
    [Theory]
    [InlineData("mat", 2, 0, "replaced with new. Id:1-1 old:1 new:2", 2, 0)]
    [InlineData("mat", 1, 5, "replaced with new", 1, 5)]
    [InlineData("mat", 1, 0, "kept old", 1, 0)]
    [InlineData("rack", 9, 0, "Placement 1-1 is busy", 1, 0)]
    public void Of_two_saved_generators_on_one_placement_the_better_of_the_first_kind_stays(
        string kind,
        int level,
        double total,
        string error,
        int keptLevel,
        double keptTotal
    )
    {
        using var gym = new TinyGym().Buy("mat", First).ExpectError(error);

        gym.Restart(beforeStart: () =>
            Restore(
                gym,
                new()
                {
                    ResourceId = kind,
                    PlacementId = First,
                    Level = level,
                    LifeTimeCollectedAmount = total,
                }
            )
        );

        var kept = Assert.Single(gym.All<GeneratorComponent>());
        Assert.Equal(("mat", keptLevel, keptTotal), (kept.ResourceId, kept.Level, kept.LifeTimeCollectedAmount));
        Assert.True(gym.Stage.HasLogged(error));
    }

    [Theory]
    [InlineData("gone", 1, "Generator Config with ResourceId gone not found")]
    [InlineData(null, 1, "Generator Config with ResourceId  not found")]
    [InlineData("mat", 9, "Placement 1-9 does not exist")]
    public void A_saved_generator_that_cannot_be_placed_stays_in_the_save_and_is_in_nothing_s_way(
        string? kind,
        int slot,
        string error
    )
    {
        using var gym = new TinyGym().ExpectError(error);
        gym.Restart(beforeStart: () =>
            Restore(
                gym,
                new()
                {
                    ResourceId = kind!,
                    PlacementId = new(1, slot),
                    Level = 7,
                }
            )
        );

        gym.Enter(PlayModeEnum.Destroy);
        // The only generator stands on no placement, so there is nothing to destroy and the mode
        // falls back to general play.
        Assert.Equal(PlayModeEnum.General, gym.W.Core.PlayMode.Value);

        // Neither collecting prestige nor another save and load may drop the unplaced generator,
        // and the gym must still finish starting.
        gym.Do(w => w.Prestige.Collect.Publish()).Restart();
        Assert.True(gym.W.Core.Initialized.Value);
        Assert.Equal(7, Assert.Single(gym.All<GeneratorComponent>()).Level);
    }

    [Fact]
    public void A_clock_that_steps_back_takes_nothing_and_the_machine_goes_on_from_the_new_time()
    {
        // The 10 from these two seconds must survive the step back; two more cycles in the five
        // seconds after it make 30.
        using var gym = new TinyGym().Grant("auto_mat").Buy("mat", First).Wait(2);

        gym.Restart(away: TimeSpan.FromHours(-1)).Wait(5);

        // Not an hour of waiting for the stamps that now lie ahead: the cycles run on from the earlier time.
        Assert.Equal(30, gym.Waiting(First));
        Assert.Equal(0.9375, gym.Cache(First).NormalizedProgress, 0.001);
    }

    [Fact]
    public void An_amount_that_overflows_is_still_collected_and_saved()
    {
        using var gym = new TinyGym { Likes = double.MaxValue }.Buy("mat", First);
        // Adding this to a full wallet would give infinity in plain floating point, so the sum has
        // to be held at the largest finite value.
        gym.Generator(First).GeneratedCurrency = double.MaxValue;

        gym.Touch(First).Restart();

        // What can be counted with: the largest amount of all.
        Assert.Equal(double.MaxValue, gym.W.Wallet.Soft.Value.Amount);
    }

    /// <summary>
    /// The marker makes the new entity count as one loaded from storage, so it goes through the
    /// same checks as a real save. Call this from beforeStart, ahead of those checks.
    /// </summary>
    private static void Restore(TinyGym gym, GeneratorComponent generator) =>
        gym.Stage.World.Create(generator).Add<StorageEntityMarker>();
}
