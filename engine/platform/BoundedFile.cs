using Serilog;
using Serilog.Core;

namespace Vantorel.Engine;

/// <summary>
/// A file of lines that cannot fill the disk: a full one is followed by a numbered one, and only the last two are
/// kept. If it cannot be written, the lines are dropped.
/// </summary>
public sealed class BoundedFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private readonly Logger _writer = new LoggerConfiguration()
        .WriteTo.File(
            path,
            outputTemplate: "{Line:l}\n",
            fileSizeLimitBytes: maxBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2
        )
        .CreateLogger();

    public void WriteLine(string line) => _writer.Information("{Line}", line);

    public void Dispose() => _writer.Dispose();
}
