using Vantorel.DV.Startup;

namespace Vantorel.Gym;

/// <summary>The whole game. The executable, the tests and the tools all start it this one way.</summary>
public sealed class GymGame : IDisposable
{
    private readonly Node _loadingScene;

    public GymGame(GymPlatform platform)
    {
        Stage = new Stage(platform);
        AppWiring.InstallDefaults();
        Wiring = new Wiring(platform);
        // A save that the game must not start on is refused before any frame can change a file.
        Wiring.Storage.System.Open();
        _loadingScene = Stage.Scenes.Load(LoadingScene.Build(Wiring));
        App.Main([
            new Template("Lifecycle", Wiring.App.Lifecycle),
            new Template("App systems", () => new Node().With(new Installer(Installers.App(Wiring)))),
        ]);
    }

    public Stage Stage { get; }

    public Wiring Wiring { get; }

    /// <summary>Whether the loading screen has gone and the game takes input.</summary>
    public bool IsPlayable => _loadingScene.IsDestroyed;

    /// <summary>Quits and saves.</summary>
    public void Dispose()
    {
        Stage.Settle();
        Stage.Dispose();
    }
}
