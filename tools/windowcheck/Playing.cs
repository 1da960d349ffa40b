/*
 * Starts the real executable and checks its drawing, sound and memory, and that a tutorial played
 * by mouse reaches the save. Each check has its own desk and launches on that desk's folder,
 * waiting for log lines or for the game to be playable before it measures anything. Points to
 * click come from a game without a display: FirstMachine plays beside one through Lockstep, while
 * Rehearse works out a whole series of points beforehand for callers that then click alone.
 */
using SkiaSharp;

namespace Vantorel.WindowCheck;

/// <summary>The picture and the mouse.</summary>
internal static class Playing
{
    /// <summary>Set to "opengl" or "processor", it forces that way of drawing.</summary>
    public const string DrawingVariable = "VANTOREL_DRAWING";

    /// <summary>
    /// ShareOf looks for these two colours exactly, so a change of shade in the game's loading
    /// screen has to be made here too.
    /// </summary>
    private static readonly SKColor LoadingBackdrop = new(0x45, 0xBC, 0xCB);
    private static readonly SKColor Likes = new(0xFF, 0x4F, 0x7B);

    public static readonly Check[] Checks =
    [
        new("the loading screen fills its bar and fades into the room", Loading),
        new(
            "a new player is led to the first machine and collects from it, with OpenGL as asked",
            () => FirstMachine("OpenGL", 540, 960, (Playing.DrawingVariable, "opengl"))
        ),
        // A virtual display has no graphics card: its OpenGL is drawn by the processor.
        new(
            "a new player is led to the first machine and collects from it, in a wide window drawn by the processor, "
                + "which the game chooses over OpenGL that is not a graphics card's",
            () => FirstMachine("the processor: OpenGL here is", 1200, 700)
        ),
        new("without OpenGL, or when asked to, the game draws with the processor", OnTheProcessor),
        new("the game plays with an audio device and without one", Sound),
        new(
            "a window made far larger than the display takes no more than the display's worth, and gives it back when made small",
            HugeWindow
        ),
    ];

    /// <summary>Where to click for each name in turn, as a game without a display finds on the same save.</summary>
    public static Vector2[] Rehearse(Desk desk, int width, int height, params string[] names)
    {
        // The points hold only for a window of this same width and height.
        using var twin = desk.OpenCopy().Resize(width, height).WaitUntilPlayable();
        return Array.ConvertAll(
            names,
            name =>
            {
                // The second's wait lets what has just become tappable come to rest before its
                // place is read.
                var point = twin.WaitUntil(() => twin.CanTap(name)).Wait(1).PointOf(twin.Find(name));
                // The tap is really made, since it may open what the next name stands for: the
                // names must come in the order of play.
                twin.TapAt(point);
                return point;
            }
        );
    }

    /// <summary>
    /// A new player follows Coach through the first mission by clicks alone, and collects from the machine that it
    /// has them buy. The save keeps the machine, the likes and the mission that comes next.
    /// </summary>
    private static void FirstMachine(string drawing, int width, int height, params (string, string?)[] environment)
    {
        using var desk = new Desk();
        string[] machines;
        string next;
        // NaN marks that the first mission is not over yet; HasCollected puts the real number
        // here.
        var likesOnBuying = double.NaN;
        // The block ends both games before the folder is opened again below to read the save.
        using (
            var play = new Lockstep(
                desk,
                () => desk.Launch(environment).WaitForLog($"Drawing with {drawing}"),
                width,
                height
            )
        )
        {
            var twin = play.Twin;
            var state = twin.Wiring.Profile.TutorialState;
            next = twin.Wiring.Tutorial.Scenario.Main.Missions[1].Name;
            play.FollowTutorial(HasCollected, seconds: 60);
            machines = [.. twin.Generators.Select(machine => machine.ResourceId)];

            // The twin leads, so the window must first catch up, or it could be closed before it
            // has made the last collection.
            play.CatchUp().PlayFor(1).Close();
            Assert.Equal((0, "", ""), play.Window.WaitForExit());

            // Once the first mission is over, the likes are counted from what the player had then.
            bool HasCollected()
            {
                if (state.Value.CurrentMission != next)
                    return false;
                // The first call after the mission changes only notes the likes and returns false,
                // as no number exceeds itself. With 50 noted, a later call returns true once the
                // twin has more than 50.
                if (double.IsNaN(likesOnBuying))
                    likesOnBuying = twin.Likes;
                return twin.Likes > likesOnBuying;
            }
        }

        using var saved = desk.OpenCopy().WaitUntilPlayable();
        Assert.Equal(machines, saved.Generators.Select(machine => machine.ResourceId));
        // The number was noted in the twin but is held against the window's save, so this also
        // shows that the window's own click collected.
        Assert.True(saved.Likes > likesOnBuying, $"The save holds {saved.Likes} likes, no more than on buying.");
        var tutorial = saved.Wiring.Profile.TutorialState.Value;
        Assert.Equal((next, false), (tutorial.CurrentMission, tutorial.IsCompleted.Value));
    }

    private static void OnTheProcessor()
    {
        using var desk = new Desk();
        foreach (
            var (setting, line) in (((string, string?), string)[])
                [
                    (("SDL_OPENGL_LIBRARY", "/nowhere"), "Drawing with the processor: there is no OpenGL here"),
                    (
                        (Playing.DrawingVariable, "processor"),
                        $"Drawing with the processor, as {Playing.DrawingVariable} asks"
                    ),
                ]
        )
        {
            // Both settings run on one desk, so the game must have exited before the next round
            // launches on the same folder.
            using var game = desk.Launch(setting).WaitForLog(line).WaitUntilPlayable();
            game.Close();
            Assert.Equal(0, game.WaitForExit().Code);
        }
    }

    private static void HugeWindow()
    {
        const double Megabytes = 1e6;
        // A picture of the whole virtual display is 8 MB: the screen and what is kept of the scene take a few.
        const double DisplaysWorth = 150 * Megabytes;
        const double Leftover = 40 * Megabytes;
        using var desk = new Desk(Saves.FullRoom);
        using var game = desk.Launch().Resize(540, 960).WaitUntilPlayable().PlayFor(3);
        // Both limits are counted from this figure, so the game's ordinary needs drop out: from
        // 200 MB, the huge window may reach just under 350 MB, and the window made small again
        // just under 240 MB.
        var small = game.Process.WorkingSet64;

        game.Resize(32767, 32767).PlayFor(3);
        var huge = game.Process.WorkingSet64;
        Assert.True(huge < small + DisplaysWorth, $"{small / Megabytes:F0} MB grew to {huge / Megabytes:F0} MB.");

        game.Resize(540, 960).PlayFor(3);
        var after = game.Process.WorkingSet64;
        Assert.True(
            after < small + Leftover,
            $"{small / Megabytes:F0} MB, once small again, are {after / Megabytes:F0} MB."
        );
        game.Close();
        Assert.Equal(0, game.WaitForExit().Code);
    }

    private static void Loading()
    {
        using var desk = new Desk(Saves.AfterTutorial);
        using var game = desk.Launch().Resize(540, 960).WaitForLog("The first frame is on screen");
        List<SKBitmap> pictures = [];
        try
        {
            // Pictures are taken as fast as they come until the log says that loading is over, so
            // their number varies from run to run.
            while (!game.Log.Contains("The game takes input"))
                pictures.Add(game.Picture());
            using var room = game.Picture();

            // Only the unbroken run at the start counts; the first picture with half or less of
            // the backdrop ends it, and the fade is sought in those after it.
            var loading = pictures.TakeWhile(picture => ShareOf(picture, LoadingBackdrop) > 0.5).ToList();
            Assert.True(loading.Count >= 2, "The loading screen was not on show.");
            // Filling the bar must turn at least another hundredth of the picture to this colour
            // between the first and last loading pictures.
            Assert.True(ShareOf(loading[^1], Likes) > ShareOf(loading[0], Likes) + 0.01, "The bar did not fill.");
            // Halfway through the fade the picture is neither the loading screen nor the room.
            Assert.Contains(
                pictures.Skip(loading.Count),
                picture => ShareOf(picture, LoadingBackdrop) < 0.1 && ShareThatDiffers(picture, room) > 0.5
            );
            Assert.True(ShareOf(room, LoadingBackdrop) < 0.01);
        }
        finally
        {
            // The pictures hold native memory and are freed even when an assertion fails. The
            // loading list shares the same bitmaps, so it needs no disposal of its own.
            pictures.ForEach(picture => picture.Dispose());
        }
    }

    private static void Sound()
    {
        using var desk = new Desk();
        var recording = Path.Combine(desk.Folder, "sound.raw");
        // SDL's disk driver writes the sound to a file instead of playing it. The block ends this
        // game before the silent one starts, as a second game on one folder is refused.
        using (var game = desk.Launch(("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording)))
        {
            game.WaitUntilPlayable();
            // Silence is recorded as zeros, so a single other byte shows that something was
            // played.
            Executable.WaitUntil(() => File.ReadAllBytes(recording).AsSpan().ContainsAnyExcept((byte)0), "music");
        }

        using var silent = desk.Launch(("SDL_AUDIO_DRIVER", "none"));
        silent.WaitForLog("Playing silently").WaitUntilPlayable();
    }

    /// <summary>
    /// Averaging ones and zeros gives the share: 3 matching pixels of 4 make 0.75. Alpha is set to
    /// full first, so only red, green and blue decide.
    /// </summary>
    private static double ShareOf(SKBitmap picture, SKColor color) =>
        picture.Pixels.Average(pixel => pixel.WithAlpha(255) == color ? 1 : 0);

    /// <summary>
    /// Pixels are paired by index and Zip stops at the shorter list, so the share means something
    /// only for pictures of one size.
    /// </summary>
    private static double ShareThatDiffers(SKBitmap before, SKBitmap after) =>
        before.Pixels.Zip(after.Pixels).Average(pair => pair.First == pair.Second ? 0 : 1);
}
