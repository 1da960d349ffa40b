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

    /// <summary>The first tier's cap, at which a machine runs twice as fast.</summary>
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
    private TaskBuyGenerator BuyDumbbells => field ??= new() { Helper = Helper, GeneratorItem = Machine("dumbbells") };
    private TaskBuyGenerator BuyTreadmill => field ??= new() { Helper = Helper, GeneratorItem = Machine("treadmill") };
    private TaskBuyGenerator BuyBarbell => field ??= new() { Helper = Helper, GeneratorItem = Machine("barbell") };
    private TaskBuyGenerator BuyPunchingBag =>
        field ??= new() { Helper = Helper, GeneratorItem = Machine("punching_bag") };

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
        new()
        {
            Name = "first_machine",
            Actions =
            [
                new ShowModalMessage
                {
                    Name = "[Intro] 1.1 welcome",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.Welcome),
                },
                new BuyGenerator
                {
                    Name = "[Machines] 1.2 first machine",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyDumbbells,
                    GameElementsToActivate = ["generator 1-1"],
                    Text = Says(Terms.Tutorial.FirstMachine),
                },
            ],
        };

    private TutorialMission Collect() =>
        new()
        {
            Name = "collect",
            Actions =
            [
                // The upgrade's task is live here too, so that its price is known while the likes come in.
                new CollectMoneyForTaskComplete
                {
                    Name = "[Likes] 2.1 collect",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = UpgradeDumbbells,
                    Targets = [UpgradeDumbbells],
                    Text = Says(Terms.Tutorial.Collect, Art.Like),
                },
            ],
        };

    private TutorialMission Upgrade() =>
        new()
        {
            Name = "upgrade",
            Actions =
            [
                new UpgradeGenerator
                {
                    Name = "[Upgrade] 3.1 upgrade",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = UpgradeDumbbells,
                    GameElementsToActivate = ["ui UpgradeButton"],
                    Text = Says(Terms.Tutorial.Upgrade, Art.Star),
                },
                new GoBack
                {
                    Name = "[Upgrade] 3.2 back",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.UpgradeDone),
                },
            ],
        };

    private TutorialMission SecondMachine() =>
        new()
        {
            Name = "second_machine",
            Actions =
            [
                new CollectMoneyForTaskComplete
                {
                    Name = "[Likes] 4.1 collect for the treadmill",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyTreadmill,
                    Targets = [BuyTreadmill],
                    GameElementsToActivate = ["generator 1-2"],
                    Text = Says(Terms.Tutorial.CollectForTreadmill, Art.Like),
                },
                new BuyGenerator
                {
                    Name = "[Machines] 4.2 second machine",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyTreadmill,
                    Text = Says(Terms.Tutorial.SecondMachine),
                },
            ],
        };

    private TutorialMission AutomaticBoost() =>
        new()
        {
            Name = "automatic_boost",
            Actions =
            [
                new CollectMoneyForTaskComplete
                {
                    Name = "[Likes] 5.1 collect for the boost",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = AutomaticDumbbells,
                    Targets = [AutomaticDumbbells],
                    Text = Says(Terms.Tutorial.CollectForBoost, Art.Like),
                },
                // Collecting leaves the upgrade button free to press; the shop opens only from normal play.
                new GoBack
                {
                    Name = "[Likes] 5.2 back to the gym",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.UpgradeDone),
                },
                new BuyAutoBoost
                {
                    Name = "[Shop] 5.3 automatic boost",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = AutomaticDumbbells,
                    GameElementsToActivate = ["ui ShopButton"],
                    Text = Says(Terms.Tutorial.AutomaticBoost),
                },
                new GoBack
                {
                    Name = "[Shop] 5.4 leave the shop",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.LeaveShop),
                },
                new HighlightGenerator
                {
                    Name = "[Machines] 5.5 light up the dumbbells",
                    Helper = Helper,
                    Context = Lead,
                    GeneratorItem = Machine("dumbbells"),
                },
                new ShowModalMessage
                {
                    Name = "[Machines] 5.6 it runs by itself",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.RunsByItself),
                },
            ],
        };

    private TutorialMission ThirdMachine() =>
        new()
        {
            Name = "third_machine",
            Actions =
            [
                new CollectMoneyForTaskComplete
                {
                    Name = "[Likes] 7.1 collect for the barbell",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyBarbell,
                    Targets = [BuyBarbell],
                    GameElementsToActivate = ["generator 1-3"],
                    Text = Says(Terms.Tutorial.CollectForBarbell, Art.Like),
                },
                new BuyGenerator
                {
                    Name = "[Machines] 7.2 third machine",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyBarbell,
                    Text = Says(Terms.Tutorial.ThirdMachine),
                },
            ],
        };

    private TutorialMission PointOfInterest() =>
        new()
        {
            Name = "point_of_interest",
            Actions =
            [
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
                    PoiSystem = w.World.PointsOfInterest,
                    PointOfInterestRewardItem = w.Content.Rewards.FixedLikes,
                    NextRewardVariable = w.Rewards.Next,
                    RewardsForTask = [BuyPunchingBag],
                    Text = Says(Terms.Tutorial.Find),
                },
            ],
        };

    private TutorialMission Trainer() =>
        new()
        {
            Name = "trainer",
            Actions =
            [
                new BuyTrainer
                {
                    Name = "[Trainers] 10.1 hire",
                    Helper = Helper,
                    Context = Lead,
                    RoomIndex = FirstRoom,
                    MainTask = new TaskHireTrainer { Helper = Helper, RoomIndex = FirstRoom },
                    GameElementsToActivate = ["trainer"],
                    Text = Says(Terms.Tutorial.Trainer),
                },
            ],
        };

    private TutorialMission AllMachines() =>
        new()
        {
            Name = "all_machines",
            Actions =
            [
                // Done at once when the find has paid for it; otherwise the likes are collected first.
                new CollectMoneyForTaskComplete
                {
                    Name = "[Likes] 11.1 collect for the punching bag",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyPunchingBag,
                    Targets = [BuyPunchingBag],
                    GameElementsToActivate = ["generator 1-4"],
                    Text = Says(Terms.Tutorial.CollectForPunchingBag, Art.Like),
                },
                new BuyGenerator
                {
                    Name = "[Machines] 11.2 fourth machine",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = BuyPunchingBag,
                    Text = Says(Terms.Tutorial.FourthMachine),
                },
            ],
        };

    private TutorialMission PartyTime() =>
        new()
        {
            Name = "party_time",
            Actions =
            [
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
                },
            ],
        };

    private TutorialMission Rewind() =>
        new()
        {
            Name = "rewind",
            Actions =
            [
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
                new GoBack
                {
                    Name = "[Shop] 13.2 leave the shop",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.LeaveShop),
                },
            ],
        };

    private TutorialMission ChestForTheReset() =>
        new()
        {
            Name = "chest",
            Actions =
            [
                new BuyChestForResetItem
                {
                    Name = "[Shop] 14.1 chest",
                    Helper = Helper,
                    Context = Lead,
                    MainTask = new TaskBuyShopItem
                    {
                        Helper = Helper,
                        ShopPurchaseEvent = w.Shop.Purchased,
                        ItemToBuy = w.Content.Rewards.LockerChest,
                    },
                    ItemToBuy = w.Content.Rewards.LockerChest,
                    ChestReward = w.Content.Rewards.FixedLikes,
                    ShopScrollToGroup = w.Shop.ScrollToGroup,
                    NextRewardVariable = w.Rewards.Next,
                    NextLevelSoftVariable = w.Progress.SoftForNextLevel,
                    Text = Says(Terms.Tutorial.Chest),
                },
                new GoBack
                {
                    Name = "[Shop] 14.2 leave the shop",
                    Helper = Helper,
                    Context = Lead,
                    Text = Says(Terms.Tutorial.LeaveShop),
                },
            ],
        };

    private TutorialMission ResetAtTheDesk() =>
        new()
        {
            Name = "reset",
            Actions =
            [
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
                },
            ],
        };

    private TutorialMission BattlePass() =>
        new()
        {
            Name = "battle_pass",
            Actions =
            [
                new GrabBattlePassRewards
                {
                    Name = "[Pass] 16.1 open the pass",
                    Helper = Helper,
                    Context = Lead,
                    GameElementsToActivate = ["ui BattlepassButton"],
                    Text = Says(Terms.Tutorial.Pass),
                },
                new ShowModalMessage
                {
                    Name = "[Intro] 16.2 goodbye",
                    Helper = Helper,
                    Context = Lead,
                    ShowInAnyPlayMode = true,
                    Text = Says(Terms.Tutorial.Goodbye),
                },
                new VoidAction
                {
                    Name = "[Intro] 16.3 the gym is yours",
                    Helper = Helper,
                    Context = Free,
                    GameElementsToActivate = [.. TheRestOfTheGym],
                },
            ],
        };

    /// <summary>Once the player can afford nothing better, Coach treats them to a chest and shows them where chests are.</summary>
    private LinearScenario ShopHint() =>
        new()
        {
            TutorialHelper = Helper,
            Missions =
            [
                new()
                {
                    Name = "shop_hint",
                    Actions =
                    [
                        new ShowModalMessage
                        {
                            Name = "[Hint] shop",
                            Helper = Helper,
                            Context = Lead,
                            Text = Says(Terms.Tutorial.ShopHint),
                        },
                        new BuyChestForResetItem
                        {
                            Name = "[Hint] free chest",
                            Helper = Helper,
                            Context = Lead,
                            MainTask = new TaskBuyShopItem
                            {
                                Helper = Helper,
                                ShopPurchaseEvent = w.Shop.Purchased,
                                ItemToBuy = w.Content.Rewards.LockerChest,
                            },
                            ItemToBuy = w.Content.Rewards.LockerChest,
                            ShopScrollToGroup = w.Shop.ScrollToGroup,
                            NextRewardVariable = w.Rewards.Next,
                            NextLevelSoftVariable = w.Progress.SoftForNextLevel,
                            Text = Says(Terms.Tutorial.ShopHintChest),
                        },
                        new GoBack
                        {
                            Name = "[Hint] leave the shop",
                            Helper = Helper,
                            Context = Lead,
                            Text = Says(Terms.Tutorial.LeaveShop),
                        },
                    ],
                },
            ],
        };

    /// <summary>Once a reset would bring a new level, Coach says so.</summary>
    private LinearScenario ResetHint() =>
        new()
        {
            TutorialHelper = Helper,
            Missions =
            [
                new()
                {
                    Name = "reset_hint",
                    Actions =
                    [
                        new ShowModalMessage
                        {
                            Name = "[Hint] reset",
                            Helper = Helper,
                            Context = Lead,
                            Text = Says(Terms.Tutorial.ResetHint),
                        },
                    ],
                },
            ],
        };

    private static ActionTextController Says(string term, Sprite? icon = null) =>
        new() { LocalizationKeys = [term], Icon = icon };
}
