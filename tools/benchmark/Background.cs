namespace Vantorel.Benchmark;

/// <summary>
/// Where the game's work in the background runs. On the spot, as in a test, a wait in game time is sure to see it
/// done; on worker threads, as in the executable, it takes no time from the frames.
/// </summary>
internal static class Background
{
    public static bool OnWorkers { get; private set; }

    public static void Run(Action work)
    {
        if (OnWorkers)
            Task.Run(work);
        else
            work();
    }

    /// <summary>Runs the work in the background on worker threads while something is measured.</summary>
    public static T OnWorkerThreads<T>(Func<T> measure)
    {
        OnWorkers = true;
        try
        {
            return measure();
        }
        finally
        {
            OnWorkers = false;
        }
    }
}
