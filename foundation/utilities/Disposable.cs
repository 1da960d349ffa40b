/*
 * Wraps an action in a Subscription, handed out as a plain IDisposable; CreateWithState captures
 * its state at the call for later use.
 */
namespace Vantorel.Core.Utils.Disposables;

/// <summary>Disposables that act the first time only.</summary>
public static class Disposable
{
    public static readonly IDisposable Empty = new Subscription();

    public static IDisposable Create(Action action) => new Subscription(action);

    public static IDisposable CreateWithState<TState>(TState state, Action<TState> action) =>
        new Subscription(() => action(state));
}
