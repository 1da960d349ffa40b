using Vantorel.DV.ECS.Tutorial;
using Vantorel.DV.ECS.Tutorial.Tasks;
using Vantorel.DV.ECS.Tutorial.UserActions;
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.Gym;

/// <summary>
/// Coach's lessons for a new player, about ten minutes of them: one idea a step, and a save point at every mission.
/// The game's own rules set the order in one place: finds turn up only in a gym that runs by itself, so the
/// automatic boost comes before the first find.
/// </summary>
public sealed class TutorialScenario(Wiring w)
{
    private const int FirstRoom = 1;

    /// <summary>The level that the first upgrade takes the dumbbells to.</summary>
    private const int FirstUpgradeLevel = 3;

    /// <summary>Dims the gym around what the step is about, points at it, and lets nothing else be touched.</summary>
    private static readonly UserActionContext Lead = new()
    {
        WhitelistedInput = true,
        ShowHand = true,
        ShowDarkLayer = true,
    };

    /// <summary>The player plays on as they like, and Coach counts along.</summary>
    private static readonly UserActionContext Play = new();

    /// <summary>The last step: the gym is the player's, pop-ups and all.</summary>
    private static readonly UserActionContext Free = new() { IsPopupWindowsAllowed = true };

    /// <summary>What no lesson is about stays out of the way until the lessons are over; random rewards too.</summary>
    private static readonly string[] TheRestOfTheGym =
    [
        "reward all",
        "ui CardsButton",
        "ui RoomsButton",
        "ui DecorButton",
        "ui FreeChestButton",
        "ui GetWhistlesButton",
    ];

    private TutorialHelper Helper => w.Tutorial.Helper;

    private GeneratorItem Machine(string id) => w.Content.StandardMachines[id];

    // The tasks, of which a step may wait for one while another counts the likes for it.
    private TaskBuyGenerator BuyDumbbells => field ??= BuyTask("dumbbells");
    private TaskBuyGenerator BuyTreadmill => field ??= BuyTask("treadmill");
    private TaskBuyGenerator BuyBarbell => field ??= BuyTask("barbell");
    private TaskBuyGenerator BuyPunchingBag => field ??= BuyTask("punching_bag");

    private TaskUpgradeGenerator UpgradeDumbbells =>
        field ??= new()
        {
            Helper = Helper,
            GeneratorItem = Machine("dumbbells"),
            TargetUpgradeLevel = FirstUpgradeLevel,
        };

    private TaskBuyBoostItem AutomaticDumbbells =>
        field ??= new()
        {
            Helper = Helper,
            BoostDatabaseProvider = w.Content.Boosts,
            BoostItem = w.Content.Boosts.Databases[0]["dumbbells_auto"],
        };

    private TaskDoReset Reset =>
        field ??= new() { Helper = Helper, NextLevelSoftVariable = w.Progress.SoftForNextLevel };

    public LinearScenario Main =>
        field ??= new()
        {
            TutorialHelper = Helper,
            Missions =
            [
                FirstMachine(),
                Collect(),
                Upgrade(),
                SecondMachine(),
                AutomaticBoost(),
                ThirdMachine(),
                PointOfInterest(),
                Trainer(),
                AllMachines(),
                PartyTime(),
                Rewind(),
                ChestForTheReset(),
                ResetAtTheDesk(),
                BattlePass(),
            ],
        };

    public TutorialSystem.HintDescriptor[] Hints =>
        field ??= [new(HintEnum.Shop, ShopHint()), new(HintEnum.Reset, ResetHint())];

    private TutorialMission FirstMachine() =>
        Mission(
            "first_machine",
            Say("[Intro] 1.1 welcome", Terms.Tutorial.Welcome),
            Buy("[Machines] 1.2 first machine", BuyDumbbells, Terms.Tutorial.FirstMachine, "generator 1-1")
        );

    // The upgrade's task is live here too, so that its price is known while the likes come in.
    private TutorialMission Collect() =>
        Mission("collect", CollectFor("[Likes] 2.1 collect", UpgradeDumbbells, Terms.Tutorial.Collect));

    private TutorialMission Upgrade() =>
        Mission(
            "upgrade",
            new UpgradeGenerator
            {
                Name = "[Upgrade] 3.1 upgrade",
                Helper = Helper,
                Context = Lead,
                MainTask = UpgradeDumbbells,
                GameElementsToActivate = ["ui UpgradeButton"],
                Text = Says(Terms.Tutorial.Upgrade, Art.Star),
            },
            Back("[Upgrade] 3.2 back", Terms.Tutorial.UpgradeDone)
        );

    private TutorialMission SecondMachine() =>
        Mission(
            "second_machine",
            CollectFor(
                "[Likes] 4.1 collect for the treadmill",
                BuyTreadmill,
                Terms.Tutorial.CollectForTreadmill,
                "generator 1-2"
            ),
            Buy("[Machines] 4.2 second machine", BuyTreadmill, Terms.Tutorial.SecondMachine)
        );

    private TutorialMission AutomaticBoost() =>
        Mission(
            "automatic_boost",
            CollectFor("[Likes] 5.1 collect for the boost", AutomaticDumbbells, Terms.Tutorial.CollectForBoost),
            // Collecting leaves the upgrade button free to press; the shop opens only from normal play.
            Back("[Likes] 5.2 back to the gym", Terms.Tutorial.UpgradeDone),
            new BuyAutoBoost
            {
                Name = "[Shop] 5.3 automatic boost",
                Helper = Helper,
                Context = Lead,
                MainTask = AutomaticDumbbells,
                GameElementsToActivate = ["ui ShopButton"],
                Text = Says(Terms.Tutorial.AutomaticBoost),
            },
            LeaveShop("[Shop] 5.4 leave the shop"),
            new HighlightGenerator
            {
                Name = "[Machines] 5.5 light up the dumbbells",
                Helper = Helper,
                Context = Lead,
                GeneratorItem = Machine("dumbbells"),
            },
            Say("[Machines] 5.6 it runs by itself", Terms.Tutorial.RunsByItself)
        );

    private TutorialMission ThirdMachine() =>
        Mission(
            "third_machine",
            CollectFor(
                "[Likes] 7.1 collect for the barbell",
                BuyBarbell,
                Terms.Tutorial.CollectForBarbell,
                "generator 1-3"
            ),
            Buy("[Machines] 7.2 third machine", BuyBarbell, Terms.Tutorial.ThirdMachine)
        );

    private TutorialMission PointOfInterest() =>
        Mission(
            "point_of_interest",
            new CollectPOI
            {
                Name = "[Finds] 9.1 pick it up",
                Helper = Helper,
                Context = Lead,
                MainTask = new TaskCollectPOI
                {
                    Helper = Helper,
                    CollectPointOfInterestEvent = w.World.PointOfInterestCollected,
                },
                PoiSystem = w.World.PointsOfInterestSystem,
                PointOfInterestRewardItem = w.Content.Rewards.FixedLikes,
                NextRewardVariable = w.Rewards.Next,
                RewardsForTask = [BuyPunchingBag],
                Text = Says(Terms.Tutorial.Find),
            }
        );

    private TutorialMission Trainer() =>
        Mission(
            "trainer",
            new BuyTrainer
            {
                Name = "[Trainers] 10.1 hire",
                Helper = Helper,
                Context = Lead,
                RoomIndex = FirstRoom,
                MainTask = new TaskHireTrainer { Helper = Helper, RoomIndex = FirstRoom },
                GameElementsToActivate = ["trainer"],
                Text = Says(Terms.Tutorial.Trainer),
            }
        );

    // The collection is done at once when the find has paid for the machine.
    private TutorialMission AllMachines() =>
        Mission(
            "all_machines",
            CollectFor(
                "[Likes] 11.1 collect for the punching bag",
                BuyPunchingBag,
                Terms.Tutorial.CollectForPunchingBag,
                "generator 1-4"
            ),
            Buy("[Machines] 11.2 fourth machine", BuyPunchingBag, Terms.Tutorial.FourthMachine)
        );

    private TutorialMission PartyTime() =>
        Mission(
            "party_time",
            new DoPartyTime
            {
                Name = "[Party] 12.1 start",
                Helper = Helper,
                Context = Lead,
                MainTask = new TaskDoPartyTime { Helper = Helper },
                GameElementsToActivate = ["ui PartyStartButton"],
                Text = Says(Terms.Tutorial.Party),
            },
            new WaitGeneralPlaymode
            {
                Name = "[Party] 12.2 dance",
                Helper = Helper,
                Context = Lead,
                Text = Says(Terms.Tutorial.Dance),
            }
        );

    private TutorialMission Rewind() =>
        Mission(
            "rewind",
            new BuyRewindTime
            {
                Name = "[Shop] 13.1 rewind",
                Helper = Helper,
                Context = Lead,
                MainTask = new TaskDoRewind { Helper = Helper, RewindEvent = w.Rewind.Request },
                ShopScrollToGroup = w.Shop.ScrollToGroup,
                RewardsForTask = [Reset],
                Text = Says(Terms.Tutorial.Rewind),
            },
            LeaveShop("[Shop] 13.2 leave the shop")
        );

    private TutorialMission ChestForTheReset() =>
        Mission(
            "chest",
            ChestFromTheShop("[Shop] 14.1 chest", Terms.Tutorial.Chest, paysFor: w.Content.Rewards.FixedLikes),
            LeaveShop("[Shop] 14.2 leave the shop")
        );

    private TutorialMission ResetAtTheDesk() =>
        Mission(
            "reset",
            // Done at once when the chest has paid; otherwise the player plays on freely.
            new CollectMoneyForReset
            {
                Name = "[Reset] 15.1 enough likes",
                Helper = Helper,
                Context = Play,
                MainTask = Reset,
                Text = Says(Terms.Tutorial.ResetLikes, Art.Follower),
            },
            new DoReset
            {
                Name = "[Reset] 15.2 see Coach",
                Helper = Helper,
                Context = Lead,
                GameElementsToActivate = ["reset"],
                Text = Says(Terms.Tutorial.Reset),
            },
            new FinishReset
            {
                Name = "[Reset] 15.3 tap the machines away",
                Helper = Helper,
                Context = Lead,
                Text = Says(Terms.Tutorial.TapAway),
            }
        );

    private TutorialMission BattlePass() =>
        Mission(
            "battle_pass",
            new GrabBattlePassRewards
            {
                Name = "[Pass] 16.1 open the pass",
                Helper = Helper,
                Context = Lead,
                GameElementsToActivate = ["ui BattlepassButton"],
                Text = Says(Terms.Tutorial.Pass),
            },
            Say("[Intro] 16.2 goodbye", Terms.Tutorial.Goodbye, inAnyPlayMode: true),
            new VoidAction
            {
                Name = "[Intro] 16.3 the gym is yours",
                Helper = Helper,
                Context = Free,
                GameElementsToActivate = [.. TheRestOfTheGym],
            }
        );

    /// <summary>Once the player can afford nothing better, Coach treats them to a chest and shows them where chests are.</summary>
    private LinearScenario ShopHint() =>
        Hint(
            "shop_hint",
            Say("[Hint] shop", Terms.Tutorial.ShopHint),
            ChestFromTheShop("[Hint] free chest", Terms.Tutorial.ShopHintChest),
            LeaveShop("[Hint] leave the shop")
        );

    /// <summary>Once a reset would bring a new level, Coach says so.</summary>
    private LinearScenario ResetHint() => Hint("reset_hint", Say("[Hint] reset", Terms.Tutorial.ResetHint));

    // The steps and tasks that come more than once.

    private static TutorialMission Mission(string name, params ScenarioUserAction[] steps) =>
        new() { Name = name, Actions = steps };

    private LinearScenario Hint(string name, params ScenarioUserAction[] steps) =>
        new() { TutorialHelper = Helper, Missions = [Mission(name, steps)] };

    private TaskBuyGenerator BuyTask(string machine) => new() { Helper = Helper, GeneratorItem = Machine(machine) };

    /// <summary>Coach says something, and the player taps on.</summary>
    private ShowModalMessage Say(string name, string term, bool inAnyPlayMode = false) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
            ShowInAnyPlayMode = inAnyPlayMode,
            Text = Says(term),
        };

    /// <summary>Back to normal play, from a mode or a window.</summary>
    private GoBack Back(string name, string term) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
            Text = Says(term),
        };

    private GoBack LeaveShop(string name) => Back(name, Terms.Tutorial.LeaveShop);

    /// <summary>The player collects likes until they pay for the task.</summary>
    /// <param name="unlocks">What comes out of hiding for it.</param>
    private CollectMoneyForTaskComplete CollectFor(string name, Task task, string term, params string[] unlocks) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
            MainTask = task,
            Targets = [task],
            GameElementsToActivate = unlocks,
            Text = Says(term, Art.Like),
        };

    private BuyGenerator Buy(string name, TaskBuyGenerator task, string term, params string[] unlocks) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
            MainTask = task,
            GameElementsToActivate = unlocks,
            Text = Says(term),
        };

    /// <summary>The player takes the locker chest from the shop.</summary>
    /// <param name="paysFor">What the chest is made to hold, if not its usual draw.</param>
    private BuyChestForResetItem ChestFromTheShop(string name, string term, RewardItem? paysFor = null) =>
        new()
        {
            Name = name,
            Helper = Helper,
            Context = Lead,
            MainTask = new TaskBuyShopItem
            {
                Helper = Helper,
                ShopPurchaseEvent = w.Shop.Purchased,
                ItemToBuy = w.Content.Rewards.LockerChest,
            },
            ItemToBuy = w.Content.Rewards.LockerChest,
            ChestReward = paysFor,
            ShopScrollToGroup = w.Shop.ScrollToGroup,
            NextRewardVariable = w.Rewards.Next,
            NextLevelSoftVariable = w.Progress.SoftForNextLevel,
            Text = Says(term),
        };

    private static ActionTextController Says(string term, Sprite? icon = null) =>
        new() { LocalizationKeys = [term], Icon = icon };
}
