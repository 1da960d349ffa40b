namespace Vantorel.Engine;

/// <summary>Gives its node an entity. All providers on one node share it.</summary>
public class EntityProvider : Behaviour
{
    /// <summary>Not alive before the provider is first enabled, nor after the entity lost its last component.</summary>
    public Entity Entity => Node.Entity;

    protected sealed override void OnEnable()
    {
        if (!Entity.IsAlive)
            Node.Entity = World.Default.Create();
        Provide();
        OnInitialize();
    }

    protected sealed override void OnDisable()
    {
        OnDeinitialize();
        Withdraw();
    }

    /// <summary>Runs each time the provider is enabled, with its component on the entity.</summary>
    protected virtual void OnInitialize() { }

    /// <summary>Runs each time the provider is disabled, before its component goes.</summary>
    protected virtual void OnDeinitialize() { }

    private protected virtual void Provide() => Entity.Add<NodeMarker>();

    private protected virtual void Withdraw() => Entity.Remove<NodeMarker>();

    /// <summary>Keeps the entity of a provider without a component of its own from counting as empty.</summary>
    private struct NodeMarker;
}

/// <summary>
/// Puts one component on its node's entity while it is enabled. The entity lives on while it has other components.
/// </summary>
public class Provider<T>(T component = default) : EntityProvider
    where T : struct
{
    private T _component = component;

    /// <summary>The component on the entity or, while there is none, the one that will be put there.</summary>
    public ref T Component => ref Entity.Has<T>() ? ref Entity.Get<T>() : ref _component;

    private protected sealed override void Provide() => Entity.Set(_component);

    private protected sealed override void Withdraw() => Entity.Remove<T>();
}

/// <summary>A shared asset with an entity of its own, made when it is first asked for.</summary>
public class Singleton
{
    private Entity _entity;

    public Entity Entity => _entity.IsAlive ? _entity : _entity = World.Default.Create();
}
