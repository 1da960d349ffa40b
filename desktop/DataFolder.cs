/*
 * Claims the folder that the game writes to and gives access to it through Files and WriteToLog.
 * Claim makes the folder if need be, tests it and only then has the constructor lock it. The lock
 * is held until Dispose, so the game must have saved by then.
 */
namespace Vantorel.Desktop;

/// <summary>The folder of the save and the log, held by one game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    private readonly FolderLock _lock;
    private readonly BoundedFile _log;

    private DataFolder(string path)
    {
        // Locked before the log is opened, so that a second game is turned away without touching
        // the first one's log.
        _lock = FolderLock.Take(path);
        _log = new BoundedFile(Path.Combine(path, "log.txt"));
        Files = new DiskFiles(path);
    }

    public static string Default =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            CommandLine.Name
        );

    public IFiles Files { get; }

    public static DataFolder Claim(string path)
    {
        try
        {
            path = Directory.CreateDirectory(path).FullName;
            // An existing folder may still be read-only, so a throwaway file tests it. This
            // precedes the lock, as FolderLock.Take reports any IOException as another running
            // game.
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            return new DataFolder(path);
        }
        catch (Exception exception) when (exception.IsFileFailure() || exception is ArgumentException)
        {
            throw new LaunchException($"The data folder \"{path}\" cannot be written: {exception.Message}");
        }
    }

    /// <summary>Errors also go to standard error, without their stack traces.</summary>
    public void WriteToLog(LogEntry entry)
    {
        _log.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {entry}");
        if (entry.Level == LogLevel.Error)
            Console.Error.WriteLine($"{CommandLine.Name}: {entry.Message}");
    }

    public void Dispose()
    {
        _log.Dispose();
        _lock.Dispose();
    }
}
