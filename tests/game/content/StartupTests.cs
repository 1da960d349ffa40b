/*
 * Tests the way from launch to a playable game: the loading screen, missing assets, the choice of
 * machines by remote configuration, and a configurator that swaps a list in and out. The first and
 * the remote test launch the whole game through GameDriver, while the others build only a Loader
 * or an Installer on a bare stage. A test that prepares files has to write them before Launch,
 * because they are read during startup.
 */
using System.Text;
using Vantorel.DV.ECS.Configurators;
using Vantorel.DV.Startup;

namespace Vantorel.Tests;

public sealed class StartupTests
{
    [Fact]
    public void The_loading_screen_comes_first_fills_its_bar_and_leaves_when_the_game_is_ready()
    {
        using var game = new GameDriver().Launch().Frames();
        var loader = game.Find("Loading").Get<Loader>()!;
        Assert.Matches(@"^\d+(\.\d+)+ / \d+$", game.TextOf("Version"));
        Assert.False(game.Sees("Game"));

        List<float> progress = [];
        // The limit of 600 frames keeps the test from hanging if the game never becomes ready.
        while (!game.Wiring.Startup.Ready.Value && progress.Count < 600)
        {
            progress.Add(loader.Progress);
            game.Frames();
        }
        // Comparing the readings with their sorted copy proves that the bar never moves back.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1, progress[^1]);
        // Ready comes before playable: at this point the loading screen has not left yet.
        Assert.False(game.Game.IsPlayable);

        game.WaitUntilPlayable();
        Assert.False(game.Sees("Loading"));
        Assert.Equal("Game", game.Stage.Scenes.ActiveScene?.Name);
        Assert.Equal(4, game.Wiring.Configs.Rooms.Value.Count);
        Assert.InRange(Time.UnscaledElapsed, 3, 3.6);
    }

    /// <summary>
    /// Only a failed download is forgiven. A missing asset of the scene or the content leaves the
    /// loader in place with its failure notice shown, but the asset is named in the log in each
    /// case.
    /// </summary>
    [Theory]
    [InlineData("download", true)]
    [InlineData("scene", false)]
    [InlineData("content", false)]
    public void A_missing_asset_is_named_in_the_log_and_stops_the_game_only_if_it_is_needed(string where, bool starts)
    {
        using var stage = new StageDriver().ExpectError("flaky");
        Asset[] MissingIn(string place) => where == place ? [new FlakyAsset { IsMissing = true }] : [];
        var loader = new Loader
        {
            DependencyDownloadList = () => MissingIn("download"),
            GameScene = new Template("Game", () => new Node()) { Dependencies = MissingIn("scene") },
            EssentialLoads = () => MissingIn("content").Select(asset => AssetLoader.LoadAsync(asset)),
            InitializedVariable = new(where != "content"),
            Group = new Node(),
            VersionText = Kit.Number(),
            FailureNotice = new Node().Inactive(),
        };

        stage.Show(new Node(loader.Group).With(loader)).Wait(2);

        Assert.True(stage.HasLogged("\"flaky\""));
        Assert.Equal((starts, !starts), (loader.IsDestroyed, loader.FailureNotice.Active));
    }

    /// <summary>
    /// Index 1 picks a list in which the dumbbells earn 2. The indexes 2 and -1 match no list, so
    /// the game starts with the default income of 1 and logs a complaint.
    /// </summary>
    [Theory]
    [InlineData("1", 2, false)]
    [InlineData("2", 1, true)]
    [InlineData("-1", 1, true)]
    public void The_remote_configuration_chooses_the_machines(string index, double income, bool complains)
    {
        using var game = new GameDriver();
        // The doubled dollar sign lets single braces stand for JSON while {{index}} is filled in.
        // The index is sent as a text, not as a number.
        game.Files.Write("remote-config.json", Encoding.UTF8.GetBytes($$"""{ "generator_database": "{{index}}" }"""));
        game.Launch().WaitUntilPlayable();

        Assert.Equal(income, game.Wiring.Configs.Generators.Get("dumbbells").BaseIncome);
        Assert.Equal(complains, game.HasLogged("\"generator_database\" asks for"));
    }

    [Fact]
    public void A_configurator_puts_back_the_list_that_it_replaced()
    {
        using var stage = new StageDriver();
        var list = new GlobalVariableRoomConfigList();
        // The reference is kept because destroying the configurator must bring back this very list
        // and not an equal one.
        var before = list.Value;
        Assert.False(list.Has("first_gym"));
        var systems = new Node().With(
            new Installer([
                new RoomConfigListConfigurator(RoomItems: new() { Items = RoomTable.Rooms() }, RoomConfigList: list),
            ])
        );

        stage.Show(systems).WaitUntil(() => list.Has("first_gym"));
        Assert.False(list.Has("placeholder"));

        systems.Destroy();
        Assert.Same(before, list.Value);
    }
}
