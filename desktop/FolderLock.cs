using System.Runtime.InteropServices;

namespace Vantorel.Desktop;

/// <summary>
/// Holds a data folder for one game. On Unix the lock is on the folder itself, which no file that is deleted or made
/// anew inside it can undo; elsewhere an open file of the folder, which the system does not let anyone delete. The
/// system lets go of either when the process ends, however it ends, so a lock is never stale.
/// </summary>
internal sealed partial class FolderLock : IDisposable
{
    private const int ReadOnly = 0;
    private const int Exclusive = 2;
    private const int WithoutWaiting = 4;

    private readonly int _folder = -1;
    private readonly FileStream? _file;

    private FolderLock(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            _file = new FileStream(Path.Combine(path, "lock"), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            return;
        }
        _folder = Open(path, ReadOnly);
        if (_folder < 0)
            throw new IOException($"The folder cannot be opened (error {Marshal.GetLastPInvokeError()}).");
        if (Lock(_folder, Exclusive | WithoutWaiting) != 0)
        {
            Close(_folder);
            throw new IOException("It is locked.");
        }
    }

    /// <exception cref="LaunchException">Another game holds the folder.</exception>
    public static FolderLock Take(string path)
    {
        try
        {
            return new FolderLock(path);
        }
        catch (IOException)
        {
            throw new LaunchException($"Another game is already running on the data folder \"{path}\".");
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        if (_folder >= 0)
            Close(_folder);
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
