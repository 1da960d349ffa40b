/*
 * Runs the "pace" command: starts a game past its lessons, lets a Player play a long first sitting
 * and then three short visits a day, and holds the Diary's times against the Verdict's ranges. The
 * exit code is 0 if every figure is in range, and 1 if any is not or if the driver gets stuck.
 */
using System.CommandLine;

namespace Vantorel.Playtest;

/// <summary>Plays from the first tap to the last level as an ordinary player does, and checks the pace.</summary>
internal static class PaceRun
{
    private const int LongestRunInDays = 46;

    private static readonly TimeSpan Visit = TimeSpan.FromMinutes(10);

    /// <summary>Morning, midday and evening, in hours from the time of day of the first tap.</summary>
    private static readonly int[] VisitHours = [0, 5, 11];

    public static Command Command()
    {
        var seed = new Option<int>("--seed") { Description = "The game's luck.", DefaultValueFactory = _ => 1 };
        var days = new Option<int>("--days")
        {
            Description = "Stop after this many days; with 0, after the first hour.",
            DefaultValueFactory = _ => LongestRunInDays,
        };
        var story = new Option<bool>("--story") { Description = "Tell of every level and every visit." };
        var command = new Command("pace", "Play as an ordinary player does, and time the milestones.")
        {
            seed,
            days,
            story,
        };
        // Without --story the diary writes to a null writer, so it need not check whether anyone
        // listens.
        command.SetAction(given =>
            Run(given.GetValue(seed), given.GetValue(days), given.GetValue(story) ? Console.Out : TextWriter.Null)
        );
        return command;
    }

    private static int Run(int seed, int days, TextWriter story)
    {
        using var game = GameDriver.Start(Unhinted, seed);
        game.FrameSeconds = Player.FrameSeconds;
        var diary = new Diary(game, story);
        try
        {
            Play(game, diary, days);
        }
        catch (DriverException failure)
        {
            // Only a DriverException ends here, with a picture named after the seed and no
            // figures; any other exception passes through.
            var picture = Path.Combine(Path.GetTempPath(), $"pace-{seed}.png");
            Console.Error.WriteLine($"Stuck after {diary.Now} with seed {seed}, see {picture}: {failure}");
            game.Screenshot(picture);
            return 1;
        }

        Verdict.Figure[] figures =
        [
            .. Verdict.On(diary, game.Wiring.Content),
            new("Coach's hints played", Player.HintsPlayedIn(game), 2, 2),
        ];
        var misses = figures.Count(figure => !figure.IsInRange);
        Array.ForEach(figures, Console.WriteLine);
        Console.WriteLine($"Passed: {figures.Length - misses}, failed: {misses}");
        return misses == 0 ? 0 : 1;
    }

    /// <summary>After the lessons, and before Coach's hints, which the player meets as they come.</summary>
    private static void Unhinted(GameDriver game)
    {
        Saves.AfterTutorial(game);
        // Has to follow AfterTutorial, or the hints it clears could be marked as completed again.
        // The flags are changed in place, hence the Publish after it.
        game.Wiring.Profile.TutorialState.Value.CompletedHints.SetAll(false);
        game.Wiring.Profile.TutorialState.Publish();
    }

    private static void Play(GameDriver game, Diary diary, int days)
    {
        var player = new Player(game, diary);
        player.PlayFor(Diary.FirstSitting);
        diary.NoteLeaving();

        // Lazy, and counted from the first tap: with 2 days it gives hours 0, 5, 11, 24, 29 and
        // 35. With 0 days it is empty, which leaves only the first sitting.
        var visits = Enumerable
            .Range(0, days)
            .SelectMany(day => VisitHours.Select(hour => new TimeSpan(day, hour, 0, 0)));
        // Hour 0 of the first day is the sitting just played, hence the Skip. Completion is
        // checked before each visit, so a visit that has begun is played through here. The time
        // away is what remains until the planned hour: after a sitting that ends at 1:00, the
        // visit at 5:00 comes after 4 hours, so the length of a visit does not shift the later
        // ones.
        foreach (var visit in visits.Skip(1).TakeWhile(_ => !diary.IsComplete))
        {
            // The game is closed overnight, and only put aside by day.
            _ = visit.Hours == 0 ? game.Restart(visit - diary.Now) : game.Minimise(visit - diary.Now);
            player.PlayFor(Visit);
            diary.NoteLeaving();
        }
    }
}
