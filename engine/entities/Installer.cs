/*
 * Keeps game systems on the frame schedule while their installer is enabled. Enabling creates them
 * in list order, then appends them to the schedule; disabling takes them off it, then disposes of
 * them in reverse, so later systems go before those they may build on. The schedule derives its
 * update and late arrays from the full one.
 */
namespace Vantorel.Engine;

/// <summary>Runs a list of systems, in its order and after those of earlier installers, while it is enabled.</summary>
public sealed class Installer(IEnumerable<GameSystem> systems) : Behaviour
{
    public IReadOnlyList<GameSystem> Systems { get; } = [.. systems];

    protected override void OnEnable()
    {
        foreach (var system in Systems)
            Log.Guard(system, static system => system.Create());
        Stage.Current.Systems.Add(Systems);
    }

    protected override void OnDisable()
    {
        Stage.Current.Systems.Remove(Systems);
        foreach (var system in Systems.Reverse())
            Log.Guard(system, static system => system.Dispose());
    }
}

/// <summary>The systems of all enabled installers.</summary>
public sealed class SystemSchedule
{
    private GameSystem[] _all = [];
    private FrameSystem[] _update = [];
    private FrameSystem[] _late = [];

    public IReadOnlyList<GameSystem> All => _all;

    internal void Add(IEnumerable<GameSystem> systems) => Replace([.. _all, .. systems]);

    internal void Remove(IEnumerable<GameSystem> systems) => Replace([.. _all.Except(systems)]);

    internal void Update() => Run(_update);

    internal void LateUpdate() => Run(_late);

    private static void Run(FrameSystem[] systems)
    {
        var deltaTime = Time.Delta;
        foreach (var system in systems)
        {
            try
            {
                // Caught per system, so one that throws is logged and the rest still get their
                // frame.
                system.Update(deltaTime);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, system.GetType().Name);
            }
        }
    }

    private void Replace(GameSystem[] systems)
    {
        // New arrays replace the old ones, so a run in progress finishes the array it started
        // with.
        _all = systems;
        _update = [.. systems.OfType<UpdateSystem>()];
        _late = [.. systems.OfType<LateUpdateSystem>()];
    }
}
