using System.Collections.Concurrent;
using SkiaSharp;

namespace Vantorel.Driver;

public sealed class DriverException(string message) : Exception(message);

/// <summary>
/// Runs a stage without a display, on virtual time, and acts on it as a player does: by pointer events at places on
/// the screen. An error in the log that was not expected fails the frame in which it was written.
/// </summary>
public abstract class Driver<TSelf> : IDisposable
    where TSelf : Driver<TSelf>
{
    private const int Mouse = 0;
    private const float Patience = 10;

    private readonly ConcurrentQueue<LogEntry> _log = new();
    private readonly ConcurrentQueue<LogEntry> _unexpected = new();
    private readonly List<string> _expected = [];

    /// <summary>Told of every tap, with where it was: a rehearsal for the real executable listens to it.</summary>
    public event Action<Vector2>? Tapping;

    public VirtualClock Clock { get; } = new();

    public MemoryFiles Files { get; } = new();

    public IEnumerable<LogEntry> Logged => _log;

    public float FrameSeconds { get; set; } = 1 / 60f;

    public Stage Stage => Stage.Current;

    private TSelf Self => (TSelf)this;

    /// <summary>From now on, errors that contain this text are no failure.</summary>
    public TSelf ExpectError(string text)
    {
        _expected.Add(text);
        return Self;
    }

    public bool HasLogged(string text) => _log.Any(entry => entry.ToString().Contains(text));

    /// <summary>What a file of lines in the data folder holds so far.</summary>
    public string[] ReadLines(string fileName)
    {
        using var file = new FileStream(
            Path.Combine(Files.Folder, fileName),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        return new StreamReader(file).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    public TSelf Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
            Stage.Frame(FrameSeconds);
            FailOnErrors();
        }
        return Self;
    }

    public TSelf Wait(double seconds) => Frames((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    public TSelf WaitUntil(
        Func<bool> condition,
        double seconds = Patience,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    ) => TryWaitUntil(condition, seconds) ? Self : throw new DriverException($"Waited {seconds} s in vain for {what}.");

    /// <summary>Runs frames until a task of the game has ended, and passes on its failure.</summary>
    public TSelf Await(Task task)
    {
        WaitUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
        return Self;
    }

    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    /// <summary>Minimises the game, lets time pass, and restores it.</summary>
    public TSelf Minimise(TimeSpan duration)
    {
        Stage.Doze();
        Clock.Advance(duration);
        Stage.Doze();
        Stage.SetPaused(false);
        return Frames();
    }

    public TSelf Resize(int width, int height)
    {
        Stage.ScreenSize = new Vector2(width, height);
        return Frames();
    }

    /// <summary>The nodes of a name that a player can see. "Shop/Buy" is any "Buy" somewhere under a "Shop".</summary>
    public IEnumerable<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return ShownUnder(Stage.Scenes.Root, names[^1])
            .Where(node => names.All(name => node.Lineage().Any(above => above.Name == name)));
    }

    public Node Find(string path) =>
        FindAll(path).FirstOrDefault() ?? throw new DriverException($"Nothing named \"{path}\" is on show.");

    public bool Sees(string path) => FindAll(path).Any();

    /// <summary>All the text on show at and under a node.</summary>
    public string TextOf(string path) =>
        string.Join(" ", ShownUnder(Find(path)).OfType<Label>().Select(label => label.Text).Where(text => text != ""));

    /// <summary>Waits until a player could hit the control or world object, scrolling to it if need be, and clicks it.</summary>
    public TSelf Tap(string path) => TapAt(Reach(path));

    public TSelf Tap(Node node) => TapAt(Reach(() => [node], node.Path));

    public TSelf TapAt(Vector2 point)
    {
        Tapping?.Invoke(point);
        Stage.Pointers.Press(Mouse, point);
        Stage.Pointers.Release(Mouse, point);
        // Three frames for the click, and two for what it published.
        return Frames(5);
    }

    public TSelf Hold(string path, double seconds)
    {
        var point = Reach(path);
        Stage.Pointers.Press(Mouse, point);
        Wait(seconds);
        Stage.Pointers.Release(Mouse, point);
        return Frames(3);
    }

    /// <summary>One stroke across several things.</summary>
    public TSelf Swipe(params string[] paths) => Drag([.. paths.Select(Reach)]);

    public TSelf Drag(params Vector2[] points)
    {
        const int FramesPerLeg = 10;
        Stage.Pointers.Press(Mouse, points[0]);
        Frames(2);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var step = 1; step <= FramesPerLeg; step++)
            {
                Stage.Pointers.Move(Mouse, Vector2.Lerp(from, to, step / (float)FramesPerLeg));
                Frames();
            }
        }
        Stage.Pointers.Release(Mouse, points[^1]);
        return Frames(3);
    }

    /// <summary>The middle of a node on the screen: of its first collider, if it is a world object with one.</summary>
    public Vector2 PointOf(Node node)
    {
        var box = ColliderOf(node)?.WorldBox ?? node.WorldBounds;
        return Camera.Seeing(node.EffectiveLayer)!.WorldToScreen(box.Center);
    }

    /// <summary>Where a node is drawn on the screen, in screen pixels, whether it is in the world or the interface.</summary>
    public Rect ScreenBoundsOf(Node node) =>
        Camera.Seeing(node.EffectiveLayer) is { } camera
            ? node.WorldBounds.Transformed(camera.WorldToScreenMatrix)
            : node.WorldBounds;

    /// <summary>Whether a click on the node's middle would get to it right now.</summary>
    public bool CanHit(Node node)
    {
        var point = PointOf(node);
        if (!EventSystem.Reaches(node) || !new Rect(0, 0, Screen.Size.X, Screen.Size.Y).Contains(point))
            return false;
        var hit = Stage.Pointers.HitTest(point);
        return ColliderOf(node) is not null ? hit is null : hit is { IsInteractable: true } && hit.IsWithin(node);
    }

    public bool CanTap(string path) => FindAll(path).Any(CanHit);

    /// <summary>Writes the current frame as a PNG.</summary>
    public TSelf Screenshot(string file)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        Stage.Draw(surface.Canvas);
        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, png.ToArray());
        FailOnErrors();
        return Self;
    }

    /// <summary>The colour that one point of the screen has in the current frame.</summary>
    public SKColor ColorAt(Vector2 point)
    {
        using var bitmap = new SKBitmap((int)Screen.Size.X, (int)Screen.Size.Y);
        using var canvas = new SKCanvas(bitmap);
        Stage.Draw(canvas);
        FailOnErrors();
        return bitmap.GetPixel((int)point.X, (int)point.Y);
    }

    public void Dispose()
    {
        Quit();
        Files.Dispose();
        FailOnErrors();
    }

    public abstract void Quit();

    protected void Record(LogEntry entry)
    {
        _log.Enqueue(entry);
        if (entry.Level == LogLevel.Error)
            _unexpected.Enqueue(entry);
    }

    private static List<Node> ShownUnder(Node root, string? name = null)
    {
        List<Node> found = [];
        Visit(root);
        return found;

        void Visit(Node node)
        {
            if (node is not { Active: true, Visible: true, Alpha: > 0, Scale: { X: not 0, Y: not 0 } })
                return;
            if (name is null || node.Name == name)
                found.Add(node);
            for (var i = 0; i < node.Children.Count; i++)
                Visit(node.Children[i]);
        }
    }

    private static Collider? ColliderOf(Node node) =>
        node is Selectable ? null : node.GetAll<Collider>().FirstOrDefault(collider => collider.IsLive);

    private bool TryWaitUntil(Func<bool> condition, double seconds)
    {
        for (var waited = 0.0; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
                return false;
            Frames();
        }
        return true;
    }

    private Vector2 Reach(string path) => Reach(() => FindAll(path), path);

    private Vector2 Reach(Func<IEnumerable<Node>> candidates, string name)
    {
        Node? target = null;
        if (TryWaitUntil(() => (target = candidates().FirstOrDefault(IsInReach)) is not null, Patience))
            return PointOf(target!);
        var reason = candidates().FirstOrDefault() is { } node
            ? $"a click there gets to {Stage.Pointers.HitTest(PointOf(node))?.ToString() ?? "no control"}, or it does not answer"
            : "it is not on show";
        throw new DriverException($"A player cannot tap \"{name}\": {reason}.");
    }

    private bool IsInReach(Node node)
    {
        if (node.Parent?.GetInParents<ScrollView>() is not { } list)
            return CanHit(node);
        if (!list.WorldBounds.Contains(node.WorldBounds.Center) || !CanHit(node))
            Stage.Pointers.Wheel(PointOf(list), (list.Offset - list.OffsetCentering(node)) / 2000);
        return CanHit(node) && !list.IsGliding;
    }

    private void FailOnErrors()
    {
        while (_unexpected.TryDequeue(out var error))
        {
            if (!_expected.Exists(error.ToString().Contains))
                throw new DriverException($"The game logged an error.\n{error}");
        }
    }
}
