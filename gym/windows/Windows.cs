/*
 * Lists the build method of each window and makes the root canvas that holds them. Root turns the
 * list into templates and gives them to a preloader, so a window's nodes are made when its
 * template's factory runs and not while Root does.
 */
namespace Vantorel.Gym;

/// <summary>Every window of the game.</summary>
public static class Windows
{
    /// <summary>
    /// A new window has to be added here, as Root takes its windows from this list alone. The
    /// entries are methods, so reading the list builds nothing.
    /// </summary>
    public static Func<Wiring, Node>[] All { get; } =
    [
        Hud.Build,
        Purse.Build,
        Toasts.Build,
        SaveFailureNotice.Build,
        BigDialog.Build,
        PleaseWaitWindow.Build,
        ConfirmationWindow.Build,
        SettingsWindow.Build,
        PrestigeWindow.Build,
        RewindWindow.Build,
        RoomSelectorWindow.Build,
        TrainerWindow.Build,
        DecorationsWindow.Build,
        GeneratorPurchaseWindow.Build,
        BoostForAdsWindow.Build,
        ShopWindow.Build,
        ChestInfoWindow.Build,
        ChestWindow.Build,
        WheelWindow.Build,
        UpgradeCardsWindow.Build,
        CardsWindow.Build,
        CardLadderWindow.Build,
        StarterPackWindow.Build,
        BattlePassWindow.Build,
        VipWindow.Build,
        DailyRewardWindow.Build,
        OfflineWindow.Build,
        PartyWindows.Start,
        PartyScreen.Build,
        PartyWindows.Reward,
        ResetWindows.Start,
        ResetWindows.Reward,
        TutorialOverlay.Build,
        DevConsoleWindow.Build,
    ];

    /// <summary>The canvas that the windows are under. In a wide window they keep to the middle.</summary>
    public static Canvas Root(Wiring w)
    {
        // The spread makes all the templates at once, in the order of the list. Each factory keeps
        // its own build method and the shared wiring.
        var preloader = new WindowsPreloader
        {
            Windows = [.. All.Select(build => new Template("Window", () => build(w)))],
            Out_ReadyUiVariable = w.Startup.InterfaceReady,
        };
        var column = new Node("Windows").Stretched().With(new SafeAreaProvider(), preloader);
        // The canvas is held in a variable because the root provider attached to it needs a
        // reference to it.
        var root = new Canvas(column) { Name = "Interface", FillsScreen = true };
        return root.With(
            new UIRootProvider(new() { Canvas = root }),
            new InterfaceSounds { Click = w.Audio.Click },
            w.Console.Configurator,
            w.Console.Gesture()
        );
    }
}
