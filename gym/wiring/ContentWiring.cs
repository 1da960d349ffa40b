/*
 * Builds the content tables on first use and keeps them, so that everything which asks for a
 * database gets the same object. Providers pair a list of variants with an index from the remote
 * configuration. LoadEssentials() returns the loading tasks, and Configurators() returns the
 * systems that carry the databases into the lists of ConfigWiring, from which the rules read.
 */
using Vantorel.DV.ECS.Configurators;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.Gym;

/// <summary>The tables of content as databases. Where there is a chooser, a database's place in it is its remote index.</summary>
public sealed class ContentWiring(Wiring w)
{
    /// <summary>How much more the machines pay when the remote configuration chooses their second database.</summary>
    private const double GenerousIncome = 2;

    /// <summary>
    /// One table serves the daily rewards, the shop and the battle pass, so a reward is the same
    /// object wherever it is offered.
    /// </summary>
    public RewardTable Rewards => field ??= new(w);

    public RoomItemDatabase Rooms => field ??= new() { Items = RoomTable.Rooms() };

    /// <summary>
    /// Index 0 gives the standard machines and index 1 those that pay twice as much. Reusing
    /// StandardMachines for the first place keeps one copy of them, which other tables refer to as
    /// well.
    /// </summary>
    public GeneratorItemDatabaseProvider Machines =>
        field ??= new()
        {
            DatabaseIndex = w.Remote.GeneratorDatabase,
            Databases = [StandardMachines, new() { Items = new MachineTable(GenerousIncome).Machines() }],
        };

    /// <summary>For content that refers to a machine before the choice is made. Every variant has the same ids.</summary>
    public GeneratorItemDatabase StandardMachines => field ??= new() { Items = new MachineTable().Machines() };

    /// <summary>
    /// Built on StandardMachines and not on Machines, so that creating the boosts does not hang on
    /// the remote choice.
    /// </summary>
    public BoostItemDatabaseProvider Boosts =>
        field ??= new()
        {
            DatabaseIndex = w.Remote.BoostDatabase,
            Databases = [new() { Items = new BoostTable(StandardMachines, Rooms).Boosts() }],
        };

    public TrainerItemDatabaseProvider Trainers =>
        field ??= new()
        {
            DatabaseIndex = w.Remote.TrainerDatabase,
            Databases = [new() { Items = TrainerTable.Trainers() }],
        };

    public DecorationItemDatabaseProvider Decorations =>
        field ??= new()
        {
            DatabaseIndex = w.Remote.DecorationDatabase,
            Databases = [new() { Items = DecorationTable.Decorations(), PrioritizedCurrency = (int)CurrencyEnum.Soft }],
        };

    /// <summary>
    /// Neither among the tasks of LoadEssentials() nor among the lists that AreFilled() checks, so
    /// the rebuilding of a saved gym is not held back by the levels.
    /// </summary>
    public LevelItemDatabaseProvider Levels =>
        field ??= new() { DatabaseIndex = w.Remote.LevelDatabase, Databases = [new() { Items = LevelTable.Levels() }] };

    /// <summary>
    /// Index 0 is the week and index 1 the month. Both use the same time between rewards, so the
    /// choice changes the calendar and not its pace.
    /// </summary>
    public DailyRewardDatabaseProvider DailyRewards =>
        field ??= new()
        {
            DatabaseIndex = w.Remote.DailyRewardDatabase,
            Databases =
            [
                new() { Items = DailyRewardTable.Week(Rewards), RewardTime = DailyRewardTable.SecondsBetween },
                new() { Items = DailyRewardTable.Month(Rewards), RewardTime = DailyRewardTable.SecondsBetween },
            ],
        };

    public ShopLotItemDatabase ShopLots => field ??= new() { Items = Shop.Lots() };

    /// <summary>
    /// Must be kept, because Shop makes a new table on each read: SpecialOffers holds this very
    /// item, and a second call would give an equal but separate offer.
    /// </summary>
    public SpecialOfferItem StarterPack => field ??= Shop.StarterPack();

    public SpecialOfferItemDatabase SpecialOffers => field ??= new() { Items = [StarterPack] };

    public BattlePassItemDatabase BattlePass =>
        field ??= new() { Items = new BattlePassTable(Rewards, StandardMachines, Rooms).Steps() };

    /// <summary>What is made ready behind the loading bar, so that it causes no hitch when it is first shown.</summary>
    public IEnumerable<Asset> Downloads =>
        [
            .. Rooms.Items.Select(room => room.PrefabRef).OfType<Asset>(),
            .. StandardMachines.Items.SelectMany(machine => new Asset[] { machine.PrefabRef!, machine.Icon! }),
            .. Rewards.All.Select(reward => reward.Icon!),
        ];

    /// <summary>
    /// Not kept, unlike the databases. Its readers store what they take from it, so a table is
    /// built once for the lots and once for the starter pack.
    /// </summary>
    private ShopTable Shop => new(Rewards, w.Purchases.Products);

    /// <summary>The loads without which the game cannot start.</summary>
    public Task[] LoadEssentials() =>
        [
            Rooms.LoadAsync(),
            Machines.LoadItemsAsync(),
            Boosts.LoadItemsAsync(),
            Trainers.LoadItemsAsync(),
            Decorations.LoadItemsAsync(),
        ];

    /// <summary>
    /// The databases are passed as providers where variants exist, which leaves the choice of
    /// variant to the moment a configurator reads them. Rooms has no variants and goes in directly.
    /// </summary>
    public GameSystem[] Configurators() =>
        [
            new InAppsListConfigurator { InApps = w.Purchases.Products.All, InAppItemList = w.Purchases.Catalogue },
            new AudioRefInitializer { AudioDatabase = w.Audio.All },
            new RoomConfigListConfigurator(RoomItems: Rooms, RoomConfigList: w.Configs.Rooms),
            new GeneratorConfigListConfigurator(
                GeneratorsDatabaseProvider: Machines,
                GeneratorConfigList: w.Configs.Generators
            ),
            new BoostConfigListConfigurator(BoostDatabaseProvider: Boosts, BoostConfigList: w.Configs.Boosts),
            new TrainerConfigListConfigurator(TrainerItemDatabase: Trainers, TrainerConfigList: w.Configs.Trainers),
            new DecorationConfigListConfigurator(
                DecorationDatabaseProvider: Decorations,
                DecorationConfigList: w.Configs.Decorations
            ),
            new LevelConfigListConfigurator(LevelDatabaseProvider: Levels, LevelConfigList: w.Configs.Levels),
        ];
}
