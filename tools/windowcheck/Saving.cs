using System.Diagnostics;
using Vantorel.DV.ECS.Core;

namespace Vantorel.WindowCheck;

/// <summary>However the game is left, the save is there.</summary>
internal static class Saving
{
    private const string SaveName = "data";
    private const int QuickKills = 8;
    private const int LongKills = 2;
    private const double OldestSave = 15;
    private const int ChestKills = 7;

    public static readonly Check[] Checks =
    [
        new("closing the window saves", () => SavesOn(game => game.Close())),
        new("Ctrl+C saves", () => SavesOn(game => game.Signal("INT"))),
        new("SIGTERM saves", () => SavesOn(game => game.Signal("TERM"))),
        new("minimising saves, and restoring resumes", () => SavesOn(Minimise, quits: false)),
        new("a long gap between frames is a pause, and saves", () => SavesOn(Sleep, quits: false)),
        new(
            "a game that is killed at random moments of play, again and again, always starts from a whole, recent save",
            KillAgainAndAgain
        ),
        new(
            "a game that is killed at random moments while a chest opens, again and again, never keeps the price without the rewards",
            KillWhileChestsOpen
        ),
        new("a save under another pass phrase is refused and left as it is", OtherPassPhrase),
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

    /// <summary>
    /// Kills the game at random moments, in its start-up, while a window opens, just after a purchase or after long
    /// play, and each time starts it again on the same folder. Whatever happened more than the longest time between
    /// saves before a kill is in the save: the likes that the last save held, a machine that was bought, and a save
    /// that is no older than that.
    /// </summary>
    private static void KillAgainAndAgain()
    {
        using var desk = new Desk(game =>
        {
            OneMachine(game);
            game.Likes = 100;
        });
        var points = Playing.Rehearse(
            desk,
            540,
            960,
            "dumbbells",
            "ShopButton",
            "Shop/Close",
            "Placement 1-2",
            "NewMachine/Buy"
        );
        var (machine, shop, closeShop, placement, buy) = (points[0], points[1], points[2], points[3], points[4]);
        var luck = new Random();
        var (collected, machines, boughtAt) = (0.0, 1, (DateTime?)null);
        for (var round = 0; round < QuickKills + LongKills; round++)
        {
            // The long runs show that steady play does not put the save off; some quick ones end in the start-up.
            var isLong = round >= QuickKills;
            var seconds = luck.NextDouble() * 6 + (isLong ? OldestSave + 2 : 0);
            DateTime killed;
            using (var game = Launch(desk))
            {
                if (isLong || round % 2 == 1)
                    game.WaitUntilPlayable();
                if (machines == 1 && round % 2 == 1)
                {
                    game.Click(placement).PlayFor(1).Click(buy);
                    boughtAt = DateTime.UtcNow;
                }
                for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; )
                {
                    if (luck.Next(8) == 0)
                        game.Click(shop).PlayFor(luck.NextDouble()).Click(closeShop);
                    else
                        game.Click(machine).PlayFor(0.1);
                }
                killed = DateTime.UtcNow;
            }

            var age = (killed - WrittenAt(desk)).TotalSeconds;
            var (saved, savedMachines) = SavedGym(desk);
            var story =
                $"Killed after {seconds:F1} s, the game left {saved} likes collected of {collected} and "
                + $"{savedMachines} machines in a save {age:F1} s old.";
            Assert.Empty(DamagedSaves(desk));
            Assert.True(saved >= collected && (!isLong || (saved > collected && age <= OldestSave)), story);
            Assert.True(savedMachines == 2 || !(killed - boughtAt > TimeSpan.FromSeconds(OldestSave + 1)), story);
            (collected, machines) = (saved, savedMachines);
        }
    }

    /// <summary>
    /// Buys the pro chest and kills the game at a random moment of its opening, while the player taps through it,
    /// and each time starts it again on the same folder. Every chest whose price is in the save has all its rewards
    /// there too: its pack of cards and its pile of likes, and whistles that fall short of the prices paid only by
    /// the few that a chest may give back.
    /// </summary>
    private static void KillWhileChestsOpen()
    {
        const double Price = 40;
        const double WhistlesBack = 5;
        const int LeastCards = 6;
        const double LeastLikes = 2000;
        using var desk = new Desk(game =>
        {
            Saves.FullRoom(game);
            game.Whistles = ChestKills * Price;
        });
        var (whistles, _, cards) = SavedChests(desk);
        var points = Playing.Rehearse(desk, 540, 960, "ShopButton", "lot_chest_pro/Buy", "ChestInfo/Buy", "TapArea");
        var (shop, lot, buy, chest) = (points[0], points[1], points[2], points[3]);
        var luck = new Random();
        for (var round = 0; round < ChestKills; round++)
        {
            var seconds = luck.NextDouble() * 5;
            using (var game = Launch(desk).WaitUntilPlayable())
            {
                game.Click(shop).PlayFor(1).Click(lot).PlayFor(1).Click(buy);
                for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < seconds; )
                    game.PlayFor(luck.NextDouble() * 0.8).Click(chest);
            }

            Assert.Empty(DamagedSaves(desk));
            var (left, likes, cardsNow) = SavedChests(desk);
            var paid = Math.Ceiling((whistles - left) / Price);
            var story =
                $"Killed {seconds:F1} s after buying chest {round + 1}, the save held {left} of {whistles} whistles, "
                + $"{likes} likes and {cardsNow - cards} more cards.";
            Assert.True(
                paid * Price - (whistles - left) is var back && back >= 0 && back <= paid * WhistlesBack,
                story
            );
            Assert.True(likes >= paid * LeastLikes && cardsNow - cards >= paid * LeastCards, story);
            Assert.True(paid <= round + 1, story);
        }
        Assert.True(SavedChests(desk).Whistles < whistles, "No chest's purchase reached the save.");
    }

    /// <summary>The whistles and likes in the save, and all the upgrade cards that it counts.</summary>
    private static (double Whistles, double Likes, int Cards) SavedChests(Desk desk)
    {
        using var game = desk.OpenCopy().WaitUntilPlayable();
        var cards = game
            .Stage.World.With<EnhancementComponent>()
            .Select(entity => entity.Get<EnhancementComponent>().EnhanceLevel)
            .Sum();
        return (game.Whistles, game.Likes, cards);
    }

    private static void OtherPassPhrase()
    {
        using var desk = new Desk(OneMachine);
        var save = File.ReadAllBytes(Path.Combine(desk.Folder, SaveName));
        using var game = desk.Launch(("VANTOREL_PASS_PHRASE", "another")).AnswerRefusal();
        var (code, _, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains("written with another pass phrase", errors);
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(desk.Folder, SaveName)));
        Assert.Empty(DamagedSaves(desk));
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

    /// <summary>The likes that the saved machines have collected in all, which spending does not lessen.</summary>
    private static (double Collected, int Machines) SavedGym(Desk desk)
    {
        using var game = desk.OpenCopy().WaitUntilPlayable();
        return (game.Generators.Sum(machine => machine.LifeTimeCollectedAmount), game.Generators.Count);
    }
}
