/*
 * Checks what a hired trainer adds to a room's income and what the offline report pays for time
 * away. Each test builds a TinyGym through chained calls, lets time pass and compares amounts.
 * Working prepares a gym that earns by itself, Away runs the absence and hands back its report,
 * and Trainer fetches the trainer to inspect. A mat makes 10 every 2 seconds, so 18,000 an hour,
 * and the large totals build on that.
 */
using static Vantorel.Tests.TinyGym;

namespace Vantorel.Tests;

/// <summary>Trainers, and what the gym earns while the player is away.</summary>
public class AbsenceTests
{
    [Fact]
    public void A_trial_multiplies_the_room_ends_on_time_and_cools_down_across_a_restart()
    {
        using var gym = new TinyGym().Buy("mat", First).Hire(isTrial: true);
        Assert.Equal(30, gym.Wait(59).Cache(First).SingleIncome.Amount);
        Assert.Equal(10, gym.Wait(2).Cache(First).SingleIncome.Amount);
        Assert.Equal(["coach comes", "coach leaves"], gym.Shown);

        // About 1801 seconds after the hire a new trial is still refused, and a minute later it is
        // granted. That fits thirty minutes counted from the end of the trial, not from the hire.
        Assert.False(Trainer(gym.Restart(TimeSpan.FromMinutes(29)).Hire(isTrial: true)).IsActive);
        Assert.True(Trainer(gym.Wait(60).Hire(isTrial: true)).IsActive);
    }

    [Fact]
    public void A_paid_hire_keeps_the_trial_s_cooldown_and_goes_on_in_a_hidden_room_after_a_restart()
    {
        using var gym = new TinyGym().Buy("mat", First).Hire(isTrial: true).Wait(61);
        var nextTrial = Trainer(gym).NextTrialTime;

        gym.Hire(isTrial: false).GoTo(2).Restart(TimeSpan.FromMinutes(5));

        Assert.Equal((nextTrial, 30), (Trainer(gym).NextTrialTime, gym.Cache(First).SingleIncome.Amount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trainer_who_left_during_an_absence_is_paid_for_their_part_of_it(bool isClosed)
    {
        using var gym = Working().Hire(isTrial: false);

        var report = Away(gym, TimeSpan.FromHours(2), isClosed);

        // An hour at three times the pace is two hours more.
        Assert.Equal(36_000, report.BaseIncome.Amount, tolerance: 20);
        // Absences need not end on a whole cycle: 40 allows two cycles of the trainer's extra 20,
        // and 60 below allows two of the full 30.
        Assert.Equal(36_000, report.TrainerIncome.Amount, tolerance: 40);
        Assert.Equal(gym.Waiting(First), report.TotalIncome.Amount, tolerance: 60);
        Assert.False(Trainer(gym).IsActive);
        // The trainer's hour was used up in the first absence, so a second one must not pay for it
        // again.
        Assert.Equal(0, Away(gym, TimeSpan.FromHours(2), isClosed).TrainerIncome.Amount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_report_covers_every_room_s_automatic_generators_up_to_the_limit(bool isClosed)
    {
        using var gym = Working().Do(w => w.Modifiers.PurchaseDecoration.Publish(new("fern", IsReward: true)));
        gym.Likes = 50;
        gym.Buy("rack", Second).GoTo(2).Buy("mat", Upstairs).GoTo(3);

        var report = Away(gym, TimeSpan.FromHours(9), isClosed);

        // Nine hours are cut to four. Two mats earn 2 x 72,000, the rack adds nothing because
        // auto_mat covers mats only, and the fern doubles just the mat in its own room, for
        // another 72,000.
        Assert.Equal(
            new(
                BaseIncome: 144_000,
                TrainerIncome: 0,
                DecorIncome: 72_000,
                TotalIncome: 216_000,
                TimeSpan.FromHours(4)
            ),
            report
        );
    }

    /// <summary>
    /// Exactly 600 seconds is already enough. With an unfinished tutorial the time is still
    /// reported, but the income stays at zero.
    /// </summary>
    [Theory]
    [InlineData(590, true, false, false)]
    [InlineData(600, true, true, true)]
    [InlineData(600, false, true, false)]
    public void A_report_takes_ten_minutes_away_and_its_amounts_take_a_finished_tutorial(
        int seconds,
        bool isTutorialDone,
        bool hasTime,
        bool hasIncome
    )
    {
        using var gym = Working().Do(w => w.Profile.TutorialCompleted.Value = isTutorialDone);

        var report = Away(gym, TimeSpan.FromSeconds(seconds), isClosed: false);

        Assert.Equal((hasTime, hasIncome), (report.TimePassed > TimeSpan.Zero, report.TotalIncome > 0));
    }

    [Theory]
    [InlineData(3, 900, 300)]
    [InlineData(1, 300, 0)]
    public void A_multiplied_report_spreads_the_extra_over_all_generators(
        int multiplier,
        double total,
        double extraForEach
    )
    {
        using var gym = new TinyGym { Likes = 100 }
            .Buy("rack", First)
            .Buy("rack", Second)
            .ExpectError("Multiplier cannot be less than 2");
        gym.W.Offline.Bonus.Value = new() { TotalIncome = 300 };

        gym.Do(w => w.Offline.RequestMultiply.Publish(multiplier));

        // Tripling 300 adds 600, which two racks share as 300 each. A multiplier of 1 leaves the
        // report and the racks as they were.
        Assert.Equal(
            (total, extraForEach, extraForEach),
            (gym.W.Offline.Bonus.Value.TotalIncome.Amount, gym.Waiting(First), gym.Waiting(Second))
        );
    }

    /// <summary>
    /// The mat costs nothing, so no likes are needed here.
    /// </summary>
    private static TinyGym Working() =>
        new TinyGym().Do(w => w.Profile.TutorialCompleted.Value = true).Grant("auto_mat").Buy("mat", First);

    /// <summary>
    /// Single also fails when a repeated hire leaves a second trainer entity behind.
    /// </summary>
    private static TrainerComponent Trainer(TinyGym gym) => Assert.Single(gym.All<TrainerComponent>());

    private static GlobalVariableOfflineBonus.OfflineBonusData Away(TinyGym gym, TimeSpan span, bool isClosed) =>
        (isClosed ? gym.Restart(span) : gym.Minimise(span)).W.Offline.Bonus.Value;
}
