namespace Vantorel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>The game's log, and the guards that turn a failing callback into a line of it. Safe on any thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? cause = null) =>
        Written?.Invoke(new(LogLevel.Error, message, cause));

    public static void Exception(Exception exception, string? source = null) =>
        Error(source is null ? exception.Message : $"{source}: {exception.Message}", exception);

    /// <summary>Calls each handler in turn. One that throws is logged, and the rest still run.</summary>
    public static void Invoke(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler, static handler => handler());
    }

    /// <inheritdoc cref="Invoke(Action)"/>
    public static void Invoke<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            try
            {
                handler(argument);
            }
            catch (Exception exception)
            {
                Exception(exception, NameOf(handler));
            }
        }
    }

    internal static void Guard<T>(T subject, Action<T> step)
        where T : class
    {
        try
        {
            step(subject);
        }
        catch (Exception exception)
        {
            Exception(exception, NameOf(subject));
        }
    }

    internal static void RemoveListeners() => Written = null;

    private static string NameOf(object subject) =>
        subject is Delegate callback
            ? $"{callback.Method.DeclaringType?.Name}.{callback.Method.Name}"
            : subject.GetType().Name;
}
