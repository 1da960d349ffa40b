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

/// <summary>
/// The log of the running game, and the guards that turn a failing callback into a line of it. Safe on any thread:
/// work that a game started in the background writes to that game's log. Without a game, a line goes nowhere.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written
    {
        add => Stage.Current.Logged += value;
        remove
        {
            if (Stage.CurrentOrNone is { } stage)
                stage.Logged -= value;
        }
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? cause = null) => Write(new(LogLevel.Error, message, cause));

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

    private static void Write(LogEntry entry) => Stage.CurrentOrNone?.Write(entry);

    private static string NameOf(object subject) =>
        subject is Delegate callback
            ? $"{callback.Method.DeclaringType?.Name}.{callback.Method.Name}"
            : subject.GetType().Name;
}
