/*
 * Measures the engine without the game: walking over entities, publishing events and running
 * tweens. Measure calls the three in turn. Walking races a filter against plain arrays, while
 * Frames times whole frames of a stage that Publishing or Tweening has prepared. Each also reports
 * its allocation, which must be zero.
 */
namespace Vantorel.Benchmark;

internal static class EngineFigures
{
    private const int Entities = 100_000;
    private const int Many = 1000;

    private record struct Place(Vector2 Value);

    private record struct Speed(Vector2 Value);

    public static void Measure(Report report)
    {
        report.Heading("The engine");
        Walking(report);
        Frames(report, "publications", Publishing);
        Frames(report, "tweens", Tweening);
    }

    private static void Walking(Report report)
    {
        var (world, places, speeds) = (new World(), new Place[Entities], new Speed[Entities]);
        // Both rivals get the same values, so only the way of reaching them differs.
        for (var i = 0; i < Entities; i++)
            world.Create(places[i]).Set(speeds[i] = new Speed(Vector2.One));
        var movers = world.With<Place>().With<Speed>();

        var times = Meter.Race(() => Move(movers), () => Move(places, speeds));
        report.Add($"walking {Entities:N0} entities of two components", times[0], "ms");
        // Race returns its times in the order of its arguments, so this is entities over arrays,
        // and 10 means ten times as slow.
        report.Add("  against plain arrays", times[0] / times[1], "times", atMost: 10);
        report.Add("  allocation", Meter.Allocation(() => Move(movers)), "bytes", atMost: 0);
    }

    private static void Move(Filter movers)
    {
        // Get returns a reference, so the sum is written straight into the stored component.
        foreach (var entity in movers)
            entity.Get<Place>().Value += entity.Get<Speed>().Value;
    }

    private static void Move(Place[] places, Speed[] speeds)
    {
        for (var i = 0; i < places.Length; i++)
            places[i].Value += speeds[i].Value;
    }

    /// <param name="prepare">Sets a stage up, and returns what to do before each frame.</param>
    private static void Frames(Report report, string subject, Func<Action?> prepare)
    {
        // The stage must exist before prepare runs, since Tweening spawns its nodes through the
        // static SceneTree.
        using var stage = new StageDriver();
        // Adding delegates runs them in order, preparation first and then the frame. A null from
        // prepare counts as nothing.
        var frame = prepare() + (() => stage.Frames());
        report.Add($"a frame of {Many:N0} {subject}", Meter.Race(frame)[0], "ms");
        report.Add("  allocation", Meter.Allocation(frame), "bytes", atMost: 0);
    }

    private static Action Publishing()
    {
        var (places, total) = (new GlobalEvent<Place>(), new GlobalVariable<float>());
        // Every event changes the total, which has a listener of its own, so each publication sets
        // off a second one.
        places.Subscribe(place => total.Value += place.Value.X);
        total.Subscribe(_ => { });
        return () =>
        {
            for (var i = 0; i < Many; i++)
                places.PublishNextFrame(new Place(Vector2.One));
        };
    }

    private static Action? Tweening()
    {
        // Each node carries two tweens, a movement and a sequence, so half as many nodes make up
        // the thousand.
        for (var i = 0; i < Many / 2; i++)
        {
            var node = SceneTree.Spawn(new Node());
            node.MoveTo(Vector2.One, 1).Looped(type: LoopType.Yoyo);
            Tween.Sequence().Append(node.FadeTo(0, 0.3f)).Call(() => node.Alpha = 1).Looped();
        }
        return null;
    }
}
