/*
 * Plays the timed modes through a TinyGym: the bonus party, the reset that trades the gym for
 * followers, and the rewinds that pay for skipped time. Tests chain gym calls that run frames,
 * then compare balances, events and mode with worked-out numbers. Expected tuples are read from
 * left to right, so a wait in the first part has already run when the second is read.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.InteractionComponent;
using static Vantorel.Tests.TinyGym;

namespace Vantorel.Tests;

/// <summary>Party time, the reset and time rewinds.</summary>
public class PlayModeTests
{
    /// <summary>
    /// Thirty idle seconds leave the clock at 10. The tap's three frames and the 9 s wait make
    /// about 9.4 s, where the text already reads 0, and one more second ends the party. The second
    /// round shows that TimeOver fires once per party.
    /// </summary>
    [Fact]
    public void Every_party_waits_for_its_first_tap_and_ends_ten_seconds_later()
    {
        using var gym = new TinyGym();
        var ends = 0;
        gym.W.Party.TimeOver.Subscribe(() => ends++);

        for (var party = 1; party <= 2; party++)
        {
            StartPartyAsAButtonDoes(gym).Forget();
            Assert.Equal("10", Assert.Single(gym.Wait(30).All<RoomBonusTimeComponent>()).TimeText);

            Assert.Equal("0", Assert.Single(TapWith(gym, fingers: 1).Wait(9).All<RoomBonusTimeComponent>()).TimeText);
            Assert.Equal((PlayModeEnum.General, party), (gym.Wait(1).W.Core.PlayMode.Value, ends));
        }
    }

    [Fact]
    public void A_party_counts_five_fingers_at_most_and_pays_for_four_hundred_taps_at_most()
    {
        using var gym = new TinyGym().Enter(PlayModeEnum.Bonus);
        var rewards = 0;
        gym.W.Party.CollectReward.Subscribe(() => rewards++);

        TapWith(gym, fingers: 6);
        Assert.Equal((5, 5), (gym.W.Party.Taps.Value, rewards));

        // Three taps go from 398 to 401, past 400, and the reward count stays at 5: not even the
        // taps numbered 399 and 400 are paid.
        gym.W.Party.Taps.Value = 398;
        TapWith(gym, fingers: 3);
        Assert.Equal((401, 5), (gym.W.Party.Taps.Value, rewards));
    }

    [Fact]
    public void A_reset_goes_down_through_the_rooms_and_trades_the_gym_for_the_promised_followers()
    {
        using var gym = ReadyToReset().Enter(PlayModeEnum.Destroy).Wait(1);
        // ReadyToReset leaves room 1 selected, so the reset itself must have moved the selection
        // up to room 2.
        Assert.Equal(2, gym.SelectedRoom);

        Assert.Equal(1, TapAway(gym, Upstairs).SelectedRoom);
        Assert.Equal(PlayModeEnum.General, TapAway(gym, First).W.Core.PlayMode.Value);
        // The mat is free, so it can be bought with no likes. The restart proves that the trade
        // reached the save.
        gym.Do(w => w.Prestige.Collect.Publish()).Buy("mat", First).Restart();

        Assert.Equal((4, 0), (gym.W.Wallet.Prestige.Value.Amount, gym.Likes));
        Assert.Equal(0, Assert.Single(gym.All<GeneratorComponent>()).LifeTimeCollectedAmount);
        Assert.Empty(gym.All<BoostComponent>());
    }

    [Fact]
    public void Quitting_before_the_followers_are_collected_leaves_the_old_gym()
    {
        using var gym = ReadyToReset().Enter(PlayModeEnum.Destroy).Wait(1);

        // Both generators are tapped away here, yet both are back after the restart, because the
        // trade counts from Collect on and not before.
        TapAway(TapAway(gym, Upstairs), First).Restart();

        Assert.Equal(
            (0, 77, 2, 1),
            (
                gym.W.Wallet.Prestige.Value.Amount,
                gym.Likes,
                gym.Stage.World.Generators().Count,
                gym.All<BoostComponent>().Count
            )
        );
    }

    [Theory]
    [InlineData(0, 3600)]
    [InlineData(5, 3600)]
    [InlineData(5, 110)]
    [InlineData(5, 86_400)]
    public void Each_queued_rewind_pays_what_that_much_time_would_have_paid(float duration, double seconds)
    {
        const double SecondsPlayed = 14;
        using var gym = new TinyGym { Likes = 50 }
            .Grant("auto_mat")
            .Buy("mat", First)
            .Buy("rack", Second);
        gym.W.Rewind.Request.Publish(new(seconds, duration));
        gym.W.Rewind.Request.Publish(new(seconds, duration));

        gym.Wait(SecondsPlayed);

        // A mat makes 10 in 2 s, so two rewinds of 3600 s and 14 s of play give 7214 / 2 * 10 =
        // 36070, give or take two cycles. The rack has no auto boost and stops after one cycle of
        // 100.
        Assert.Equal((2 * seconds + SecondsPlayed) / 2 * 10, gym.Waiting(First), tolerance: 20);
        Assert.Equal((100, 1), (gym.Waiting(Second), Time.Scale));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5.5)]
    [InlineData(20)]
    public void Quitting_at_any_point_of_a_rewind_pays_all_of_it_once(double secondsPlayed)
    {
        const double Day = 86_400;
        using var gym = new TinyGym().Grant("auto_mat").Buy("mat", First);
        gym.W.Rewind.Request.Publish(new(Day, 5));
        gym.W.Rewind.Request.Publish(new(Day, 5));

        gym.Wait(secondsPlayed).Restart();

        // What the quit cut off is paid after the restart, and nothing twice: for 1 s played,
        // 172801 / 2 * 10 = 864005.
        Assert.Equal((2 * Day + secondsPlayed) / 2 * 10, gym.Waiting(First), tolerance: 30);
    }

    [Fact]
    public void A_rewind_races_after_a_delay_and_only_in_general_play()
    {
        // A request made outside general play is dropped, not kept until general play returns.
        using var gym = new TinyGym().Enter(PlayModeEnum.Upgrade).Do(w => w.Rewind.Request.Publish(new(3600, 5)));
        Assert.Equal(TimeSpan.Zero, gym.Enter(PlayModeEnum.General).Wait(4).W.Rewind.Rewound.Value);

        gym.W.Rewind.Request.Publish(new(3600, 5));
        Assert.Equal(TimeSpan.Zero, gym.Wait(0.4).W.Rewind.Rewound.Value);
        // Half of the hour at 3 s, in a race of 5 s, puts its start about 0.5 s after the request.
        Assert.Equal(1800, gym.Wait(2.6).W.Rewind.Rewound.Value.TotalSeconds, tolerance: 200);
        Assert.True(Time.Scale > 3);
        Assert.Equal(TimeSpan.FromHours(1), gym.Wait(3).W.Rewind.Rewound.Value);
    }

    /// <summary>In the middle of a frame, ahead of the rules.</summary>
    private static async Task StartPartyAsAButtonDoes(TinyGym gym)
    {
        await Tasks.NextFrame();
        gym.W.Core.PlayMode.SetNextFrame(PlayModeEnum.Bonus);
    }

    private static TinyGym TapWith(TinyGym gym, int fingers)
    {
        // No frame runs between the fingers, so their taps reach the rules as one batch.
        for (var finger = 0; finger < fingers; finger++)
        {
            gym.Stage.Stage.Pointers.Press(finger, Vector2.One);
            gym.Stage.Stage.Pointers.Release(finger, Vector2.One);
        }
        return gym.Frames(3);
    }

    /// <summary>Four followers are to come: no tap is worth a whole one.</summary>
    private static TinyGym ReadyToReset()
    {
        var gym = new TinyGym { Likes = 77 }
            .Grant("fast_mat")
            .GoTo(2)
            .Buy("mat", Upstairs)
            .GoTo(1)
            .Buy("mat", First);
        gym.Generator(First).LifeTimeCollectedAmount = 200;
        gym.Generator(Upstairs).LifeTimeCollectedAmount = 56;
        gym.W.Prestige.CollectedSoft.Value = 256;
        gym.W.Prestige.Incoming.Value = CurrencyAmount.Prestige(4);
        return gym;
    }

    private static TinyGym TapAway(TinyGym gym, PlacementId place)
    {
        for (var tap = 0; tap < 5; tap++)
        {
            // Checked before each of the five rounds, this proves that four rounds are not enough
            // to destroy a generator.
            Assert.False(gym.At(place).Has<GeneratorDestroyedMarker>());
            gym.Touch(place, InteractionTypeEnum.Click).Touch(place);
        }
        return gym.Wait(1);
    }
}
