namespace Vantorel.Gym;

/// <summary>The whole game. The executable, the tests and the tools all start it this one way.</summary>
public sealed class GymGame : IDisposable
{
    public GymGame(GymPlatform platform)
    {
        Stage = new Stage(platform);
        Wiring = new Wiring(platform);
        Stage.Scenes.Load(new Node("[AppInstallers]").With(new Installer(Installers.App(Wiring))));
        Stage.Scenes.Load(GameScene.Build(Wiring));
    }

    public Stage Stage { get; }

    public Wiring Wiring { get; }

    /// <summary>Whether the loading screen has gone and the game takes input.</summary>
    public bool IsPlayable => Time.FrameCount > 0;

    /// <summary>Quits and saves.</summary>
    public void Dispose() => Stage.Dispose();
}
