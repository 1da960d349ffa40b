namespace Vantorel.Tests;

/// <summary>Every text that a player can see is large enough to read and stays on the shape that it is written on.</summary>
public class ReadabilityTests
{
    [Theory]
    [InlineData("en")]
    [InlineData("es")]
    [InlineData("de")]
    public void Every_window_of_the_gym_can_be_read(string language)
    {
        using var game = GameDriver.Start(Saves.Everything);
        game.FrameSeconds = 1 / 30f;
        game.ExpectError("- Cancelled");
        game.Wiring.Settings.ChooseLanguage.Publish(language);
        game.Resize(540, 960).Wait(1.5);
        var faults = new List<string>(game.UnreadableTexts());

        var controls = game.Find("Hud")
            .Subtree()
            .OfType<Selectable>()
            .Where(control => control.IsInteractable && game.CanHit(control))
            .Select(control => control.Path)
            .Distinct()
            .ToList();
        Assert.NotEmpty(controls);
        foreach (var control in controls)
        {
            game.CloseWindows();
            if (game.CanTap("BackButton"))
                game.Tap("BackButton").Wait(1);
            if (game.FindAll(control).FirstOrDefault(game.CanHit) is not { } node)
                continue;
            game.TapAt(game.PointOf(node)).Wait(1.5);
            faults.AddRange(game.UnreadableTexts().Select(fault => $"{control}: {fault}"));
        }

        Assert.Empty(faults.Distinct());
    }
}
