using Vantorel.Gym;

namespace Vantorel.Driver;

/// <summary>An empty stage with a camera, for trying a few systems or nodes on their own.</summary>
public sealed class StageDriver : Driver<StageDriver>
{
    private readonly Stage _stage;

    public StageDriver(int seed = 1, IFiles? files = null, IAudioOutput? speaker = null)
    {
        _stage = new Stage(
            new GymPlatform
            {
                Clock = Clock,
                Files = files ?? Files,
                Seed = seed,
                AudioOutput = speaker,
                LogSink = Record,
                RunInBackground = work => work(),
            }
        );
        _stage.Scenes.Load(
            new Node("Scene").With(new Camera { Layers = RenderLayer.World | RenderLayer.Interface }, new EventSystem())
        );
    }

    public World World => _stage.World;

    /// <summary>The game's variables and events, with none of its systems running.</summary>
    public Wiring Wiring => field ??= new((GymPlatform)_stage.Platform);

    public StageDriver Install(params GameSystem[] systems) => Show(new Node().With(new Installer(systems)));

    public StageDriver Show(Node node)
    {
        SceneTree.Spawn(node);
        return this;
    }

    public override void Quit() => _stage.Dispose();
}
