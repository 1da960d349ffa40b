using System.CommandLine;

namespace Vantorel.Playtest;

/// <summary>Plays at random, from a seed, and checks that nothing breaks, goes wrong or piles up.</summary>
internal static class ChaosRun
{
    private const int SteadyStretches = 3;
    private const int RepeatedTours = 3;

    /// <summary>For the likes in flight, the toasts and the cheers of the last moments to settle.</summary>
    private const double SecondsToSettle = 8;

    /// <summary>The saves that a run starts from, in turn: a new gym, a working one and one that has everything.</summary>
    private static readonly (string Name, Action<GameDriver> Save)[] Starts =
    [
        ("an empty gym", Saves.AfterTutorial),
        ("a full first room", Saves.AutomaticDumbbells),
        ("everything", Saves.Everything),
    ];

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The first run's luck.", DefaultValueFactory = _ => 1 };
        var runs = new Option<int>("--runs")
        {
            Description = "How many runs, each with the next seed.",
            DefaultValueFactory = _ => 8,
        };
        var minutes = new Option<double>("--minutes")
        {
            Description = "The time in play of each run.",
            DefaultValueFactory = _ => 15,
        };
        var command = new Command("chaos", "Play at random, and check that the game holds up.") { seed, runs, minutes };
        command.SetAction(given =>
            Run(given.GetValue(seed), given.GetValue(runs), TimeSpan.FromMinutes(given.GetValue(minutes)))
        );
        return command;
    }

    private static int Run(int firstSeed, int runs, TimeSpan span)
    {
        var failures = 0;
        foreach (var seed in Enumerable.Range(firstSeed, runs))
        {
            var (name, save) = Starts[seed % Starts.Length];
            var (passed, story) = Guarded(() => RunOne(seed, save, span));
            Console.WriteLine($"{(passed ? "ok    " : "FAILED")}  seed {seed}, from {name}{story}");
            failures += passed ? 0 : 1;
        }
        Console.WriteLine($"Passed: {runs - failures}, failed: {failures}");
        return failures == 0 ? 0 : 1;
    }

    private static (bool Passed, string Story) RunOne(int seed, Action<GameDriver> save, TimeSpan span)
    {
        using var game = GameDriver.Start(save, seed);
        // A player who cancels at the store's sheet is told so in the log.
        game.ExpectError("- Cancelled");
        game.FrameSeconds = 1 / 30f;
        var monkey = new Monkey(game, new Random(seed));
        try
        {
            // What piles up grows in every stretch of steady play, and is not there after a restart.
            monkey.PlayFor(span / 2);
            monkey.Restarts = false;
            List<Census> steady = [Settled(game, monkey)];
            for (var stretch = 0; stretch < SteadyStretches; stretch++)
            {
                monkey.PlayFor(span / 2 / SteadyStretches);
                steady.Add(Settled(game, monkey));
            }
            // Going the same way round every window again and again leaves nothing behind.
            List<Census> rounds = [];
            for (var round = 0; round <= RepeatedTours; round++)
            {
                monkey.Tour(deep: true);
                rounds.Add(Settled(game, monkey));
            }
            game.Restart();
            var fresh = Settled(game, monkey);
            var story =
                $": {monkey.Played:hh\\:mm\\:ss} in play, {monkey.Touched.Count} different things tapped\n"
                + $"  steady   {steady[0]}\n  end      {steady[^1]}\n  restart  {fresh}";
            return (Census.Growth(steady, fresh) ?? Census.Growth(rounds, fresh)) is { } growth
                ? (false, $"\nThe game holds ever more: {growth}{story}")
                : (true, story);
        }
        catch (DriverException failure)
        {
            var picture = Path.Combine(Path.GetTempPath(), $"chaos-{seed}.png");
            game.Screenshot(picture);
            return (
                false,
                $"\nAfter {monkey.Played}, see {picture}: {failure.Message}\n"
                    + string.Concat(monkey.LastActions.Select(action => $"  {action}\n"))
            );
        }
    }

    /// <summary>Whatever else goes wrong, such as an error while the game quits, fails the run and not the command.</summary>
    private static (bool Passed, string Story) Guarded(Func<(bool, string)> run)
    {
        try
        {
            return run();
        }
        catch (Exception failure)
        {
            return (false, $"\n{failure}");
        }
    }

    private static Census Settled(GameDriver game, Monkey monkey)
    {
        monkey.Tour();
        game.Wait(SecondsToSettle);
        return Census.Of(game.Stage);
    }
}
