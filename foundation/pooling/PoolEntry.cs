namespace Quellstone.Pooling;

public enum PoolEntryStateEnum
{
    Pooled,
    Spawned,
    Removed,
}

public interface IPooled
{
    void ReturnToPool();
}

/// <summary>A behaviour whose node is taken from a pool and given back, rather than made and destroyed.</summary>
public interface IPooled<T> : IPooled
    where T : Behaviour, IPooled<T>
{
    PoolEntry<T>? PoolEntry { get; set; }
}

/// <summary>One copy of a pool's template.</summary>
public sealed class PoolEntry<T>(Pool<T> pool, T component)
    where T : Behaviour, IPooled<T>
{
    public Pool<T> Pool => pool;

    public T Component => component;

    public Node Node => component.Node;

    public PoolEntryStateEnum State { get; internal set; }
}
