using System.Diagnostics;

namespace Vantorel.WindowCheck;

/// <summary>However the game is left, the save is there.</summary>
internal static class Saving
{
    private const string SaveName = "data";
    private const int QuickKills = 6;
    private const double OldestSave = 15;

    public static readonly Check[] Checks =
    [
        new("closing the window saves", () => SavesOn(game => game.Close())),
        new("Ctrl+C saves", () => SavesOn(game => game.Signal("INT"))),
        new("SIGTERM saves", () => SavesOn(game => game.Signal("TERM"))),
        new("minimising saves, and restoring resumes", () => SavesOn(Minimise, quits: false)),
        new("a long gap between frames is a pause, and saves", () => SavesOn(Sleep, quits: false)),
        new("a game that is killed again and again always leaves a whole, recent save", KillAgainAndAgain),
        new("a save under another pass phrase is kept", OtherPassPhrase),
    ];

    private static void OneMachine(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.BuyMachine("1-1");
    }

    // The game is left sooner after the tap than it would save by itself.
    private static void SavesOn(Action<Executable> leave, bool quits = true)
    {
        using var desk = new Desk(OneMachine);
        var machine = FindMachine(desk);
        using (var game = Launch(desk).WaitUntilPlayable().PlayFor(2).Click(machine).PlayFor(0.8))
        {
            var left = DateTime.UtcNow;
            leave(game);
            if (quits)
                Assert.Equal((0, "", ""), game.WaitForExit());
            Assert.True(WrittenAt(desk) > left.AddSeconds(-0.1), "Leaving wrote no save.");
        }
        Assert.True(SavedLikes(desk) > 0, "The likes that were collected last are not in the save.");
    }

    private static void Minimise(Executable game) =>
        game.Minimise().WaitForLog("Paused").Restore().WaitForLog("Resumed");

    private static void Sleep(Executable game)
    {
        game.Signal("STOP");
        game.PlayFor(4).Signal("CONT");
        game.WaitForLog("Paused").WaitForLog("Resumed");
    }

    private static void KillAgainAndAgain()
    {
        using var desk = new Desk(OneMachine);
        var machine = FindMachine(desk);
        var likes = 0.0;
        for (var round = 0; round <= QuickKills; round++)
        {
            // The last run is long enough to show that steady play does not put the save off.
            var isLong = round == QuickKills;
            var seconds = Random.Shared.NextDouble() * 6 + (isLong ? OldestSave : 0);
            using (var game = Launch(desk))
            {
                if (isLong)
                    game.WaitUntilPlayable();
                for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; )
                    game.Click(machine).PlayFor(0.1);
            }

            var (age, saved) = ((DateTime.UtcNow - WrittenAt(desk)).TotalSeconds, SavedLikes(desk));
            Assert.Empty(DamagedSaves(desk));
            Assert.True(
                isLong ? saved > likes && age <= OldestSave : saved >= likes,
                $"Killed after {seconds:F1} s, the game left {saved} likes of {likes} in a save {age:F1} s old."
            );
            likes = saved;
        }
    }

    private static void OtherPassPhrase()
    {
        using var desk = new Desk(OneMachine);
        var save = File.ReadAllBytes(Path.Combine(desk.Folder, SaveName));
        using var game = desk.Launch(("VANTOREL_PASS_PHRASE", "another")).WaitUntilPlayable();
        game.Signal("TERM");

        Assert.Contains("damaged", game.WaitForExit().Errors);
        Assert.Equal(save, File.ReadAllBytes(Assert.Single(DamagedSaves(desk))));
    }

    private static Vector2 FindMachine(Desk desk) => Playing.Rehearse(desk, 540, 960, "dumbbells")[0];

    private static Executable Launch(Desk desk) => desk.Launch().Resize(540, 960);

    private static DateTime WrittenAt(Desk desk) => File.GetLastWriteTimeUtc(Path.Combine(desk.Folder, SaveName));

    private static string[] DamagedSaves(Desk desk) => Directory.GetFiles(desk.Folder, $"{SaveName}_damaged_*");

    /// <summary>The likes in the save, which must also still hold the machine and the profile.</summary>
    private static double SavedLikes(Desk desk)
    {
        using var game = desk.OpenCopy().WaitUntilPlayable();
        Assert.Single(game.Generators);
        Assert.True(game.Wiring.Profile.TutorialCompleted.Value, "The save has lost the profile.");
        return game.Likes;
    }
}
