using System.Diagnostics;

namespace Vantorel.WindowCheck;

/// <summary>A save that the game must not start on, as only a real file system can make one.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal static class Opening
{
    public static readonly Check[] Checks =
    [
        new("a folder as the save is refused", () => RefusedOn("data", path => Directory.CreateDirectory(path))),
        new(
            "a folder as the temporary save is refused",
            () => RefusedOn("data_temp", path => Directory.CreateDirectory(path))
        ),
        new("a pipe as the save is refused at once", () => RefusedOn("data", path => Tool("mkfifo", path))),
        new(
            "a save linked to an endless device is refused at once",
            () => RefusedOn("data", path => File.CreateSymbolicLink(path, "/dev/zero"))
        ),
        new("a save that the player may not read is refused and left as it is", Unreadable),
    ];

    private static void OneMachine(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.BuyMachine("1-1");
    }

    private static void RefusedOn(string name, Action<string> make)
    {
        using var desk = new Desk(OneMachine);
        var path = Path.Combine(desk.Folder, name);
        File.Delete(path);
        make(path);
        var before = Listing(desk);

        var watch = Stopwatch.StartNew();
        Ends($"{path} is not a file", desk.Launch());
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), $"The refusal took {watch.Elapsed.TotalSeconds:F0} s.");
        Assert.Equal(before, Listing(desk));
    }

    /// <summary>
    /// As root, who may read any file, the game runs as the user nobody, on a folder that nobody may write and a
    /// save that only root may read.
    /// </summary>
    private static void Unreadable()
    {
        using var desk = new Desk(OneMachine);
        var save = Path.Combine(desk.Folder, "data");
        var bytes = File.ReadAllBytes(save);
        File.SetUnixFileMode(save, UnixFileMode.None);
        string[] runner = [];
        (string, string?)[] environment = [];
        if (Environment.UserName == "root")
        {
            File.SetUnixFileMode(desk.Folder, (UnixFileMode)0x1FF);
            var display = Path.Combine(desk.Folder, "display");
            File.Copy(Environment.GetEnvironmentVariable("XAUTHORITY")!, display);
            File.SetUnixFileMode(display, (UnixFileMode)0x1A4);
            for (var folder = Path.GetDirectoryName(Executable.BuiltFile); folder is not null and not "/"; )
            {
                File.SetUnixFileMode(folder, File.GetUnixFileMode(folder) | (UnixFileMode)0x49);
                folder = Path.GetDirectoryName(folder);
            }
            runner = ["setpriv", "--reuid=65534", "--regid=65534", "--clear-groups", "--"];
            environment = [("XAUTHORITY", display), ("HOME", desk.Folder)];
        }
        var before = Listing(desk);

        Ends("cannot be opened", new Executable(runner, desk.Folder, desk.Arguments, environment));
        File.SetUnixFileMode(save, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(bytes, File.ReadAllBytes(save));
        Assert.Equal(before.Where(file => file != "log.txt"), Listing(desk).Where(file => file != "log.txt"));

        // Once the save may be read again, the gym is there.
        using var game = desk.Launch().WaitUntilPlayable();
        game.Signal("TERM");
        Assert.Equal(0, game.WaitForExit().Code);
        using var copy = desk.OpenCopy().WaitUntilPlayable();
        Assert.Equal("dumbbells", Assert.Single(copy.Generators).ResourceId);
    }

    private static void Ends(string reason, Executable launched)
    {
        using var game = launched.AnswerRefusal();
        var (code, _, errors) = game.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains("Nothing has been changed.", errors);
        Assert.Contains(reason, errors);
    }

    /// <summary>
    /// Every entry of the folder with its size, but the log, which the refusal is written to, and the lock that a
    /// running game holds.
    /// </summary>
    private static string[] Listing(Desk desk) =>
        [
            .. new DirectoryInfo(desk.Folder)
                .EnumerateFileSystemInfos()
                .Where(entry => entry.Name is not ("log.txt" or "lock"))
                .Select(entry => $"{entry.Name} {(entry is FileInfo { LinkTarget: null } file ? file.Length : 0)}")
                .Order(),
        ];

    private static void Tool(string file, params string[] arguments)
    {
        using var tool = Process.Start(file, arguments);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }
}
