using System.Diagnostics;

namespace Quellstone.RemoteVariables.Utils;

/// <summary>Disposables that act on their first disposal only.</summary>
public static class Disposable
{
    public static readonly IDisposable Empty = new Subscription();

    public static IDisposable Create(Action disposeAction) => new Subscription(disposeAction);

    public static IDisposable CreateWithState<TState>(TState state, Action<TState> disposeAction) =>
        Create(() => disposeAction(state));
}

/// <summary>The manager's lines of the log.</summary>
internal static class Log
{
    private const string LogPrefix = "[RemoteVariablesManager]";

    // Defining this symbol traces every read. Without it, the two calls below are compiled away.
    private const string Tracing = "TRACE_REMOTE_VARIABLES";

    [Conditional(Tracing)]
    public static void DevLog(string message) => Vantorel.Engine.Log.Info($"{LogPrefix} {message}");

    [Conditional(Tracing)]
    public static void DevWarn(string message) => Warning(message);

    public static void Warning(string message) => Vantorel.Engine.Log.Warning($"{LogPrefix} {message}");

    public static void Error(string message, Exception? cause = null) =>
        Vantorel.Engine.Log.Error($"{LogPrefix} {message}", cause);
}
