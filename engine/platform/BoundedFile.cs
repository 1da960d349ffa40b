using Serilog;
using Serilog.Core;

namespace Vantorel.Engine;

/// <summary>
/// A file of lines that cannot fill the disk: a full one is followed by a numbered one, and only the last two are
/// kept. If it cannot be written, the lines are dropped, and closing it never fails.
/// </summary>
public sealed class BoundedFile : IDisposable
{
    private readonly Logger _writer;

    public BoundedFile(string path, long maxBytes = 1 << 20)
    {
        TakeAwayLinks(path);
        _writer = new LoggerConfiguration()
            .WriteTo.File(
                path,
                outputTemplate: "{Line:l}\n",
                fileSizeLimitBytes: maxBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2
            )
            .CreateLogger();
    }

    public void WriteLine(string line)
    {
        try
        {
            _writer.Information("{Line}", line);
        }
        catch (Exception exception) when (exception.IsFileFailure()) { }
    }

    /// <summary>On a full disk the last lines cannot be flushed, which must not stop a quit.</summary>
    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception exception) when (exception.IsFileFailure()) { }
    }

    /// <summary>Lines are appended, which would follow a link: the file and its numbered followers must be real.</summary>
    private static void TakeAwayLinks(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var pattern = $"{Path.GetFileNameWithoutExtension(path)}*{Path.GetExtension(path)}";
        try
        {
            foreach (var file in Directory.EnumerateFileSystemEntries(folder, pattern).Where(Links.IsLink))
                File.Delete(file);
        }
        catch (Exception exception) when (exception.IsFileFailure() || exception is DirectoryNotFoundException) { }
    }
}
