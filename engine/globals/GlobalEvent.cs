namespace Vantorel.Engine;

/// <summary>A shared event with a payload.</summary>
public class GlobalEvent<T> : Global<T>
{
    /// <summary>Only the systems that run later in this frame will see it.</summary>
    public void Publish(T payload) => Enqueue(payload, nextFrame: false);

    /// <summary>Every system will see it, in the next frame.</summary>
    public void PublishNextFrame(T payload) => Enqueue(payload, nextFrame: true);

    public override string LastToString() => IsPublished ? TextOf(Newest) : "";

    private protected sealed override void Deliver(List<T> batch, int from, int to)
    {
        for (var i = to - 1; i >= from; i--)
            Notify(batch[i]);
    }
}

/// <summary>A shared event without a payload.</summary>
public class GlobalEvent : GlobalEvent<ValueTuple>
{
    public void Publish() => Publish(default);

    public void PublishNextFrame() => PublishNextFrame(default);

    public IDisposable Subscribe(Action subscriber) => Subscribe(_ => subscriber());
}
