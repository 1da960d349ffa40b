using System.Diagnostics;
using SkiaSharp;

namespace Vantorel.Driver;

/// <summary>
/// One run of the real executable, seen from outside: by its log, its output and its window. The window is worked
/// with xdotool and photographed with ImageMagick.
/// </summary>
public sealed class Executable : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;
    private readonly string _logFile;
    private readonly int _earlierLog;

    /// <param name="environment">Variables to set, or with a null to remove.</param>
    public Executable(string dataFolder, string[] arguments, params (string Name, string? Value)[] environment)
        : this([], dataFolder, arguments, environment) { }

    /// <param name="runner">A command that runs the game, such as one that runs it as another user.</param>
    public Executable(
        string[] runner,
        string dataFolder,
        string[] arguments,
        params (string Name, string? Value)[] environment
    )
    {
        _logFile = Path.Combine(dataFolder, "log.txt");
        _earlierLog = Log.Length;
        string[] command = [.. runner, BuiltFile, "--data-dir", dataFolder, .. arguments];
        var start = Command(command[0], command[1..]);
        start.WorkingDirectory = Path.GetTempPath();
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        _process = Process.Start(start)!;
        (_output, _errors) = (_process.StandardOutput.ReadToEndAsync(), _process.StandardError.ReadToEndAsync());
    }

    /// <summary>Unless set, the one that was built in the same configuration as the tool that asks.</summary>
    public static string BuiltFile { get; set; } =
        Path.Combine(
            AppContext.BaseDirectory,
            "../../desktop",
            new DirectoryInfo(AppContext.BaseDirectory).Name,
            "vantorel-gym"
        );

    /// <summary>What this run has written to the log so far.</summary>
    public string Log => File.Exists(_logFile) ? File.ReadAllText(_logFile)[_earlierLog..] : "";

    public Process Process
    {
        get
        {
            _process.Refresh();
            return _process;
        }
    }

    private string Window => field ??= Run("xdotool", "search", "--sync", "--onlyvisible", "--pid", $"{_process.Id}");

    public static void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (watch.Elapsed > Patience)
                throw new DriverException($"Waited in vain for {what}.");
        }
    }

    public Executable WaitForLog(string text)
    {
        WaitUntil(() => _process.HasExited || Log.Contains(text), $"\"{text}\" in the log");
        return Log.Contains(text) ? this : throw new DriverException($"The game ended early: {_errors.Result}");
    }

    public Executable WaitUntilPlayable() => WaitForLog("The game takes input");

    public (int Code, string Output, string Errors) WaitForExit()
    {
        WaitUntil(() => _process.HasExited, "the game to end");
        return (_process.ExitCode, _output.Result, _errors.Result);
    }

    /// <summary>
    /// Presses Return on the box that tells a player from the desktop why the game stopped, which takes the focus
    /// when it comes, until the game ends.
    /// </summary>
    public Executable AnswerRefusal()
    {
        var presses = 0;
        for (var watch = Stopwatch.StartNew(); !_process.WaitForExit(TimeSpan.FromSeconds(1)); presses++)
        {
            if (watch.Elapsed > Patience)
                throw new DriverException("The refusal never closed.");
            Work("key", "Return");
        }
        return presses > 0 ? this : throw new DriverException("The game ended without a word for the desktop.");
    }

    public Executable PlayFor(double seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return this;
    }

    public Executable Click(Vector2 point) =>
        Work("mousemove", "--window", Window, $"{(int)point.X}", $"{(int)point.Y}", "click", "1");

    public Executable Resize(int width, int height) => Work("windowsize", Window, $"{width}", $"{height}");

    public Executable Minimise() => Work("windowminimize", "--sync", Window);

    public Executable Restore() => Work("windowactivate", "--sync", Window);

    /// <summary>Has the window manager ask the window to close, as the button in the title bar does.</summary>
    public void Close() => Restore().Work("key", "alt+F4");

    public void Signal(string name) => Run("sh", "-c", $"kill -s {name} {_process.Id}");

    public SKBitmap Picture()
    {
        var file = Path.ChangeExtension(_logFile, "png");
        Run("import", "-window", Window, file);
        return SKBitmap.Decode(file);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    private Executable Work(params string[] arguments)
    {
        Run("xdotool", arguments);
        return this;
    }

    private static ProcessStartInfo Command(string file, string[] arguments) =>
        new(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };

    private static string Run(string file, params string[] arguments)
    {
        using var tool = Process.Start(Command(file, arguments))!;
        if (tool.WaitForExit(Patience) && tool.ExitCode == 0)
            return tool.StandardOutput.ReadToEnd().Trim();
        tool.Kill();
        throw new DriverException($"{file} {string.Join(" ", arguments)} failed: {tool.StandardError.ReadToEnd()}");
    }
}
