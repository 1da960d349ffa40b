using System.Diagnostics;

namespace Vantorel.Benchmark;

internal static class Meter
{
    // Long enough for the runtime to have compiled the work fully.
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(1);
    private static readonly TimeSpan Trial = TimeSpan.FromSeconds(1);

    public static double Milliseconds(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> samples)
    {
        var sorted = samples.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>The usual milliseconds of each piece of work. They take turns, so a busy machine slows all alike.</summary>
    public static double[] Race(params Action[] rivals) => Race(Trial, rivals);

    /// <inheritdoc cref="Race(Action[])"/>
    public static double[] Race(TimeSpan trial, params Action[] rivals)
    {
        Rounds(WarmUp);
        var rounds = Rounds(trial);
        return [.. rivals.Select((_, rival) => rounds.Select(round => round[rival]).Median())];

        List<double[]> Rounds(TimeSpan duration)
        {
            var rounds = new List<double[]>();
            for (var watch = Stopwatch.StartNew(); watch.Elapsed < duration; )
                rounds.Add(Array.ConvertAll(rivals, Milliseconds));
            return rounds;
        }
    }

    /// <summary>The bytes that one go allocates, on average, once its buffers have grown.</summary>
    public static double Allocation(Action work, int times = 300)
    {
        for (var i = 0; i < times; i++)
            work();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < times; i++)
            work();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)times;
    }
}
