namespace Vantorel.Benchmark;

/// <summary>Coming back must cost the same however long the player was away.</summary>
internal static class AbsenceFigures
{
    private const int FramesOfComingBack = 10;

    /// <summary>The same, give or take the noise of the machine.</summary>
    private const double Same = 1.25;

    public static void Measure(Report report)
    {
        report.Heading("Coming back");
        using var game = Screens.Start();
        var times = Meter.Race(() => ComeBack(TimeSpan.FromHours(1)), () => ComeBack(TimeSpan.FromDays(365)));
        report.Add("pausing, and ten frames after an hour", times[0], "ms");
        report.Add("  after a year, against that", times[1] / times[0], "times", atMost: Same);

        void ComeBack(TimeSpan away) => game.Minimise(away).Frames(FramesOfComingBack - 1);
    }
}
