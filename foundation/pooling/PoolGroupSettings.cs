namespace Quellstone.Pooling;

/// <summary>Pools that one manager makes and refills together.</summary>
public sealed class PoolGroupSettings(string name)
{
    private PoolGroupManager? _lastManagerOfThisGroup;

    public PoolGroupManager.Priority Priority { get; init; } = PoolGroupManager.Priority.Medium;

    public List<IPoolSettings> Pools { get; init; } = [];

    /// <param name="doNotDestroyOnLoad">Whether a new manager stands beside the scenes, and so outlives them.</param>
    public PoolGroupManager GetOrCreateManager(bool doNotDestroyOnLoad = false)
    {
        if (_lastManagerOfThisGroup is { IsDestroyed: false })
            return _lastManagerOfThisGroup;

        var manager = _lastManagerOfThisGroup = new PoolGroupManager { GroupSettings = this };
        var node = new Node(name).With(manager);
        if (doNotDestroyOnLoad)
            Stage.Current.Scenes.Root.Add(node);
        else
            SceneTree.Spawn(node);
        return manager;
    }

    public void SetLastPoolManager(PoolGroupManager manager) => _lastManagerOfThisGroup = manager;

    /// <summary>Adds a pool for a template's pooled behaviour, of the behaviour's own pool class if it has one.</summary>
    public void CreatePool(Template template)
    {
        // Under a node outside the scenes, the sample never comes to life.
        var pooled =
            template.Instantiate(new Node()).Get<IPooled>()?.GetType()
            ?? throw new ArgumentException("Only prefabs with IPooled<T> interface are allowed");
        if (Pools.Find(pool => pool.ComponentType.IsAssignableFrom(pooled)) is { } existing)
            throw new ArgumentException($"Type {pooled.Name} is already pooled with {existing.ComponentType.Name}");

        var plainPool = typeof(Pool<>).MakeGenericType(pooled);
        var ownPool = pooled.Assembly.GetTypes().FirstOrDefault(plainPool.IsAssignableFrom);
        Pools.Add(
            (IPoolSettings)Activator.CreateInstance(typeof(PoolSettings<>).MakeGenericType(pooled), template, ownPool)!
        );
    }
}
