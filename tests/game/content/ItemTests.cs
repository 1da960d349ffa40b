/*
 * Tests how items and their databases load, share, cancel and retry their assets, and what levels,
 * decorations, boosts and card packs work out from their data. SlowItem waits two frames and then
 * loads a FlakyAsset, whose switch makes a load fail and whose counter shows how many loads really
 * ran. Loads that wait for frames only move on while the StageDriver advances them, so a test can
 * act in the middle of one. Levels builds a small database from a list of experience thresholds.
 */
using Vantorel.DV.Utils;
using static Vantorel.DV.Utils.ItemDatabase<Vantorel.DV.Items.LevelItem>;

namespace Vantorel.Tests;

public sealed class ItemTests
{
    [Fact]
    public void Callers_share_one_load_and_disposing_takes_back_what_it_brought()
    {
        using var stage = new StageDriver();
        var art = new FlakyAsset();
        var machine = new GeneratorItem
        {
            ResourceId = "rower",
            PlacementId = new(1, 1),
            Config = new() { Price = 7 },
            IconSmartRef = new() { RemoteRef = Sprite.Of("ui/machine") },
            PrefabRef = new Template("rower", () => new Node()) { Dependencies = [art] },
        };
        Assert.Null(machine.Icon);

        // Both calls start before either has ended. One attempt on the asset proves that the
        // second call joined the first.
        stage.Await(Task.WhenAll(machine.LoadAsync(), machine.LoadAsync()));
        Assert.Equal(
            (1, "rower", Sprite.Of("ui/machine")),
            (art.Attempts, machine.Config.ResourceId, machine.Config.BigIcon)
        );

        // Disposing clears only what the load wrote into Config, the template and the icon. Price
        // came with the config and must survive.
        machine.Dispose();
        Assert.True(machine is { IsLoaded: false, Icon: null, Config: { Template: null, BigIcon: null, Price: 7 } });

        stage.Await(machine.LoadAsync());
        Assert.Same(machine.PrefabRef, machine.Config.Template);
    }

    [Fact]
    public void Disposing_cancels_every_wait_on_a_load()
    {
        using var stage = new StageDriver();
        var item = new SlowItem { ResourceId = "slow" };
        var database = new SlowDatabase { Items = [item] };
        // Two callers wait through the database and one on the item itself, so the outcome has to
        // reach both levels.
        Task[] waits = [database.LoadAsync(), database.LoadAsync(), item.LoadAsync()];

        database.Unload();
        // Five frames are more than the two that SlowItem waits, so a load that had slipped past
        // the cancellation would show in IsLoaded.
        stage.Frames(5);

        Assert.All(waits, wait => Assert.True(wait.IsCanceled));
        Assert.False(item.IsLoaded);
    }

    [Fact]
    public void A_failed_load_fails_every_wait_and_the_next_call_tries_afresh()
    {
        using var stage = new StageDriver();
        var item = new SlowItem { ResourceId = "slow", Art = { IsMissing = true } };
        var database = new SlowDatabase { Items = [item] };
        Task[] waits = [database.LoadAsync(), database.LoadAsync(), item.LoadAsync()];
        stage.Frames(5);
        // A task wraps its failure in an AggregateException, so the real one is the inner
        // exception.
        Assert.All(waits, wait => Assert.IsType<AssetException>(wait.Exception?.InnerException));

        // Under some policies reading IsInitialized starts a load. The attempt count still being 1
        // after more frames shows that here the read does not retry after a failure; the explicit
        // LoadAsync below does.
        Assert.False(database.IsInitialized);
        stage.Frames(5);
        Assert.Equal(1, item.Art.Attempts);

        item.Art.IsMissing = false;
        stage.Await(database.LoadAsync());
        Assert.True(database.IsInitialized && item.IsLoaded);
    }

    /// <summary>
    /// OnDemand ignores the question, Auto answers it by starting a load, and ForceSetLoaded
    /// reports the database as ready without loading its items.
    /// </summary>
    [Theory]
    [InlineData(ItemsLoadPolicyEnum.OnDemand, false, false, "")]
    [InlineData(ItemsLoadPolicyEnum.Auto, true, true, "Loading Loaded")]
    [InlineData(ItemsLoadPolicyEnum.ForceSetLoaded, true, false, "Loaded")]
    public void The_policy_says_what_asking_does(
        ItemsLoadPolicyEnum policy,
        bool initialized,
        bool loaded,
        string states
    )
    {
        using var stage = new StageDriver().ExpectError("deaf");
        var levels = Levels(policy, 0);
        List<DatabaseStateEnum> heard = [];
        // The throwing listener subscribes first, so the second one hears the states only if a
        // failing listener does not cut off those after it.
        levels.OnStateChanged += (_, _) => throw new InvalidOperationException("deaf");
        levels.OnStateChanged += (state, _) => heard.Add(state);

        // The discarded read is the act under test, since the getter itself can start the load.
        _ = levels.IsInitialized;
        stage.Frames();

        Assert.Equal(
            (initialized, loaded, states),
            (levels.IsInitialized, levels.Items[0].IsLoaded, string.Join(" ", heard))
        );
    }

    /// <summary>
    /// Levels count from 1 with thresholds 0, 100 and 250, and reaching a threshold exactly is
    /// enough. The given level is a floor, so 3 with no experience stays 3, while 0 is raised to 1
    /// and 7 is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(0, 99, 1)]
    [InlineData(1, 120, 2)]
    [InlineData(1, 250, 3)]
    [InlineData(3, 0, 3)]
    [InlineData(7, 0, 3)]
    public void A_level_rises_with_experience_and_stays_within_the_list(int level, double experience, int expected) =>
        Assert.Equal(expected, Levels(ItemsLoadPolicyEnum.Auto, 0, 100, 250).GetLevel(level, experience));

    [Fact]
    public void Decorations_are_listed_by_currency_and_price()
    {
        var database = new DecorationItemDatabase
        {
            Items = DecorationTable.Decorations().Reverse().ToArray(),
            PrioritizedCurrency = (int)CurrencyEnum.Hard,
        };

        Assert.Equal(
            ["neon_heart", "potted_plant", "wall_clock"],
            database.GetItemsForRoom(1).Select(item => item.ResourceId)
        );
    }

    [Fact]
    public void A_boost_takes_its_aim_from_its_target_and_a_room_never_runs_by_itself()
    {
        using var stage = new StageDriver();
        // The config asks for Auto, but a room as target turns it into Production and supplies the
        // room index. Rooms()[1] is the second room, hence index 2.
        var boost = new BoostItem
        {
            ResourceId = "loud_music",
            Config = new() { Type = BoostTypeEnum.Auto, Multiplier = 1.5 },
            Target = RoomTable.Rooms()[1],
        };

        Assert.True(
            boost.Config
                is { Type: BoostTypeEnum.Production, Target: { Type: ModifierTargetTypeEnum.Room, RoomIndex: 2 } }
        );
        Assert.Equal("All likes x1.5", boost.GetTranslation());
    }

    [Fact]
    public void A_pack_of_cards_is_for_a_machine_that_the_player_has_had()
    {
        using var stage = new StageDriver();
        var pack = new CardRewardItem
        {
            ResourceId = "pack",
            CardType = CardRewardItem.CardTypeEnum.Pack,
            UnlockedEnhancementList = new(),
            Range = new(4, 4),
        };
        Assert.Equal("", pack.GetEnhancementId());

        // With a single unlocked machine and a range of 4 to 4, the random roll has only one
        // possible outcome.
        pack.UnlockedEnhancementList.Value.Add("rower");
        var outcome = new RewardItemRollTheDiceData(pack);
        Assert.Equal(("rower", 4, "4"), (outcome.StringData, outcome.IntData, outcome.GetCounterString()));
        // A pack shows the count from its own range and ignores the amount 3, whereas the VIP
        // reward shows the amount it is given.
        Assert.Equal("4", new RewardAmount(pack, 3).GetCounterString());
        Assert.Equal("3", new RewardAmount(new VipRewardItem { ResourceId = "vip" }, 3).GetCounterString());
    }

    private static LevelItemDatabase Levels(ItemsLoadPolicyEnum policy, params double[] experience) =>
        new()
        {
            ItemsLoadPolicy = policy,
            Items = [.. experience.Select(needed => new LevelItem { ResourceId = $"{needed}", Experience = needed })],
        };

    private sealed class SlowDatabase : ItemDatabase<SlowItem>;

    private sealed class SlowItem : ItemBase
    {
        public FlakyAsset Art { get; } = new();

        protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
        {
            // Both awaits take the token, so a cancellation can end the load during the frames or
            // during the asset.
            await Tasks.Frames(2, cancellation);
            await AssetLoader.LoadAsync(Art, cancellation);
            return new Subscription();
        }
    }
}
