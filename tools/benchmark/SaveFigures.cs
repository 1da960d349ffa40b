namespace Vantorel.Benchmark;

/// <summary>What saving costs the frame. The files are in memory, so the disk's flush comes on top.</summary>
internal static class SaveFigures
{
    public static void Measure(Report report)
    {
        report.Heading("The save");
        using var game = Screens.Start();

        // The wallet's change has died down by the last of the calm frames.
        Action calm = () => game.Frames();
        var frames = Meter.Race(() => Earn().Frames(), calm, calm, calm, calm);
        report.Add("a changed record, on top of its frame", frames[0] - frames[^1], "ms", atMost: 0.2);
        report.Add(
            "a forced save of everything",
            Meter.Race(() => Earn().Wiring.Storage.ForceSave())[0],
            "ms",
            atMost: 10
        );

        GameDriver Earn()
        {
            game.Likes++;
            return game;
        }
    }
}
