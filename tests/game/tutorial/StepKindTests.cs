/*
 * Runs hand-built tutorial steps in a live game and checks when they end, what they pay and what
 * state they leave behind. A test builds its steps, and Teach wraps them in a Lesson and spawns
 * it, so that the scenario advances with the game's frames. Follow then lets a Pupil play until
 * the lesson is over, fails if its time runs out, and returns the seconds played. Tests share the
 * helpers through _game, while those that need another save start their own driver and pass it to
 * the static overloads. A lesson must be taught before it is followed, and tests that look at a
 * step in progress let some frames pass first.
 */
using Vantorel.DV.ECS.Tutorial;
using Vantorel.DV.ECS.Tutorial.Tasks;
using Vantorel.DV.ECS.Tutorial.UserActions;
using Vantorel.DV.Trainers;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.Tests;

/// <summary>
/// Steps of the kinds that the lessons use seldom or not at all, and the ways in which a step gives up rather than
/// keep the player waiting. Each runs in a lesson of its own, in a gym whose owner has had the real lessons.
/// </summary>
public sealed class StepKindTests : IDisposable
{
    /// <summary>
    /// One static instance serves the steps of many tests, so nothing may change it after this.
    /// </summary>
    private static readonly UserActionContext Lead = new()
    {
        WhitelistedInput = true,
        ShowHand = true,
        ShowDarkLayer = true,
    };

    private GameDriver? _started;

    /// <summary>
    /// Started at first use, so a test that runs its own driver from another save does not start
    /// this one as well, and Dispose then has nothing to stop. xUnit makes a new instance of the
    /// class for each case, so no two cases share this game.
    /// </summary>
    private GameDriver _game => _started ??= GameDriver.Start(Saves.AfterTutorial);

    public void Dispose() => _started?.Dispose();

    private Wiring W => _game.Wiring;

    private TutorialHelper Helper => W.Tutorial.Helper;

    /// <summary>
    /// Left alone, the step must end after 4.5 to 5.5 seconds; after a purchase, within half a
    /// second. Follow's limit of 10 seconds lies well above both, so a step that ends late fails on
    /// the range and shows its time.
    /// </summary>
    [Theory]
    [InlineData(false, 4.5, 5.5)]
    [InlineData(true, 0, 0.5)]
    public void A_purchase_that_may_time_out_moves_on_after_its_wait_or_at_the_purchase(
        bool buys,
        double fewestSeconds,
        double mostSeconds
    )
    {
        _game.Likes = 1e3;
        var lesson = Teach(
            new FillerBuyGenerator
            {
                Name = "maybe a treadmill",
                Helper = Helper,
                Context = new() { ShowHand = true },
                MainTask = new TaskBuyGenerator
                {
                    Helper = Helper,
                    GeneratorItem = W.Content.StandardMachines["treadmill"],
                },
            }
        );
        // Gives the spawned lesson time to launch its step, so that the purchase falls within the
        // step and not before it.
        _game.Frames(2);

        if (buys)
            _game.Tap("Placement 1-2").Tap("NewMachine/Buy");
        var taken = Follow(lesson, seconds: 10);

        Assert.Equal(buys, _game.Generators.Any(machine => machine.ResourceId == "treadmill"));
        Assert.InRange(taken, fewestSeconds, mostSeconds);
    }

    [Fact]
    public void Hints_switched_off_by_a_step_stay_off_over_a_restart()
    {
        var state = W.Profile.TutorialState;
        // The save may already have hints completed. Clearing them all means that a completed
        // Reset hint can come only from the step, and an uncompleted Shop hint shows that the step
        // left the others alone.
        state.Value.CompletedHints.SetAll(false);
        Follow(
            Teach(
                new SetupTutorialHints
                {
                    Name = "no hints",
                    Helper = Helper,
                    Context = Lead,
                    DisabledHint = [HintEnum.Reset],
                }
            )
        );

        // Follow has already required the lesson to be over, so the step has done its work before
        // the restart. The state is then read again through the profile, not through the local
        // taken earlier.
        _game.Restart();
        Assert.Equal(
            (false, true),
            (
                W.Profile.TutorialState.IsHintCompleted(HintEnum.Shop),
                W.Profile.TutorialState.IsHintCompleted(HintEnum.Reset)
            )
        );
    }

    [Fact]
    public void A_party_that_cannot_start_is_given_up_after_its_wait_and_the_lesson_goes_on()
    {
        _game.Likes = 1e6;
        _game.BuyMachine("1-1").BuyMachine("1-2").BuyMachine("1-3");
        // Gate does not end by itself, so the lesson could not be over if this step had been
        // launched.
        var after = Step("after");
        var lesson = Teach(
            new DoPartyTime
            {
                Name = "party",
                Helper = Helper,
                Context = Lead,
                MainTask = new TaskDoPartyTime { Helper = Helper },
            },
            after
        );

        var taken = Follow(lesson, seconds: 15);

        Assert.InRange(taken, 7, 8.5);
        // Together with Follow's check that the lesson is over, zero launches means that the
        // scenario ended without running the step behind the party.
        Assert.Equal(0, after.Launches);
        // Giving up must also lift the block on windows, or the player could not open them after
        // the lesson.
        Assert.False(W.Core.WindowsBlockedByTutorial.Value);
    }

    [Fact]
    public void A_find_pays_what_the_coming_steps_cost_and_one_that_vanishes_ends_its_step()
    {
        using var game = GameDriver.Start(Saves.AutomaticDumbbells);
        var helper = game.Wiring.Tutorial.Helper;
        // Read before the find is taught, so that the difference below holds the whole reward.
        var before = game.Likes;
        var boosts = game.Wiring.Content.Boosts;
        var treadmillAuto = new TaskBuyBoostItem
        {
            Helper = helper,
            BoostDatabaseProvider = boosts,
            BoostItem = boosts.Value["treadmill_auto"],
        };
        Follow(game, Teach(game, Find(game, [treadmillAuto])), seconds: 10);
        // The dumbbells' boost is owned already. Up to a tenth more, and what the automatic dumbbells made meanwhile.
        var price = treadmillAuto.BoostItem.Config.SoftCurrencyPrice;
        // The extra second lets the reward arrive. For a price of 1000, a gain from 1000 to 1110
        // passes.
        Assert.InRange(game.Wait(1).Likes - before, price, price * 1.1 + 10);

        // Built here and not with Step, which takes the shared Helper and would start a second
        // game.
        var after = new Gate
        {
            Name = "after",
            Helper = helper,
            Context = Lead,
        };
        var lesson = Teach(game, Find(game, []), after);
        // The point must have become active by now, or the loop below would find nothing to
        // remove.
        game.Wait(0.5);
        // Takes the active mark off without a collection, so the step sees its point vanish and
        // not a find picked up.
        foreach (var point in game.Stage.World.With<PointOfInterestActiveComponent>())
            point.Remove<PointOfInterestActiveComponent>();
        game.Wait(1);
        // One launch shows that the scenario moved past the find, and did so once.
        Assert.Equal(1, after.Launches);
    }

    [Fact]
    public void After_hiring_a_trainer_the_back_buttons_and_the_window_shadow_are_as_they_were()
    {
        _game.Likes = 1e6;
        _game.BuyMachine("1-1");
        // Taken before the lesson is taught, as the step overrides the shadow while it runs.
        var shadow = Shadow();
        var lesson = Teach(
            new BuyTrainer
            {
                Name = "trainer",
                Helper = Helper,
                Context = Lead,
                RoomIndex = 1,
                MainTask = new TaskHireTrainer { Helper = Helper, RoomIndex = 1 },
            }
        );
        // The array keeps the same buttons for the checks during and after the step, whatever a
        // later search would return.
        var backButtons = ContextedTags.Find("BackButton").ToArray();
        _game.Frames(2);
        Assert.All(backButtons, button => Assert.False(button.Active));
        Assert.Equal((true, Color.Clear), Shadow());

        Follow(lesson, seconds: 10);

        Assert.True(_game.Stage.World.With<TrainerComponent>().Single().Get<TrainerComponent>().IsActive);
        // Assert.All passes on an empty collection, so without this line both button checks could
        // succeed with no buttons found.
        Assert.NotEmpty(backButtons);
        Assert.All(backButtons, button => Assert.True(button.Active));
        Assert.Equal(shadow, Shadow());

        (bool, Color) Shadow()
        {
            // Looked up at each call, so the three uses compare the window before, during and
            // after the step. Single throws unless there is exactly one such window.
            var window = _game.Stage.World.With<TrainerPurchaseRequestWindowComponent>().Single();
            var component = window.Get<CanvasShadowComponent>();
            return (component.OverrideShadowColor, component.ShadowColor);
        }
    }

    [Theory]
    [InlineData(false, 0, "lot_time_long")]
    [InlineData(true, 1e12, "lot_time_short")]
    public void A_rewind_is_the_shortest_that_earns_what_is_missing_and_the_longest_without_automatic_machines(
        bool automatic,
        double likes,
        string lot
    )
    {
        using var game = GameDriver.Start(automatic ? Saves.AutomaticDumbbells : Saves.FullRoom);
        var helper = game.Wiring.Tutorial.Helper;
        game.Likes = likes;
        Teach(
            game,
            new BuyRewindTime
            {
                Name = "rewind",
                Helper = helper,
                Context = Lead,
                ShopScrollToGroup = game.Wiring.Shop.ScrollToGroup,
                RewardsForTask =
                [
                    new TaskDoReset { Helper = helper, NextLevelSoftVariable = game.Wiring.Progress.SoftForNextLevel },
                ],
                MainTask = new TaskDoRewind { Helper = helper, RewindEvent = game.Wiring.Rewind.Request },
            }
        );
        // The first tap follows the hand one stage further, after which it must point into the lot
        // itself.
        game.Wait(0.5).Tap(Pupil.Pointed!).Wait(1);

        // The slashes match a whole name in the path, so the target must lie beneath that lot's
        // node.
        Assert.Contains($"/{lot}/", Pupil.Pointed!.Path);
        // Cutting off the prefix gives the lot's own id: "lot_time_long" becomes "time_long".
        Assert.Equal(1, game.Lot(lot["lot_".Length..]).StockAmount);
    }

    [Fact]
    public void A_chest_already_in_stock_gets_no_second_piece_and_a_likes_reward_in_it_is_what_the_next_level_needs()
    {
        _game.Likes = 1e3;
        // The likes pay for the machine and then go to zero, so that nothing in hand counts
        // towards the next level.
        _game.BuyMachine("1-1").Likes = 0;
        // Opening one chest must leave 1. If the step added a piece of its own, 2 + 1 - 1 would
        // leave 2.
        _game.Lot("chest_locker").StockAmount = 2;
        var needed = W.Progress.SoftForNextLevel.Value.Amount;
        // Guards the comparison below, which an amount of 0 or 1 could pass by chance.
        Assert.True(needed > 1);
        var lesson = Teach(
            new BuyChestForResetItem
            {
                Name = "chest",
                Helper = Helper,
                Context = Lead,
                ItemToBuy = W.Content.Rewards.LockerChest,
                ChestReward = W.Content.Rewards.FixedLikes,
                ShopScrollToGroup = W.Shop.ScrollToGroup,
                NextRewardVariable = W.Rewards.Next,
                NextLevelSoftVariable = W.Progress.SoftForNextLevel,
                MainTask = new TaskBuyShopItem
                {
                    Helper = Helper,
                    ShopPurchaseEvent = W.Shop.Purchased,
                    ItemToBuy = W.Content.Rewards.LockerChest,
                },
            }
        );

        _game.Frames(2);
        // Checked after the launch but before the pupil opens the chest, while the prepared reward
        // is still the next one. The cast also requires it to be a currency reward.
        Assert.Equal(
            CurrencyAmount.Soft(needed),
            ((CurrencyRewardItem)W.Rewards.Next.Value.NextRewardItem!).Range.GetNext()
        );

        Follow(lesson, seconds: 10);
        Assert.Equal(1, _game.Lot("chest_locker").StockAmount);
    }

    [Fact]
    public void A_step_with_nothing_to_point_at_holds_input_back_for_a_moment_then_lets_it_through_and_says_so()
    {
        // A Gate sets no target, so the hand has nowhere to point.
        Teach(Step("waiting"));
        var shop = _game.PointOf(_game.Find("ShopButton"));
        // This tap comes about 0.5 seconds into the step and must be swallowed; the next comes at
        // about 2.5 seconds and must open the shop. The hold therefore has to end between the two,
        // and the log entry has to appear between about 1.5 and 3.5 seconds.
        _game.Wait(0.5).TapAt(shop).Wait(1);
        Assert.Equal(WindowStateEnum.Closed, W.Shop.Window.Value);
        Assert.False(_game.HasLogged("\"waiting\" has had nothing to point at"));

        _game.Wait(1).TapAt(shop).Wait(1);
        Assert.Equal(WindowStateEnum.Opened, W.Shop.Window.Value);
        Assert.True(_game.HasLogged("\"waiting\" has had nothing to point at"));
    }

    [Fact]
    public void A_shop_that_is_open_when_its_step_begins_is_taken_for_open()
    {
        _game.Likes = 1e3;
        // The shop is opened before the lesson is taught, so the step gets no opening to react to
        // and must look at the window's present state.
        _game.BuyMachine("1-1").Tap("ShopButton").Wait(1);
        var boosts = W.Content.Boosts;
        var lesson = Teach(
            new BuyAutoBoost
            {
                Name = "boost",
                Helper = Helper,
                Context = Lead,
                MainTask = new TaskBuyBoostItem
                {
                    Helper = Helper,
                    BoostDatabaseProvider = boosts,
                    BoostItem = boosts.Value["dumbbells_auto"],
                },
            }
        );

        // The hand's last target must already lie inside the boost's lot, and not be the button
        // that opens the shop.
        Assert.Contains("/lot_boost/", _game.Wait(1).Wiring.Tutorial.Helper.Hand.Stack[^1].Target.Path);
        Follow(lesson);
    }

    /// <summary>
    /// The tasks in coming are those whose cost the find has to cover; an empty array leaves it
    /// none. The driver is a parameter because the callers run a game of their own.
    /// </summary>
    private CollectPOI Find(GameDriver game, Task[] coming) =>
        new()
        {
            Name = "find",
            Helper = game.Wiring.Tutorial.Helper,
            Context = Lead,
            MainTask = new TaskCollectPOI
            {
                Helper = game.Wiring.Tutorial.Helper,
                CollectPointOfInterestEvent = game.Wiring.World.PointOfInterestCollected,
            },
            PoiSystem = game.Wiring.World.PointsOfInterestSystem,
            PointOfInterestRewardItem = game.Wiring.Content.Rewards.FixedLikes,
            NextRewardVariable = game.Wiring.Rewards.Next,
            RewardsForTask = coming,
        };

    private Gate Step(string name) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
        };

    private Lesson Teach(params ScenarioUserAction[] steps) => Teach(_game, steps);

    private static Lesson Teach(GameDriver game, params ScenarioUserAction[] steps)
    {
        // All the steps go into a single mission, in the order given, and run one after another.
        var lesson = new Lesson(
            new()
            {
                TutorialHelper = game.Wiring.Tutorial.Helper,
                Missions = [new() { Name = "lesson", Actions = steps }],
            }
        );
        SceneTree.Spawn(new Node("Lesson").With(new Installer([lesson])));
        return lesson;
    }

    private double Follow(Lesson lesson, double seconds = 5) => Follow(_game, lesson, seconds);

    /// <summary>Taps where the hand points until the lesson is over.</summary>
    /// <returns>The seconds that it took.</returns>
    private static double Follow(GameDriver game, Lesson lesson, double seconds = 5)
    {
        var pupil = new Pupil(game);
        // The limit is checked before each move, so the last move may run a little past it, and a
        // lesson that ends in that move still counts as over.
        while (!lesson.IsOver && pupil.SecondsPlayed < seconds)
            pupil.Move();
        Assert.True(lesson.IsOver, "The lesson is not over.");
        return pupil.SecondsPlayed;
    }

    /// <summary>Runs one scenario without the tutorial's state, as a hint runs.</summary>
    private sealed class Lesson(LinearScenario scenario) : UpdateSystem
    {
        public bool IsOver => scenario.IsCompleted;

        protected override void OnCreate()
        {
            // The scenario has to be initialized before it is launched.
            scenario.Initialize(isStateless: true);
            scenario.Launch(0);
        }

        protected override void OnUpdate(float deltaTime)
        {
            if (scenario.IsCompleted)
                return;
            scenario.Update();
            // Checked again right after the update, so the scenario is released in the frame that
            // completes it. The check at the top then keeps later frames from updating or
            // releasing it again.
            if (scenario.IsCompleted)
                scenario.Release();
        }
    }

    /// <summary>A step that waits for ever, and counts its launches.</summary>
    private sealed class Gate : ScenarioUserAction
    {
        public int Launches { get; private set; }

        /// <summary>
        /// Only counts and reports no completion, which is what keeps the step waiting.
        /// </summary>
        protected override void DoLaunch() => Launches++;
    }
}
