using System.Diagnostics;

namespace Vantorel.WindowCheck;

/// <summary>A disk that fills up, a folder that turns read-only, links and a lock that someone deletes.</summary>
internal static class HostileDisk
{
    private const string SaveName = "data";

    public static readonly Check[] Checks =
    [
        new("a full disk is shown, keeps the old save whole, and a quit on it fails in words", FullDisk),
        new("a folder made read-only during play saves again once it is writable", ReadOnlyForAWhile),
        new("a deleted lock file lets no second game onto the folder", DeletedLock),
        new("links in the data folder are replaced, and what they point to stays as it was", Links),
    ];

    private static void OneMachine(GameDriver game)
    {
        Saves.AfterTutorial(game);
        game.BuyMachine("1-1");
    }

    private static void FullDisk()
    {
        using var desk = new Desk(OneMachine);
        using var disk = SmallDisk.Under(desk.Folder);
        if (disk is null)
            return;
        var machine = Playing.Rehearse(desk, 540, 960, "dumbbells")[0];
        byte[] save;
        using (var game = desk.Launch().Resize(540, 960).WaitUntilPlayable())
        {
            disk.Fill();
            // A start may save, and a save may have been on its way as the disk filled: the save that is left then
            // is the one that must stay whole.
            game.PlayFor(0.5);
            save = File.ReadAllBytes(Path.Combine(desk.Folder, SaveName));
            for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 12; )
                game.Click(machine).PlayFor(0.5);
            game.Signal("TERM");
            var (code, _, errors) = game.WaitForExit();

            Assert.Equal(1, code);
            Assert.Contains("could not be saved", errors);
        }
        Assert.Equal(save, File.ReadAllBytes(Path.Combine(desk.Folder, SaveName)));
        Assert.False(File.Exists(Path.Combine(desk.Folder, "data_temp")), "Half a save is left on the full disk.");
    }

    private static void ReadOnlyForAWhile()
    {
        using var desk = new Desk(OneMachine);
        var machine = Playing.Rehearse(desk, 540, 960, "dumbbells")[0];
        var save = File.ReadAllBytes(Path.Combine(desk.Folder, SaveName));
        using var folder = new ReadOnlyFolder(desk.Folder);
        using (var game = desk.Launch().Resize(540, 960).WaitUntilPlayable())
        {
            if (!folder.Set(true))
            {
                Console.WriteLine("skipped: this machine cannot make a folder read-only for its own administrator");
                return;
            }
            for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < 12; )
                game.Click(machine).PlayFor(0.5);
            Assert.Equal(save, File.ReadAllBytes(Path.Combine(desk.Folder, SaveName)));

            folder.Set(false);
            var writable = DateTime.UtcNow;
            game.PlayFor(1.5);
            Assert.True(File.GetLastWriteTimeUtc(Path.Combine(desk.Folder, SaveName)) > writable, "No new save.");
            game.Signal("TERM");
            Assert.Equal(0, game.WaitForExit().Code);
        }
        using var copy = desk.OpenCopy().WaitUntilPlayable();
        Assert.True(copy.Likes > 0, "The likes collected while the folder was read-only are lost.");
    }

    private static void DeletedLock()
    {
        using var desk = new Desk();
        using var first = desk.Launch().WaitUntilPlayable();
        var lockFile = Path.Combine(desk.Folder, "lock");
        if (File.Exists(lockFile))
            File.Delete(lockFile);
        using var second = desk.Launch().AnswerRefusal();
        var (code, _, errors) = second.WaitForExit();

        Assert.Equal(1, code);
        Assert.Contains("already running", errors);
        Assert.False(first.Process.HasExited);
    }

    private static void Links()
    {
        using var desk = new Desk(OneMachine);
        using var outside = new TemporaryFolder();
        string[] names = ["data_temp", "preferences.json.tmp", "log.txt", "analytics.jsonl"];
        foreach (var name in names)
        {
            File.WriteAllText(Path.Combine(outside.Path, name), "not the game's");
            File.CreateSymbolicLink(Path.Combine(desk.Folder, name), Path.Combine(outside.Path, name));
        }
        var machine = Playing.Rehearse(desk, 540, 960, "dumbbells")[0];
        using (var game = desk.Launch().Resize(540, 960).WaitUntilPlayable())
        {
            game.Click(machine).PlayFor(3).Signal("TERM");
            Assert.Equal(0, game.WaitForExit().Code);
        }

        foreach (var name in names)
            Assert.Equal("not the game's", File.ReadAllText(Path.Combine(outside.Path, name)));
        using var copy = desk.OpenCopy().WaitUntilPlayable();
        Assert.True(copy.Likes > 0, "The save was not written.");
    }

    /// <summary>
    /// Permissions mean nothing to root, as which the build machine runs, and a mount with files open for writing
    /// cannot be made read-only; an immutable folder takes no new file and no rename, even from root.
    /// </summary>
    private sealed class ReadOnlyFolder(string folder) : IDisposable
    {
        public bool Set(bool isReadOnly)
        {
            using var change = Process.Start(
                new ProcessStartInfo("chattr", [isReadOnly ? "+i" : "-i", folder]) { RedirectStandardError = true }
            )!;
            change.WaitForExit();
            return change.ExitCode == 0;
        }

        public void Dispose() => Set(false);
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("vantorel-outside-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }

    /// <summary>A tmpfs of a few megabytes over a folder, which keeps the files that were in it.</summary>
    private sealed class SmallDisk : IDisposable
    {
        private readonly string _folder;

        private SmallDisk(string folder) => _folder = folder;

        /// <returns>Null, after saying so, where this machine lets nobody mount one.</returns>
        public static SmallDisk? Under(string folder)
        {
            var files = Directory.GetFiles(folder).Select(file => (file, File.ReadAllBytes(file))).ToList();
            if (!Mount("-t", "tmpfs", "-o", "size=4m", "tmpfs", folder))
            {
                Console.WriteLine("skipped: this machine lets no tmpfs be mounted, so no full or read-only disk");
                return null;
            }
            foreach (var (file, bytes) in files)
                File.WriteAllBytes(file, bytes);
            return new SmallDisk(folder);
        }

        public void Fill()
        {
            using var filler = new FileStream(Path.Combine(_folder, "filler"), FileMode.Create);
            var block = new byte[1 << 16];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException) { }
        }

        public void Dispose()
        {
            // The files go with the mount, which the desk then deletes.
            Process.Start("umount", ["-l", _folder])!.WaitForExit();
        }

        private static bool Mount(params string[] arguments)
        {
            using var mount = Process.Start(new ProcessStartInfo("mount", arguments) { RedirectStandardError = true })!;
            mount.WaitForExit();
            return mount.ExitCode == 0;
        }
    }
}
