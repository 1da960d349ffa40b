namespace Vantorel.Playtest;

/// <summary>
/// Takes a picture of every room, play mode and window, in every language. It finds the windows as a player does:
/// through the controls of the gym, and the controls of each window that those open.
/// </summary>
internal static class ShotRun
{
    /// <summary>For a window to open, and its numbers to count up.</summary>
    private const double SecondsToShow = 1.5;

    /// <summary>The window of a phone, a wide one on a desk, and one maximised on a full HD screen.</summary>
    private static readonly (int Width, int Height) Tall = (540, 960),
        Wide = (1280, 720),
        Maximised = (1920, 1080);

    /// <summary>The controls in a window that only say no, which are pictured with the window itself.</summary>
    private static readonly string[] WaysOut = ["Close", "BackButton", "Cancel", "Later", "No"];

    public static int Run(string folder)
    {
        var total = 0;
        foreach (var language in Localization.Languages)
        {
            total += Windows(language, folder);
            total += Modes(language, folder);
            total += WorldObjects(language, folder);
            total += Moments(language, folder);
            total += CannotAfford(language, folder);
        }
        Console.WriteLine($"{total} pictures in {Path.GetFullPath(folder)}");
        return 0;
    }

    private static GameDriver Start(string language, Action<GameDriver>? save = null)
    {
        var game = GameDriver.Start(save ?? Saves.Everything);
        game.FrameSeconds = 1 / 30f;
        game.ExpectError("- Cancelled");
        game.Wiring.Settings.ChooseLanguage.Publish(language);
        game.Resize(Tall.Width, Tall.Height).Wait(SecondsToShow);
        return game;
    }

    /// <summary>Every window that the gym's controls lead to, and every window that those lead to in turn.</summary>
    private static int Windows(string language, string folder)
    {
        using var game = Start(language);
        var album = new Album(game, Path.Combine(folder, language));
        var monkey = new Monkey(game, new Random(1));
        album.Snap("gym");
        foreach (var control in GymControls(game))
        {
            monkey.ReturnToGym();
            if (!TryTap(game, control))
                continue;
            album.Snap(Name(control));
            foreach (var inner in ControlsOnTop(game).Take(16).ToList())
            {
                monkey.ReturnToGym();
                if (TryTap(game, control) && TryTap(game, inner))
                    album.Snap($"{Name(control)}-{Name(inner)}");
            }
        }
        monkey.ReturnToGym();
        game.Restart(TimeSpan.FromHours(3)).Wait(4);
        album.Snap("welcome back");
        return album.Count;
    }

    /// <summary>Each room, in a tall and a wide window, and the play modes.</summary>
    private static int Modes(string language, string folder)
    {
        using var game = Start(language);
        var album = new Album(game, Path.Combine(folder, language, "modes"));
        var monkey = new Monkey(game, new Random(1));
        game.Tap("RoomsButton").Wait(SecondsToShow);
        album.Snap("rooms");
        // The room on show has no way in, but a mark.
        var rooms = Enumerable
            .Range(1, 9)
            .Where(room => game.Sees($"Room {room}/Go") || game.Sees($"Room {room}/Here"))
            .ToList();
        foreach (var room in rooms)
        {
            monkey.ReturnToGym();
            game.Tap("RoomsButton").Wait(SecondsToShow);
            if (game.CanTap($"Room {room}/Go"))
                game.Tap($"Room {room}/Go");
            else
                game.CloseWindows();
            game.Wait(3);
            album.Snap($"room {room}");
            game.Resize(Wide.Width, Wide.Height).Wait(SecondsToShow);
            album.Snap($"room {room} wide");
            game.Resize(Maximised.Width, Maximised.Height).Wait(SecondsToShow);
            album.Snap($"room {room} maximised");
            game.Resize(Tall.Width, Tall.Height).Wait(SecondsToShow);
        }

        monkey.ReturnToGym();
        game.Tap("UpgradeButton").Wait(SecondsToShow);
        album.Snap("upgrade mode");
        monkey.ReturnToGym();
        game.StartParty().Dance(taps: 20);
        album.Snap("party");
        game.WaitUntil(() => game.CanTap("PartyReward/Collect"), seconds: 120).Wait(SecondsToShow);
        album.Snap("party reward");
        monkey.ReturnToGym();
        game.Tap("Coach").Wait(SecondsToShow);
        album.Snap("followers");
        game.Tap("GetFollowers").Wait(SecondsToShow);
        album.Snap("reset offer");
        game.Tap("Start").Wait(SecondsToShow);
        album.Snap("reset");
        game.FinishReset();
        album.Snap("after the reset");
        return album.Count;
    }

    /// <summary>What only happens part way through play: a time skip, a chest opening, the wheel's prize, likes that do
    /// not reach, and windows in a maximised window.</summary>
    private static int Moments(string language, string folder)
    {
        using var game = Start(language);
        var album = new Album(game, Path.Combine(folder, language, "moments"));
        var monkey = new Monkey(game, new Random(1));
        game.Whistles = 1000;
        game.TapLot("time_short").Wait(0.6);
        album.Snap("time skip starts");
        game.Wait(2);
        album.Snap("time skip races");

        monkey.ReturnToGym();
        game.TapLot("chest_pro").Tap("ChestInfo/Buy").Wait(0.8);
        album.Snap("chest opening");
        game.Tap("TapArea").Wait(SecondsToShow);
        album.Snap("chest opened");

        monkey.ReturnToGym();
        game.Tap("WheelButton")
            .Wait(SecondsToShow)
            .Tap("Wheel/Watch")
            .WatchAd()
            .WaitUntil(() => game.Sees("Wheel/Spinning"), seconds: 10)
            .WaitUntil(() => !game.Sees("Wheel/Spinning"), seconds: 30)
            .Wait(0.3);
        album.Snap("wheel prize");

        monkey.ReturnToGym();
        game.Resize(Maximised.Width, Maximised.Height).Wait(SecondsToShow);
        foreach (var control in new[] { "ShopButton", "SettingsButton", "CardsButton" })
        {
            monkey.ReturnToGym();
            if (TryTap(game, control))
                album.Snap($"{control} maximised");
        }
        monkey.ReturnToGym();
        game.Resize(Tall.Width, Tall.Height).Wait(SecondsToShow);
        return album.Count;
    }

    /// <summary>A new gym without likes, whose machines a player taps all the same.</summary>
    private static int CannotAfford(string language, string folder)
    {
        using var game = Start(language, Saves.AfterTutorial);
        var album = new Album(game, Path.Combine(folder, language, "moments", "broke"));
        game.Likes = 0;
        game.Wait(SecondsToShow);
        if (TryTap(game, "Placement 1-2"))
            album.Snap("cannot afford a machine");
        game.Tap("ShopButton").Wait(SecondsToShow);
        album.Snap("cannot afford in the shop");
        return album.Count;
    }

    /// <summary>The windows that open from things in a new gym: its empty placements, its trainer, its desk.</summary>
    private static int WorldObjects(string language, string folder)
    {
        using var game = Start(language, Saves.AfterTutorial);
        var album = new Album(game, Path.Combine(folder, language, "world"));
        var monkey = new Monkey(game, new Random(1));
        game.Likes = 1e6;
        game.Wait(SecondsToShow);
        album.Snap("new gym");
        var things = game
            .Stage.Scenes.Root.Subtree()
            .Where(node =>
                node.Behaviours.Any(behaviour => behaviour is Collider { IsLive: true })
                && Camera.Seeing(node.EffectiveLayer) is not null
                && game.CanHit(node)
            )
            .Select(node => node.Path)
            .Distinct()
            .ToList();
        foreach (var thing in things)
        {
            monkey.ReturnToGym();
            if (TryTap(game, thing) && game.Wiring.Interface.ModalStack.Value.Count > 0)
                album.Snap(Name(thing));
        }
        return album.Count;
    }

    private static List<string> GymControls(GameDriver game) =>
        [.. Controls(game, game.Find("Hud")).Select(node => node.Path).Distinct()];

    /// <summary>What can be tapped in the window on top, other than its ways out.</summary>
    private static IEnumerable<string> ControlsOnTop(GameDriver game) =>
        Controls(game, game.Stage.Scenes.Root)
            .Where(node => !node.Lineage().Any(above => above.Name == "Hud") && !WaysOut.Contains(node.Name))
            .Select(node => node.Path)
            .Distinct();

    private static IEnumerable<Node> Controls(GameDriver game, Node root) =>
        root.Subtree()
            .OfType<Selectable>()
            .Where(node => node.IsInteractable && Camera.Seeing(node.EffectiveLayer) is not null && game.CanHit(node));

    private static bool TryTap(GameDriver game, string path)
    {
        if (game.FindAll(path).FirstOrDefault(game.CanHit) is not { } node)
            return false;
        game.TapAt(game.PointOf(node)).Wait(SecondsToShow);
        return true;
    }

    private static string Name(string path) => string.Join("-", path.Split('/').TakeLast(2));
}
