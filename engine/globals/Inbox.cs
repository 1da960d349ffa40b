namespace Vantorel.Engine;

/// <summary>
/// Collects an event's payloads for a late system that must not miss one, whatever its place in the order. What is
/// published in the late phase waits here for the next frame.
/// </summary>
public sealed class Inbox<T> : IDisposable
{
    private readonly List<T> _payloads = [];
    private readonly IDisposable _subscription;
    private int _frame;
    private int _earlierCount;

    public Inbox(GlobalEvent<T> source) => _subscription = source.Subscribe(Receive);

    /// <summary>Empties the inbox, oldest first.</summary>
    public T[] TakeAll()
    {
        var taken = _payloads.ToArray();
        _payloads.Clear();
        _earlierCount = 0;
        return taken;
    }

    public void Dispose() => _subscription.Dispose();

    // Each delivery comes newest first, and belongs behind what an earlier frame left.
    private void Receive(T payload)
    {
        if (_frame != Time.FrameCount)
            (_frame, _earlierCount) = (Time.FrameCount, _payloads.Count);
        _payloads.Insert(_earlierCount, payload);
    }
}
