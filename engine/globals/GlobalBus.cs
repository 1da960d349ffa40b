namespace Vantorel.Engine;

/// <summary>Moves the batches of the globals through the frame. It only visits those that have something in them.</summary>
public sealed class GlobalBus
{
    private readonly List<Global> _queued = [];

    public int SubscriptionCount { get; internal set; }

    /// <summary>While the bus is closed, whatever is published belongs to the coming frame.</summary>
    internal bool IsOpen { get; private set; }

    internal void Queue(Global global)
    {
        if (global.IsQueued)
            return;
        global.IsQueued = true;
        _queued.Add(global);
    }

    internal void Open()
    {
        foreach (var global in _queued)
            global.OpenBatch();
        IsOpen = true;
    }

    internal void Deliver()
    {
        // A subscriber may publish, which lengthens the list.
        for (var i = 0; i < _queued.Count; i++)
            _queued[i].Deliver();
    }

    internal void Close()
    {
        IsOpen = false;
        Deliver();
        _queued.RemoveAll(static global => !(global.IsQueued = global.CloseBatch()));
    }
}
