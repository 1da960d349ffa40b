/*
 * Walks through the windows of the gym in each language and collects the texts that the driver
 * reports as unreadable. ControlsUnder lists what can be tapped, TapFromGym goes back to the gym
 * and opens a control, and TryTap does the tapping. Each fault is prefixed with the way that led
 * to it, and the list is asserted empty only at the end, so one run shows them all.
 */
namespace Vantorel.Tests;

/// <summary>Every text that a player can see is large enough to read and stays on the shape that it is written on.</summary>
public class ReadabilityTests
{
    /// <summary>The controls in a window that only say no, and lead nowhere new.</summary>
    private static readonly string[] WaysOut = ["Close", "BackButton", "Cancel", "Later", "No"];

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void Every_window_of_the_gym_and_every_window_that_those_open_can_be_read(string language)
    {
        using var game = Start(language, Saves.Everything);
        var faults = new List<string>(game.UnreadableTexts());
        // The paths are gathered into a list before the first tap, because tapping changes which
        // controls can be hit.
        var controls = ControlsUnder(game, game.Find("Hud")).ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            // A control of the gym has to be reachable again, so failing here ends the test. An
            // inner control that can't be reached is merely skipped below.
            Assert.True(TapFromGym(game, control), $"The gym's {control} cannot be reached again.");
            faults.AddRange(game.UnreadableTexts().Select(fault => $"{control}: {fault}"));
            var inner = ControlsUnder(game, game.Stage.Scenes.Root)
                .Where(path => !path.Contains("/Hud/") && !WaysOut.Contains(path.Split('/')[^1]))
                .ToList();
            foreach (var next in inner)
            {
                // The outer window is opened afresh for every inner control, since the previous
                // tap may have closed or covered it.
                if (TapFromGym(game, control) && TryTap(game, next))
                    faults.AddRange(game.UnreadableTexts().Select(fault => $"{control} > {next}: {fault}"));
            }
        }
        Assert.Empty(faults.Distinct());
    }

    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void The_play_modes_and_the_windows_of_a_new_gym_can_be_read(string language)
    {
        var faults = new List<string>();
        // The first game is disposed of at the end of this block, before the second one starts
        // from another save.
        using (var game = Start(language, Saves.Everything))
        {
            game.Tap("UpgradeButton").Wait(1.5);
            faults.AddRange(game.UnreadableTexts().Select(fault => $"upgrade mode: {fault}"));
            game.Tap("BackButton").Wait(1).Tap("Coach").Wait(1.5);
            faults.AddRange(game.UnreadableTexts().Select(fault => $"followers: {fault}"));
            game.Tap("GetFollowers").Wait(1.5);
            faults.AddRange(game.UnreadableTexts().Select(fault => $"reset offer: {fault}"));
        }

        using (var game = Start(language, Saves.AfterTutorial))
        {
            game.Likes = 1e6;
            foreach (var thing in new[] { "Coach", "Trainer placement 1", "Placement 1-1", "Placement 1-2" })
            {
                game.CloseWindows().Wait(1);
                if (TryTap(game, thing))
                    faults.AddRange(game.UnreadableTexts().Select(fault => $"{thing}: {fault}"));
            }
        }
        Assert.Empty(faults.Distinct());
    }

    private static GameDriver Start(string language, Action<GameDriver> save)
    {
        var game = GameDriver.Start(save);
        game.FrameSeconds = 1 / 30f;
        game.ExpectError("- Cancelled");
        game.Wiring.Settings.ChooseLanguage.Publish(language);
        game.Resize(540, 960).Wait(1.5);
        return game;
    }

    /// <summary>Leaves whatever is open by its ways out, as a player would, and taps a control of the gym.</summary>
    private static bool TapFromGym(GameDriver game, string control)
    {
        const int MostTaps = 20;
        game.CloseWindows();
        // Stops as soon as the control can be hit. Otherwise it taps the first available way out,
        // in the order of the list, or the middle of the screen if there is none. After 20 taps it
        // gives up, and TryTap then returns false if the control is still out of reach.
        for (var taps = 0; taps < MostTaps && !game.FindAll(control).Any(game.CanHit); taps++)
        {
            if (WaysOut.FirstOrDefault(game.CanTap) is { } exit)
                game.Tap(exit).Wait(1);
            else
                game.TapAt(Screen.Size / 2).Wait(0.5);
        }
        return TryTap(game, control);
    }

    /// <summary>
    /// Several nodes may match the path; the first that can be hit is tapped. When none can,
    /// nothing is tapped and there is no wait.
    /// </summary>
    private static bool TryTap(GameDriver game, string path)
    {
        if (game.FindAll(path).FirstOrDefault(game.CanHit) is not { } node)
            return false;
        game.TapAt(game.PointOf(node)).Wait(1.5);
        return true;
    }

    /// <summary>
    /// The query runs only when it is enumerated, so a caller has to turn it into a list before it
    /// taps anything.
    /// </summary>
    private static IEnumerable<string> ControlsUnder(GameDriver game, Node root) =>
        root.Subtree()
            .OfType<Selectable>()
            .Where(control => control.IsInteractable && game.CanHit(control))
            .Select(control => control.Path)
            .Distinct();
}
