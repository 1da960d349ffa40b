using Vantorel.Gym;

namespace Vantorel.Driver;

/// <summary>Plays the whole game.</summary>
public sealed partial class GameDriver : Driver<GameDriver>
{
    private readonly Func<GymPlatform, GymPlatform>? _adjust;
    private int _seed;
    private GymGame? _game;

    /// <summary>A game that has not been launched yet, so that its files and clock can be set first.</summary>
    /// <param name="adjust">Swaps parts of the platform for others.</param>
    public GameDriver(int seed = 1, Func<GymPlatform, GymPlatform>? adjust = null) => (_seed, _adjust) = (seed, adjust);

    public FakeTimeServers TimeServers => field ??= new(Clock);

    public GymGame Game => _game ?? throw new DriverException("The game is not running.");

    public Wiring Wiring => Game.Wiring;

    /// <summary>Starts a game and waits until it takes input.</summary>
    /// <param name="save">Brings a first game to the state that is wanted, which this one then finds in its save.</param>
    public static GameDriver Start(Action<GameDriver>? save = null, int seed = 1)
    {
        var game = new GameDriver(seed);
        try
        {
            game.Launch().WaitUntilPlayable();
            save?.Invoke(game);
            return save is null ? game : game.Restart();
        }
        catch
        {
            game.Quit();
            throw;
        }
    }

    /// <summary>Starts the game on the data folder as it stands, and runs no frame.</summary>
    public GameDriver Launch()
    {
        var platform = new GymPlatform
        {
            Clock = Clock,
            TimeServers = TimeServers,
            Files = Files,
            Seed = _seed++,
            LogSink = Record,
            RunInBackground = work => work(),
        };
        _game = new GymGame(_adjust?.Invoke(platform) ?? platform);
        return this;
    }

    public GameDriver WaitUntilPlayable() => WaitUntil(() => Game.IsPlayable);

    /// <summary>Quits, stays away for a while, and starts again on the same data folder.</summary>
    public GameDriver Restart(TimeSpan away = default)
    {
        Quit();
        Clock.Advance(away);
        return Launch().WaitUntilPlayable();
    }

    /// <summary>Dies without the chance to save, and starts again on what had reached the data folder.</summary>
    public GameDriver Crash()
    {
        var survivors = Files.Contents.ToArray();
        Quit();
        Files.Contents.Clear();
        foreach (var (name, bytes) in survivors)
            Files.Write(name, bytes);
        return Launch().WaitUntilPlayable();
    }

    /// <summary>Closes whatever has popped up, the top window first.</summary>
    public GameDriver CloseWindows()
    {
        while (Wait(1).CanTap("Close"))
            Tap("Close");
        return this;
    }

    public override void Quit()
    {
        _game?.Dispose();
        _game = null;
    }
}
