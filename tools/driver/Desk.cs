using System.Diagnostics;

namespace Vantorel.Driver;

/// <summary>
/// A player's machine for the real executable: a data folder that is thrown away afterwards, and a time server on
/// loopback. A game without a display can write the folder's first save, and read what is in it at any time.
/// </summary>
public sealed class Desk : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("vantorel-");
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private readonly DateTime _opened = new VirtualClock().TrueTime;
    private readonly LoopbackTimeServer _server;

    /// <param name="save">Brings a game to the state that the executable will find.</param>
    public Desk(Action<GameDriver>? save = null)
    {
        if (save is not null)
        {
            using var game = GameDriver.Start(save);
            game.Quit();
            foreach (var (name, bytes) in game.Files.Contents)
                File.WriteAllBytes(Path.Combine(Folder, name), bytes);
            _opened = game.Clock.TrueTime;
            _watch.Restart();
        }
        _server = new LoopbackTimeServer(() => Now);
    }

    public string Folder => _folder.FullName;

    public LoopbackTimeServer TimeServer => _server;

    /// <summary>What the time server says.</summary>
    public DateTime Now => _opened + _watch.Elapsed;

    public string[] Arguments => ["--time-server", $"{_server.Address}"];

    /// <summary>Whether the time server hears every query and answers none.</summary>
    public bool IsTimeServerSilent
    {
        set => _server.Tamper = value ? _ => null : reply => reply;
    }

    public Executable Launch(params (string Name, string? Value)[] environment) => new(Folder, Arguments, environment);

    /// <summary>Starts a game without a display on a copy of the folder, and runs no frame.</summary>
    public GameDriver OpenCopy()
    {
        var game = new GameDriver();
        game.Clock.Advance(Now - game.Clock.TrueTime);
        foreach (var file in _folder.GetFiles().Where(file => file.Length > 0))
            game.Files.Write(file.Name, File.ReadAllBytes(file.FullName));
        return game.Launch();
    }

    public void Dispose()
    {
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
