/*
 * Queues posted continuations and polls pending waits, so that both go on inside the calls that
 * drive the frame. Resume runs the callbacks and then checks the ordinary waits;
 * ResumeAtEndOfFrame checks a list of its own. Only the posted queue takes calls from other
 * threads.
 */
using System.Collections.Concurrent;

namespace Vantorel.Engine;

/// <summary>Resumes the game's asynchronous code on the main thread, at a fixed point of the frame.</summary>
internal sealed class FrameScheduler : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly List<Waiter> _waits = [];
    private readonly List<Waiter> _endOfFrameWaits = [];

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public Task Until(Func<bool> isOver, CancellationToken cancellation, bool atEndOfFrame = false)
    {
        var wait = new Waiter(isOver, cancellation);
        (atEndOfFrame ? _endOfFrameWaits : _waits).Add(wait);
        return wait.Task;
    }

    public void Resume()
    {
        // What is posted or begun from here on waits for the next frame.
        var waitCount = _waits.Count;
        for (var left = _posted.Count; left > 0 && _posted.TryDequeue(out var post); left--)
            Log.Invoke(static post => post.Callback(post.State), post);
        Resume(_waits, waitCount);
    }

    public void ResumeAtEndOfFrame() => Resume(_endOfFrameWaits, _endOfFrameWaits.Count);

    private static void Resume(List<Waiter> waits, int count)
    {
        // Finishing a wait can run its continuation right here and add to this list, which would
        // break a foreach.
        for (var i = 0; i < count; i++)
            waits[i].Check();
        waits.RemoveAll(static wait => wait.Task.IsCompleted);
    }

    private sealed class Waiter(Func<bool> isOver, CancellationToken cancellation) : TaskCompletionSource
    {
        public void Check()
        {
            try
            {
                // Cancellation is noticed only at this check, and wins over a condition that is
                // also met.
                if (cancellation.IsCancellationRequested)
                    SetCanceled(cancellation);
                else if (isOver())
                    SetResult();
            }
            catch (Exception exception)
            {
                // A condition that throws fails its own task, and the waits after it are still
                // checked.
                TrySetException(exception);
            }
        }
    }
}
