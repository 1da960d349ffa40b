using System.Collections;
using System.Globalization;

namespace Vantorel.Engine;

/// <summary>A shared event or variable: what systems and views talk through.</summary>
public abstract class Global : Singleton
{
    private protected Global() { }

    /// <summary>Whether this frame's batch holds anything so far.</summary>
    public abstract bool IsPublished { get; }

    /// <summary>Whether something that was published for the next frame is still waiting.</summary>
    public abstract bool HasPending { get; }

    internal bool IsQueued { get; set; }

    private protected GlobalBus Bus { get; } = Stage.Current.Bus;

    /// <summary>The newest published value as text, for bindings and the log.</summary>
    public abstract string LastToString();

    internal abstract void OpenBatch();

    internal abstract void Deliver();

    /// <returns>Whether something waits for the coming frame.</returns>
    internal abstract bool CloseBatch();
}

/// <summary>Collects what is published into a batch for each frame.</summary>
public abstract class Global<T> : Global
{
    private readonly List<T> _batch = [];
    private readonly List<(T Value, bool Deferred)> _coming = [];
    private Action<T>[] _subscribers = [];
    private int _delivered;

    private protected Global() { }

    public sealed override bool IsPublished => _batch.Count > 0;

    /// <summary>What has been published in this frame, newest first.</summary>
    public Batch<T> Batch => new(_batch);

    /// <summary>The newest value of this frame's batch, which must not be empty.</summary>
    public T Newest => _batch[^1];

    public sealed override bool HasPending => _coming.Exists(static entry => entry.Deferred);

    public void CancelPending() => _coming.RemoveAll(static entry => entry.Deferred);

    /// <summary>
    /// Subscribers are called after the update systems and again after the late ones: for each new payload of an
    /// event, newest first, and once with the current value of a variable.
    /// </summary>
    public IDisposable Subscribe(Action<T> subscriber)
    {
        _subscribers = [.. _subscribers, subscriber];
        Bus.SubscriptionCount++;
        return new Subscription(() =>
        {
            var index = Array.IndexOf(_subscribers, subscriber);
            _subscribers = [.. _subscribers[..index], .. _subscribers[(index + 1)..]];
            Bus.SubscriptionCount--;
        });
    }

    internal sealed override void OpenBatch()
    {
        foreach (var (value, _) in _coming)
            _batch.Add(value);
        _coming.Clear();
    }

    internal sealed override void Deliver()
    {
        var from = _delivered;
        _delivered = _batch.Count;
        if (_delivered > from && _subscribers.Length > 0)
            Deliver(_batch, from, _delivered);
    }

    internal sealed override bool CloseBatch()
    {
        _batch.Clear();
        _delivered = 0;
        return _coming.Count > 0;
    }

    private protected static string TextOf(T value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private protected abstract void Deliver(List<T> batch, int from, int to);

    private protected void Enqueue(T value, bool nextFrame)
    {
        if (Bus.IsOpen && !nextFrame)
            _batch.Add(value);
        else
            _coming.Add((value, nextFrame));
        Bus.Queue(this);
    }

    private protected void Notify(T value)
    {
        var subscribers = _subscribers;
        foreach (var subscriber in subscribers)
        {
            // An earlier one may have ended this subscription, by destroying its owner.
            if (subscribers == _subscribers || _subscribers.Contains(subscriber))
                Log.Invoke(subscriber, value);
        }
    }
}

/// <summary>One frame's publications, newest first. What is published during a walk is not part of it.</summary>
public readonly struct Batch<T>(List<T> values) : IReadOnlyList<T>
{
    public int Count => values.Count;

    public T this[int index] => values[^(index + 1)];

    public Enumerator GetEnumerator() => new(values);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<T> values) : IEnumerator<T>
    {
        private int _index = values.Count;

        public readonly T Current => values[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => --_index >= 0;

        public readonly void Dispose() { }

        readonly void IEnumerator.Reset() => throw new NotSupportedException();
    }
}
