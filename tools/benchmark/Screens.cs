namespace Vantorel.Benchmark;

/// <param name="Open">Starts a game and plays up to the screen.</param>
/// <param name="Taps">The names of what the player keeps tapping there.</param>
internal sealed record GameScreen(string Name, Func<GameDriver> Open, params string[] Taps);

/// <summary>The screens that are measured. To add one, add a line.</summary>
internal static class Screens
{
    /// <summary>The save that asks the most of the machine.</summary>
    public static readonly Action<GameDriver> Fullest = Saves.AfterTutorial;

    public static readonly GameScreen[] All = [new("The empty gym", () => GameDriver.Start(Saves.AfterTutorial))];
}
