namespace Quellstone.Pooling;

public interface IPoolSettings
{
    Type PoolType { get; }

    Type ComponentType { get; }
}

/// <param name="poolType"><see cref="Pool{T}"/>, or a subclass with the same constructor.</param>
public sealed class PoolSettings<T>(Template template, Type? poolType = null) : IPoolSettings
    where T : Behaviour, IPooled<T>
{
    public Template Template => template;

    public Type PoolType => poolType ?? typeof(Pool<T>);

    public Type ComponentType => typeof(T);

    public int InitialSize { get; set; }

    /// <summary>The size to which the group's manager keeps refilling the pool.</summary>
    public int MinimalSize { get; set; }

    /// <summary>Whether a returned copy goes back under the pool's own node.</summary>
    public bool OverrideTransform { get; set; }
}
