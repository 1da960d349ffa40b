namespace Vantorel.Engine;

/// <summary>Runs an action the first time it is disposed.</summary>
public sealed class Subscription(Action? release = null) : IDisposable
{
    private Action? _release = release;

    public void Dispose() => Interlocked.Exchange(ref _release, null)?.Invoke();
}
