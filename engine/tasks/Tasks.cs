namespace Vantorel.Engine;

/// <summary>Waits on the frame loop. None ends in the call that began it, and none ends once the game has quit.</summary>
public static class Tasks
{
    private static FrameScheduler Scheduler => Stage.Current.Scheduler;

    public static Task NextFrame(CancellationToken cancellation = default) => Frames(1, cancellation);

    public static Task Frames(int count, CancellationToken cancellation = default)
    {
        var due = Time.FrameCount + count;
        return Until(() => Time.FrameCount >= due, cancellation);
    }

    /// <summary>Resumes after the late systems.</summary>
    public static Task EndOfFrame(CancellationToken cancellation = default) =>
        Scheduler.Until(static () => true, cancellation, atEndOfFrame: true);

    public static Task Delay(double seconds, CancellationToken cancellation = default)
    {
        var due = Time.Elapsed + seconds;
        return Until(() => Time.Elapsed >= due, cancellation);
    }

    public static Task DelayUnscaled(double seconds, CancellationToken cancellation = default)
    {
        var due = Time.UnscaledElapsed + seconds;
        return Until(() => Time.UnscaledElapsed >= due, cancellation);
    }

    /// <summary>Calls back after some unscaled seconds.</summary>
    public static void AfterUnscaled(double seconds, Action callback)
    {
        Run().Forget();

        async Task Run()
        {
            await DelayUnscaled(seconds);
            callback();
        }
    }

    /// <summary>Asks once a frame.</summary>
    public static Task Until(Func<bool> condition, CancellationToken cancellation = default) =>
        Scheduler.Until(condition, cancellation);

    /// <summary>Runs work on a worker thread. Whoever awaits it resumes on the main thread.</summary>
    public static Task<T> InBackground<T>(Func<T> work)
    {
        var completion = new TaskCompletionSource<T>();
        Stage.Current.Platform.RunInBackground(() =>
        {
            try
            {
                completion.SetResult(work());
            }
            catch (Exception exception)
            {
                completion.SetException(exception);
            }
        });
        return completion.Task;
    }

    /// <inheritdoc cref="InBackground{T}"/>
    public static Task InBackground(Action work) =>
        InBackground(() =>
        {
            work();
            return true;
        });

    /// <summary>Lets a task run on its own. Its failure is logged; its cancellation is no failure.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException) { }
        catch (Exception exception)
        {
            Log.Exception(exception, "Task");
        }
    }
}
