/*
 * Builds one pool for each of the group's settings, indexes it by component type and by pool type,
 * and tops the pools up during play. Configure must run before any lookup; OnAwake calls it when
 * the settings are already set. OnUpdate then walks the pools with a cursor that survives between
 * frames, so a pass cut short by the time limit goes on in the next frame.
 */
using System.Diagnostics;

namespace Quellstone.Pooling;

/// <summary>Holds a group's pools, and refills them a copy each at a time, within a share of every frame.</summary>
public sealed class PoolGroupManager : Behaviour
{
    private const int PassesBetweenWindowUpdates = 200;
    private const int LowestFrameRate = 30;
    private const int HighestFrameRate = 120;

    private readonly List<IPool> _pools = [];
    private readonly Dictionary<Type, IPool> _componentTypeToPool = [];
    private readonly Dictionary<Type, IPool> _poolTypeToPool = [];
    private int _nextPool;
    /// <summary>
    /// Finished passes still to go before the window is worked out again. It starts at 0, so the
    /// first finished pass does so.
    /// </summary>
    private int _passesLeft;

    public enum Priority
    {
        Lowest,
        Low,
        Medium,
        High,
        Highest,
        Insane,
    }

    public PoolGroupSettings? GroupSettings { get; set; }

    /// <summary>How long a frame may spend on refilling.</summary>
    public TimeSpan ObjectCreationWindow { get; private set; } = TimeSpan.FromMilliseconds(3);

    /// <summary>
    /// Makes each pool's initial copies at once, outside the frame's window. Two settings with the
    /// same component type or pool type make Add throw.
    /// </summary>
    public void Configure(PoolGroupSettings groupSettings)
    {
        GroupSettings = groupSettings;
        foreach (var settings in groupSettings.Pools)
        {
            // The pool class needs a constructor that takes its settings and a node.
            var pool = (IPool)Activator.CreateInstance(settings.PoolType, settings, Node)!;
            _componentTypeToPool.Add(pool.GetComponentType(), pool);
            _poolTypeToPool.Add(settings.PoolType, pool);
            _pools.Add(pool);
            pool.Initialize();
        }
    }

    public T? Spawn<T>(bool setActive = true)
        where T : Behaviour, IPooled<T> => FindPoolByComponent<T>()?.Spawn(setActive).Component;

    /// <summary>
    /// Goes through the component's own entry, so it also serves copies from another manager's
    /// pools.
    /// </summary>
    public void Return<T>(T component)
        where T : Behaviour, IPooled<T> => component.PoolEntry?.Pool.Return(component);

    public Pool<T>? FindPoolByComponent<T>()
        where T : Behaviour, IPooled<T> => (Pool<T>?)Find(_componentTypeToPool, typeof(T));

    /// <summary>
    /// The pool's exact class is the key: one made as a subclass is not found under Pool&lt;T&gt;.
    /// </summary>
    public TPool? FindPool<TPool>()
        where TPool : IPool => (TPool?)Find(_poolTypeToPool, typeof(TPool));

    protected override void OnAwake()
    {
        if (GroupSettings is null)
            return;
        Configure(GroupSettings);
        // Lets the settings' GetOrCreateManager find this manager instead of making a second one.
        GroupSettings.SetLastPoolManager(this);
    }

    protected override void OnEnable() => (_nextPool, _passesLeft) = (0, 0);

    protected override void OnUpdate(float deltaTime)
    {
        var began = Stopwatch.GetTimestamp();
        while (_nextPool < _pools.Count)
        {
            var pool = _pools[_nextPool++];
            if (pool.CurrentSize >= pool.MinimalSize)
                continue;
            pool.Expand();
            // Checked only after a copy is made, so a frame that finds a short pool makes at least
            // one, however small the window.
            if (Stopwatch.GetElapsedTime(began) > ObjectCreationWindow)
                return;
        }

        // A pass gives each short pool one copy, so a pool at 4 of 10 needs six passes.
        _nextPool = 0;
        if (_passesLeft-- > 0 || GroupSettings is null)
            return;
        _passesLeft = PassesBetweenWindowUpdates;
        // The clamp also rules out dividing by zero. At 60 frames a second and Medium priority,
        // the window is 16.7 ms / 5, about 3.3 ms.
        var frame =
            TimeSpan.FromSeconds(1) / Math.Clamp(Stage.Current.TargetFrameRate, LowestFrameRate, HighestFrameRate);
        ObjectCreationWindow = frame * ShareOfFrame(GroupSettings.Priority);
    }

    private static IPool? Find(Dictionary<Type, IPool> pools, Type type)
    {
        var pool = pools.GetOrDefault(type);
        if (pool is null)
            Log.Error($"Cache with type {type} not found");
        return pool;
    }

    private static double ShareOfFrame(Priority priority) =>
        priority switch
        {
            Priority.Lowest => 1 / 8.0,
            Priority.Low => 1 / 6.0,
            Priority.Medium => 1 / 5.0,
            Priority.High => 1 / 4.0,
            Priority.Highest => 1 / 3.0,
            Priority.Insane => 1 / 2.0,
            _ => throw new ArgumentOutOfRangeException(nameof(priority)),
        };
}
