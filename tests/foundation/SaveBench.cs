using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.Tests;

/// <summary>The game's own records and storage system on a bare stage, with a file layer that can be made to fail.</summary>
public sealed class SaveBench : IDisposable
{
    private readonly StageDriver _driver;

    public SaveBench(FlakyFiles files, string passPhrase = GymPlatform.DefaultPassPhrase)
    {
        _driver = new StageDriver(files: files);
        AppWiring.InstallDefaults();
        Wiring = new Wiring(
            new GymPlatform
            {
                Clock = _driver.Clock,
                Files = files,
                Seed = 1,
                PassPhrase = passPhrase,
            }
        );
        _driver.Show(Wiring.App.Lifecycle()).Install(Wiring.Wallet.WalletConfigurator(), Wiring.Storage.StorageSystem);
    }

    public StageDriver Stage => _driver;

    public Wiring Wiring { get; }

    public double Likes
    {
        get => Wiring.Wallet.Soft.Value.Amount;
        set => Wiring.Wallet.Soft.Value = CurrencyAmount.Soft(value);
    }

    public (double Likes, int Machines) State => (Likes, Stage.World.With<GeneratorComponent>().Count);

    /// <summary>A save with 100 likes and one machine.</summary>
    public static FlakyFiles SomeSave()
    {
        var files = new FlakyFiles();
        using var game = new SaveBench(files) { Likes = 100 };
        game.AddMachine();
        return files;
    }

    /// <summary>What the next start finds. Any error in its log fails the test.</summary>
    public static (double Likes, int Machines) StateIn(FlakyFiles files)
    {
        using var game = new SaveBench(files);
        return game.State;
    }

    public Entity AddMachine()
    {
        var machine = Stage.World.Create(new GeneratorComponent { ResourceId = "dumbbells", Level = 1 });
        machine.Add<DirtyStorageMarker>();
        return machine;
    }

    public void Dispose() => _driver.Dispose();
}

/// <summary>A data folder in memory, whose operations are numbered from 1. A write that fails leaves half a file.</summary>
public sealed class FlakyFiles : IFiles
{
    private readonly MemoryFiles _files = new();
    private Func<int, string, bool> _fails = (_, _) => false;
    private int _operations;

    public string Folder => "folder";

    /// <summary>How often the save has been replaced.</summary>
    public int Saves { get; private set; }

    public IDictionary<string, byte[]> Contents => _files.Contents;

    /// <summary>Takes the number of an operation from now on, and a description such as "Write data_temp".</summary>
    public void FailWhen(Func<int, string, bool> fails) => (_fails, _operations) = (fails, 0);

    /// <summary>What would be left if the game were killed now.</summary>
    public FlakyFiles Copy()
    {
        var copy = new FlakyFiles();
        foreach (var file in Contents)
            copy.Contents.Add(file);
        return copy;
    }

    public bool Exists(string name) => Attempt($"Exists {name}").Exists(name);

    public byte[] Read(string name) => Attempt($"Read {name}").Read(name);

    public void Write(string name, byte[] bytes)
    {
        _files.Write(name, bytes[..(bytes.Length / 2)]);
        Attempt($"Write {name}").Write(name, bytes);
    }

    public void Move(string from, string to)
    {
        Attempt($"Move {to}").Move(from, to);
        Saves += to == "data" ? 1 : 0;
    }

    public void Delete(string name) => Attempt($"Delete {name}").Delete(name);

    private MemoryFiles Attempt(string operation) =>
        _fails(++_operations, operation) ? throw new IOException($"{operation} fails.") : _files;
}
