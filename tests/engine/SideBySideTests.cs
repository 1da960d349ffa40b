namespace Vantorel.Tests;

/// <summary>Games on threads of their own run side by side, and none sees another's state.</summary>
public sealed class SideBySideTests
{
    private sealed record Seen(
        bool IsOwnStage,
        int Frames,
        string Language,
        bool IsWhitelisting,
        bool BlocksAds,
        bool LoggedOwn,
        bool LoggedOther,
        bool RefusedSecondStage
    );

    [Fact]
    public async Task Two_games_at_once_each_keep_their_own_stage_time_language_input_tables_switches_and_log()
    {
        using var meet = new Barrier(2);
        var seen = await Task.WhenAll(Play("first", "de", frames: 7, meet), Play("second", "es", frames: 3, meet));

        Assert.Equal(new Seen(true, 7, "de", true, true, true, false, true), seen[0]);
        Assert.Equal(new Seen(true, 3, "es", false, false, true, false, true), seen[1]);
        // Neither left anything behind for the thread that started them.
        Assert.False(Stage.IsRunning);
        Assert.Equal(0, Time.FrameCount);
    }

    private static void Meet(Barrier meet)
    {
        if (!meet.SignalAndWait(TimeSpan.FromSeconds(60)))
            throw new TimeoutException("The other game never came.");
    }

    private static Task<Seen> Play(string name, string language, int frames, Barrier meet) =>
        Task.Factory.StartNew(
            () =>
            {
                using var game = new StageDriver();
                Meet(meet);
                // Both games now run: each changes what was once shared by the whole process.
                var start = Time.FrameCount;
                Localization.Language = language;
                if (name == "first")
                {
                    WhitelistRaycaster.WhitelistAdd(game.Stage.Scenes.Root);
                    DevConsoleVariables.BlockRewardedAds.IsOn = true;
                }
                // Work in the background writes to the log of the game that started it.
                Task.Run(() => Log.Info($"{name} was here")).Wait();
                game.Frames(frames);
                Meet(meet);

                var other = name == "first" ? "second" : "first";
                var refused = Assert.Throws<InvalidOperationException>(() => new StageDriver());
                var seen = new Seen(
                    Stage.Current == game.Stage,
                    Time.FrameCount - start,
                    Localization.Language,
                    WhitelistRaycaster.WhitelistIsActive(),
                    DevConsoleVariables.BlockRewardedAds.IsOn,
                    game.HasLogged($"{name} was here"),
                    game.HasLogged($"{other} was here"),
                    refused.Message == "Another stage is still running."
                );
                Meet(meet);
                return seen;
            },
            TaskCreationOptions.LongRunning
        );
}

/// <summary>A game that its test's class starts, as a field, is its test's alone as well.</summary>
public sealed class GameOfTheClassTests : IDisposable
{
    private readonly StageDriver _stage = new();
    private readonly SynchronizationContext? _game = SynchronizationContext.Current;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_test_runs_in_its_games_context_and_leaves_the_runner_nothing_to_wait_for()
    {
        _stage.Frames(2);
        Assert.Same(_game, SynchronizationContext.Current);

        // A task that the game forgets, and that no frame will end: had it begun under the runner's context, the
        // runner would wait for it for ever once the test was over.
        Tasks.Until(() => false).Forget();
        _stage.Frames(2);
    }
}
