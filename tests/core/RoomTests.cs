/*
 * Checks what rooms do to earning, unlocking and rewards, using TinyGym's round numbers. The gym
 * is restarted where a result must also hold after loading the save.
 */
using static Vantorel.Tests.TinyGym;

namespace Vantorel.Tests;

public class RoomTests
{
    [Fact]
    public void Only_the_selected_room_is_shown_and_the_others_go_on_earning()
    {
        // Room 9 does not exist, so asking for it must leave room 2 selected, and the restart must
        // bring that choice back.
        using var gym = new TinyGym().Grant("auto_mat").Buy("mat", First).GoTo(2).GoTo(9).Restart().Frames();
        var before = gym.Waiting(First);

        Assert.Equal((2, false, true), (gym.SelectedRoom, gym.Stage.Sees("Room 1"), gym.Stage.Sees("Room 2")));
        // Any 4 s hold exactly two cycles of 2 s, so the hidden mat adds 20 wherever its cycle
        // stood.
        Assert.Equal(before + 20, gym.Wait(4).Waiting(First));
        Assert.True(gym.GoTo(1).At(First).Has<GeneratorViewComponent>());
    }

    [Fact]
    public void A_level_unlocks_one_room_at_a_time()
    {
        // Rooms 2 and 3 both ask for level 2, yet one opens now and the other at the next start.
        using var gym = new TinyGym().Do(w => w.Profile.Level.Value = 2);
        Assert.Equal((2, 1), (gym.All<RoomComponent>().Count, gym.SelectedRoom));

        Assert.Equal((3, 1), (gym.Restart().All<RoomComponent>().Count, gym.SelectedRoom));
    }

    /// <summary>
    /// A mat earns 5 a second, so 100 in the period of 20 s, and two rooms offer 200. The minimum
    /// applies once to the whole payment: three collections of 100 make 300, which is raised to 500
    /// and not to 1500.
    /// </summary>
    [Theory]
    [InlineData(RoomRewardComponent.RewardType.AllRooms, 0, 200, 600, 300)]
    [InlineData(RoomRewardComponent.RewardType.SelectedRoom, 0, 100, 300, 0)]
    [InlineData(RoomRewardComponent.RewardType.SelectedRoom, 500, 500, 500, 0)]
    public void A_room_reward_is_the_income_of_its_period_or_its_minimum(
        RoomRewardComponent.RewardType type,
        double minimum,
        double offered,
        double paidThrice,
        double creditedToHiddenRoom
    )
    {
        using var gym = new TinyGym().Grant("auto_mat").Buy("mat", First).GoTo(2);
        var reward = gym.Stage.World.Create(
            new RoomRewardComponent
            {
                Type = type,
                Period = 20,
                MinimumAmount = minimum,
            }
        );

        // Bought after the reward was created, so the offer must follow later changes in income.
        gym.Buy("mat", Upstairs);
        Assert.Equal(offered, reward.Get<RoomRewardComponent>().CalculatedAmount.Amount);

        gym.Do(_ => reward.Set(new RequestCollectRoomRewardComponent { Count = 3 }));
        Assert.Equal((paidThrice, creditedToHiddenRoom), (gym.Likes, gym.Generator(First).LifeTimeCollectedAmount));
    }
}
