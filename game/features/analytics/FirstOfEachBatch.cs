namespace Vantorel.DV.ECS.Analytics;

/// <summary>
/// Collects the oldest payload of each frame's batch of an event, for a late system that must miss none, whatever
/// its place in the order. What is published after it in the late phase waits for the next frame.
/// </summary>
public sealed class FirstOfEachBatch<T> : IDisposable
{
    private readonly GlobalEvent<T> _source;
    private readonly List<T> _firsts = [];
    private readonly IDisposable _subscription;
    private int _frame = -1;

    public FirstOfEachBatch(GlobalEvent<T> source)
    {
        _source = source;
        _subscription = source.Subscribe(Receive);
    }

    /// <summary>Empties the collection, oldest batch first.</summary>
    public T[] TakeAll()
    {
        var taken = _firsts.ToArray();
        _firsts.Clear();
        return taken;
    }

    public void Dispose() => _subscription.Dispose();

    // A batch is delivered newest first, perhaps in two parts; its oldest payload is in the first part.
    private void Receive(T _)
    {
        if (_frame == Time.FrameCount)
            return;
        _frame = Time.FrameCount;
        _firsts.Add(_source.Batch[^1]);
    }
}
