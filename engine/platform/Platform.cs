namespace Vantorel.Engine;

/// <summary>Everything the engine needs from the machine. A test fills it with fakes.</summary>
public record Platform
{
    public required IClock Clock { get; init; }

    /// <summary>The data folder: the save, the preferences and whatever else must outlive the process.</summary>
    public required IFiles Files { get; init; }

    /// <summary>Seeds <see cref="Chance"/>, so that a run can be repeated.</summary>
    public required int Seed { get; init; }

    /// <summary>Without one the game is silent.</summary>
    public IAudioOutput? AudioOutput { get; init; }

    /// <summary>Hears every line of the log, from the first one on and from any thread.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Runs work off the main thread. A test runs it on the spot, which keeps its frames repeatable.</summary>
    public Action<Action> RunInBackground { get; init; } = work => Task.Run(work);
}

public interface IClock
{
    /// <summary>The device's clock, which the player can set to anything.</summary>
    DateTime UtcNow { get; }

    /// <summary>Never jumps, and includes time asleep.</summary>
    TimeSpan SinceBoot { get; }

    /// <summary>Differs after every reboot. Empty where the system has no such thing.</summary>
    string BootId { get; }

    TimeZoneInfo TimeZone { get; }

    /// <summary>What the device's clock shows.</summary>
    DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, TimeZone);
}
