/*
 * Covers what changes a generator's output: boosts, decorations and enhancement cards. Tests
 * publish requests through the gym's Modifiers or create components directly in the world, then
 * read the resulting income, cycle and automation from the caches. Several restart the gym as
 * well, to show that the effects come back from the save.
 */
using static Vantorel.DV.ECS.Core.InteractionComponent;
using static Vantorel.Tests.TinyGym;

namespace Vantorel.Tests;

public class ModifierTests
{
    [Fact]
    public void Bonuses_multiply_from_the_gym_down_to_the_kind_and_only_a_kind_turns_automatic()
    {
        using var gym = new TinyGym { Likes = 50 }
            .Buy("mat", First)
            .Buy("rack", Second)
            .GoTo(2)
            .Buy("mat", Upstairs);
        gym.Stage.World.Create(new ModifiersComponent { Target = ModifierTarget.Root, ProductionMultiplier = 2 });

        gym.Grant("fast_mat").Grant("rich_room").Grant("auto_mat").Grant("auto_room");

        // A root bonus doubles every generator, rich_room triples the first room, and fast_mat
        // halves the cycle of mats in both rooms. So the mats make 10 x 2 x 3 = 60 and 10 x 2 =
        // 20, the rack 100 x 2 x 3 = 600. The rack stays manual because auto_room has no effect on
        // it.
        Assert.Equal(
            [(60, 1, true), (600, 20, false), (20, 1, true)],
            new[] { First, Second, Upstairs }.Select(place =>
                (
                    gym.Cache(place).SingleIncome.Amount,
                    gym.Cache(place).GenerateDuration,
                    gym.At(place).Get<ModifiersCacheComponent>().Auto
                )
            )
        );
    }

    [Fact]
    public void Of_two_grants_of_a_boost_in_one_frame_one_survives_and_an_unknown_one_is_kept()
    {
        using var gym = new TinyGym()
            .Buy("mat", First)
            .ExpectError("fast_mat already spawned!")
            .ExpectError("gone not found");
        // Created directly, so that this boost and the one granted below are both new when they
        // are processed.
        gym.Stage.World.Create(new BoostComponent { ResourceId = "fast_mat" });

        gym.Grant("fast_mat").Grant("gone").Restart();

        Assert.Equal(["fast_mat", "gone"], gym.All<BoostComponent>().Select(boost => boost.ResourceId).Order());
        // Had both boosts counted, the cycle of 2 seconds would be 0.5 and not 1.
        Assert.Equal(1, gym.Cache(First).GenerateDuration);
    }

    [Fact]
    public void A_decoration_is_paid_for_once_and_multiplies_its_room_even_while_that_is_hidden()
    {
        using var gym = new TinyGym { Likes = 29 }.Buy("mat", First);
        Assert.False(BuyFern(gym).Stage.Sees("Plant 1-1"));

        gym.Likes = 70;
        // The fern costs 30 and is asked for twice. 40 likes left out of 70 show that the second
        // request took nothing.
        Assert.True(BuyFern(BuyFern(gym)).Stage.Sees("Plant 1-1"));

        gym.GoTo(2).Buy("mat", Upstairs).Restart();
        Assert.Equal((40, 20, 2), (gym.Likes, gym.Cache(First).SingleIncome.Amount, gym.Cache(First).GenerateDuration));
        Assert.Equal(10, gym.Cache(Upstairs).SingleIncome.Amount);
    }

    [Fact]
    public void A_decoration_won_for_a_hidden_room_is_there_when_the_player_comes()
    {
        // Visiting room 2 first means it is already known and hidden when the prize arrives, so
        // the plant cannot come merely from a first visit.
        using var gym = new TinyGym().GoTo(2).GoTo(1);

        gym.Do(w => w.Modifiers.PurchaseDecoration.Publish(new("palm", IsReward: true))).GoTo(2);

        Assert.True(gym.Stage.Sees("Plant 2-1"));
    }

    [Fact]
    public void A_decoration_acts_when_pressed_and_every_twenty_seconds_or_so()
    {
        using var gym = BuyFern(new TinyGym { Likes = 30 });
        var fern = gym.Stage.World.With<DecorationComponent>().Single();

        Assert.Empty(gym.Touch(fern, InteractionTypeEnum.Click).Touch(fern, InteractionTypeEnum.Hold).Wait(10).Shown);
        // 24 seconds after the purchase there is still only the pressed action, which fits a press
        // that starts the wait anew. The next one comes between 14 and 26 seconds after the press.
        Assert.Single(gym.Touch(fern, InteractionTypeEnum.PointerDown).Wait(14).Shown);
        Assert.Equal(2, gym.Wait(12).Shown.Count);
    }

    [Fact]
    public void Cards_count_when_they_are_won_and_a_kind_s_cards_add_up_in_the_queue_that_shows_them()
    {
        using var gym = new TinyGym().Buy("mat", First);
        gym.Do(w => w.Modifiers.EnqueueEnhancement.Publish(new("mat", 5)));
        gym.Do(w =>
            Array.ForEach<EnhancementData>(
                [new("rack", 1), new("", 3), new("mat", 7)],
                w.Modifiers.EnqueueEnhancement.Publish
            )
        );
        gym.Do(w => w.Modifiers.ShowEnhancement.Publish(new("rack", 2)));
        // Mats hold 5 + 7 = 12 cards, past the first tier at 10, so income has doubled although no
        // card has been shown yet.
        Assert.Equal(20, gym.Cache(First).SingleIncome.Amount);
        Assert.Equal(
            [("mat", 12), ("rack", 3)],
            gym.All<EnhancementQueueComponent>().Select(cards => (cards.ResourceId, cards.UpgradesAmount)).Order()
        );

        // Consuming takes only the front entry, the mats, off the display queue; the cards
        // themselves keep counting.
        gym.Do(w => w.Modifiers.ConsumeEnhancement.Publish());
        Assert.Equal("rack", Assert.Single(gym.All<EnhancementQueueComponent>()).ResourceId);
        Assert.Equal(20, gym.Cache(First).SingleIncome.Amount);

        var restarted = gym.Restart();
        var cards = restarted.At(First).Get<EnhancementCacheComponent>();
        // Progress runs within the tier from 10 to 25: (12 - 10) / (25 - 10) = 2/15.
        Assert.Equal(
            (1, "12/25", 2 / 15f, 20),
            (cards.TierIndex, cards.ProgressText, cards.NormalizedProgress, gym.Cache(First).SingleIncome.Amount)
        );
        // Only the enqueued rack card was won. The 2 from ShowEnhancement went to the display
        // queue alone, which is why that said 3.
        Assert.Equal(1, restarted.All<EnhancementComponent>().Single(kind => kind.ResourceId == "rack").EnhanceLevel);
    }

    [Fact]
    public void A_first_card_unlocks_a_generator_s_enhancement_but_never_a_trainer_s()
    {
        using var gym = new TinyGym();

        gym.Do(w =>
                Array.ForEach<EnhancementData>(
                    [new("rack", 1), new("rack", 2), new("coach", 4), new("gone", 1)],
                    w.Modifiers.RequestEnhance.Publish
                )
            )
            .Restart();

        Assert.Equal(["rack"], gym.W.Modifiers.UnlockedEnhancements.Value);
        // Each known kind has an entry, even the mat with 0 cards, while the unknown kind leaves
        // none. The trainer's cards are counted but unlock nothing.
        Assert.Equal(
            [("coach", 4), ("mat", 0), ("rack", 3)],
            gym.All<EnhancementComponent>().Select(cards => (cards.ResourceId, cards.EnhanceLevel)).Order()
        );
    }

    /// <summary>
    /// An ordinary purchase, unlike the rewards above: it needs 30 likes and has no effect without
    /// them.
    /// </summary>
    private static TinyGym BuyFern(TinyGym gym) => gym.Do(w => w.Modifiers.PurchaseDecoration.Publish(new("fern")));
}
