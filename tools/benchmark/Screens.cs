using Vantorel.DV.Widgets;
using Vantorel.Gym;

namespace Vantorel.Benchmark;

/// <param name="Reach">Plays up to the screen, in a game that has just started on the fullest save.</param>
/// <param name="Taps">The names of what the player keeps tapping there.</param>
internal sealed record GameScreen(string Name, Action<GameDriver> Reach, params string[] Taps)
{
    /// <summary>Whether the player keeps turning the wheel, down and up again, in the middle of the screen.</summary>
    public bool Scrolls { get; init; }
}

/// <summary>The screens that are measured: every room, every window and every play mode. To add one, add a line.</summary>
internal static class Screens
{
    /// <summary>The save that asks the most of the machine.</summary>
    public static readonly Action<GameDriver> Fullest = Saves.Everything;

    private const int DanceTaps = 25;
    private const int MostTurnsOfAReset = 1000;
    private const int MostTapsOnAChest = 20;
    private const double FollowersToReset = 1e4;

    private static readonly TimeSpan LongNight = TimeSpan.FromHours(9);

    /// <summary>Long enough for the hired trainers to have gone.</summary>
    private static readonly TimeSpan TrainerGone = TimeSpan.FromDays(1);

    public static readonly GameScreen[] All =
    [
        //  name                      how to get there                       what is tapped there
        new("The first gym", _ => { }, "dumbbells", "treadmill", "barbell", "punching_bag"),
        new("The cardio loft", Room(2), "jump_rope", "exercise_bike", "rowing_machine", "trampoline"),
        new("The beach yard", Room(3), "pull_up_bar", "kettlebell", "battle_ropes", "tyre_flip"),
        new("The champions' arena", Room(4), "bench_press", "rings", "climbing_wall", "atlas_stone"),
        new("Upgrading", Tapping("UpgradeButton"), "dumbbells", "barbell"),
        new("Before a party", Tapping("PartyButton")),
        new("A party", game => game.StartParty(), "dumbbells", "treadmill", "barbell", "punching_bag"),
        new("After a party", game => game.StartParty().Dance(DanceTaps).WaitForPartyReward()),
        new("Before a reset", Resetting("Coach")),
        new("Choosing to reset", Resetting("Coach", "GetFollowers")),
        new("A reset", Resetting("Coach", "GetFollowers", "Start")),
        new("After a reset", UpToTheFollowers),
        new("The shop", Tapping("ShopButton")),
        new("Scrolling the shop", Tapping("ShopButton")) { Scrolls = true },
        new("A chest's contents", game => game.TapLot("chest_pro")),
        new("Opening a chest", game => game.TapLot("chest_pro").Tap("ChestInfo/Buy"), "TapArea"),
        new("Cards won", UpToTheCards),
        new("Rewinding time", game => game.TapLot("time_short")),
        new(
            "A sponsor break",
            game => game.TapLot("chest_locker", "Watch").WaitUntil(() => game.Sees("Sponsor break"))
        ),
        new("The test store", game => game.TapLot("whistles_huge").WaitUntil(() => game.Sees("Test store"))),
        new("The starter pack", game => game.Wiring.StarterPack.Window.Open()),
        new("The cards", Tapping("CardsButton")),
        new("A card's ladder", Tapping("CardsButton", "Cards/dumbbells")),
        new("The rooms", Tapping("RoomsButton")),
        new("A trainer", game => AfterTheNight(game, TrainerGone).Tap("Trainer placement 1")),
        new("Decorations", Tapping("DecorButton")),
        new("VIP", Tapping("VipButton")),
        new("The battle pass", Tapping("PassButton")),
        new("Settings", Tapping("SettingsButton")),
        new("Coming back", game => game.Restart(LongNight).WaitUntil(() => game.Sees("Offline/Total"))),
        // Nothing is left to buy in the fullest save, so these are asked for as the game would.
        new("A machine on offer", AskingToBuy),
        new("A boost for an ad", game => game.Wiring.Widgets.AskBoostForAds.Publish(new(() => { }, () => { }))),
        new("A question", Asking),
        new("A big message", game => game.Wiring.Core.BigDialog.Show(Terms.Cards.Upgraded)),
        new("The fortune wheel, spun for whistles again and again", SpinningForWhistles, "Wheel/Spin"),
        new("The daily reward", Tapping("DailyButton")),
    ];

    /// <summary>Without ads, the free spins give way to spins for whistles, of which there are plenty.</summary>
    private static void SpinningForWhistles(GameDriver game)
    {
        const double Plenty = 1e9;
        game.Wiring.Profile.Level.Value = 2;
        game.Wiring.Ads.DebugVars.Value = game.Wiring.Ads.DebugVars.Value with { IsRewardedAdDisabled = true };
        game.Whistles = Plenty;
        game.Tap("WheelButton").WaitUntil(() => game.CanTap("Wheel/Spin"), seconds: 15);
    }

    private static (KeyValuePair<string, byte[]>[] Files, DateTime Time)? _fullest;

    /// <summary>Starts a game on the fullest save, which is made only once, with its work in the background as <see cref="Background"/> says.</summary>
    public static GameDriver Start()
    {
        if (_fullest is null)
        {
            using var first = GameDriver.Start(Fullest);
            first.Quit();
            _fullest = ([.. first.Files.Contents], first.Clock.TrueTime);
        }
        var game = new GameDriver(seed: 2, adjust: platform => platform with { RunInBackground = Background.Run });
        game.Clock.Advance(_fullest.Value.Time - game.Clock.TrueTime);
        foreach (var (name, bytes) in _fullest.Value.Files)
            game.Files.Write(name, bytes);
        return game.Launch().WaitUntilPlayable();
    }

    private static Action<GameDriver> Tapping(params string[] names) =>
        game =>
        {
            foreach (var name in names)
                game.Tap(name).Wait(1);
        };

    private static Action<GameDriver> Room(int index) => Tapping("RoomsButton", $"Room {index}/Go");

    private static Action<GameDriver> Resetting(params string[] names) =>
        game => Tapping(names)(game.CollectLikesWorth(FollowersToReset));

    /// <summary>Taps the machines away, up to the window that gives the followers.</summary>
    private static void UpToTheFollowers(GameDriver game)
    {
        Resetting("Coach", "GetFollowers", "Start")(game);
        for (var turn = 0; !game.CanTap("ResetReward/Collect"); turn++)
        {
            if (turn == MostTurnsOfAReset)
                throw new DriverException("The reset does not end.");
            _ = game.NextInReset() is { } next ? game.Tap(next) : game.Wait(0.2);
        }
    }

    /// <summary>Opens a chest until the cards in it are shown.</summary>
    private static void UpToTheCards(GameDriver game)
    {
        game.TapLot("chest_pro").Tap("ChestInfo/Buy").Wait(1);
        for (var turn = 0; !game.Sees("CardUpgrade/Progress"); turn++)
        {
            if (turn == MostTapsOnAChest)
                throw new DriverException("The chest gives no cards.");
            game.Tap("TapArea").Wait(1);
        }
    }

    /// <summary>
    /// Comes back after a while, and closes the window of the earnings when it lets itself be closed, and whatever a
    /// new day opens over it.
    /// </summary>
    private static GameDriver AfterTheNight(GameDriver game, TimeSpan away) =>
        game.Restart(away).WaitUntil(() => game.CanTap("Offline/Close")).Tap("Offline/Close").Wait(3).CloseWindows();

    private static void AskingToBuy(GameDriver game) =>
        game.Wiring.Widgets.AskToBuyGenerator.Publish(new(game.Wiring.Content.Machines.Value.Items[^1], () => { }));

    private static void Asking(GameDriver game) =>
        game.Wiring.Interface.AskToConfirm.Publish(
            new LocalizedConfirmationWindowData
            {
                LocalizedTitle = Terms.BoostForAds.Title,
                LocalizedDescription = Terms.BoostForAds.Offer,
                LocalizedConfirmText = Terms.NewMachine.Buy,
                LocalizedDiscardText = Terms.BoostForAds.Decline,
            }
        );
}
