using System.Collections.Concurrent;

namespace Vantorel.Ads;

/// <summary>Takes actions from any thread and runs them on the one that made it, in order and in a later frame.</summary>
internal sealed class MainThreadQueue
{
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;
    private readonly ConcurrentQueue<(Action Action, float Delay)> _syncCallbacks = new();
    private readonly List<TimedAction> _activeCallbacks = [];

    /// <param name="delay">Unscaled seconds.</param>
    public void CallFromMainThread(Action action, float delay = 0)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
            _activeCallbacks.Add(new TimedAction(action, Time.UnscaledElapsed + delay));
        else
            _syncCallbacks.Enqueue((action, delay));
    }

    public void RunDue()
    {
        while (_syncCallbacks.TryDequeue(out var handedOver))
            CallFromMainThread(handedOver.Action, handedOver.Delay);

        // An action may add to the list.
        for (var i = 0; i < _activeCallbacks.Count; i++)
        {
            var callback = _activeCallbacks[i];
            if (!callback.IsReadyForInvoke)
                continue;
            _activeCallbacks.RemoveAt(i--);
            Log.Invoke(callback.Action);
        }
    }

    private readonly record struct TimedAction(Action Action, double TimeToInvoke)
    {
        public bool IsReadyForInvoke => Time.UnscaledElapsed > TimeToInvoke;
    }
}
