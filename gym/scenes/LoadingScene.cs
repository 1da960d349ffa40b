/*
 * Builds the first screen and gives its moving parts to a Loader, which drives them from then on.
 * The game's own scene is not built here: it goes along as a template, whose function calls
 * GameScene.Build when it is run. The failure panel is in the tree from the start but inactive.
 */
using Vantorel.DV.Startup;

namespace Vantorel.Gym;

public static partial class Terms
{
    public static class Loading
    {
        public const string GameName = "App/name";
        public const string Waiting = "App/loading";
        public const string Failed = "App/load_failed";
    }
}

/// <summary>What the player sees first. It needs one picture, and nothing of the game behind it.</summary>
public static class LoadingScene
{
    /// <summary>
    /// Has to stay above the 1000 that SystemScreen gives its camera, as well as the game's 0 and
    /// 1.
    /// </summary>
    private const int AboveEveryCamera = 2000;

    private static readonly Color Backdrop = Color.Hex(0x45BCCB);

    public static Node Build(Wiring w)
    {
        // Assigned in the middle of the canvas expression below, so that the tree and the Loader
        // hold the same objects. The Loader must therefore be made after the canvas.
        Box bar;
        Label version;
        Node failure;
        var screen = new Canvas(
            new ScreenFill { Color = Backdrop, IsHitTarget = true },
            new Column(
                gap: 40,
                Kit.Title(Terms.Loading.GameName, size: 132, width: 980),
                Kit.Picture(Sprite.Of("app/title"), 960),
                Kit.Bar(760, 64, bar = Kit.BarFill(Palette.Likes)),
                Kit.Title(Terms.Loading.Waiting, size: 48)
            ).At(0, -30),
            failure = Kit.Panel(Kit.Sentence(Terms.Loading.Failed, height: 260))
                .Sized(900, 340)
                .At(0, 610)
                .Named("Load failure")
                .Inactive(),
            version = Kit.Number(size: 32).Docked(Anchor.Bottom, y: -44).Named("Version")
        )
        {
            Layer = RenderLayer.Overlay,
        };

        // The functions read w.Content only when they are called, while w.Startup.Ready is read
        // right here and must exist by the time of Build.
        return new Node("Loading", screen).With(
            new Camera { Layers = RenderLayer.Overlay, Depth = AboveEveryCamera },
            new Loader
            {
                DependencyDownloadList = () => w.Content.Downloads,
                GameScene = new Template("Game", () => GameScene.Build(w)),
                EssentialLoads = () => w.Content.LoadEssentials(),
                InitializedVariable = w.Startup.Ready,
                Group = screen,
                ProgressImage = bar,
                VersionText = version,
                FailureNotice = failure,
            }
        );
    }
}
