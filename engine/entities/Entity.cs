using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>
/// A handle to a bag of components. It outlives what it names: once the entity is removed,
/// <see cref="IsAlive"/> and <see cref="Has{T}"/> are false and everything else that needs the entity throws.
/// The default handle names nothing.
/// </summary>
public readonly record struct Entity
{
    private readonly World? _world;
    private readonly int _index;

    internal Entity(World world, int index, long id) => (_world, _index, Id) = (world, index, id);

    /// <summary>Never reused, and higher for a younger entity.</summary>
    public long Id { get; }

    internal int Slot => _index;

    public bool IsAlive => _world is not null && _world.IdAt(_index) == Id;

    public bool Has<T>()
        where T : struct => IsAlive && _world!.Pool<T>().Has(_index);

    /// <summary>The reference stays valid for as long as the component is on the entity.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get<T>()
        where T : struct => ref (_world?.FindPool<T>() ?? throw ComponentPool<T>.Missing(Id)).Get(_index, Id);

    public bool TryGet<T>(out T component)
        where T : struct
    {
        var found = Has<T>();
        component = found ? Get<T>() : default;
        return found;
    }

    /// <summary>Adds the component, or replaces the one that is there.</summary>
    public ref T Set<T>(in T component)
        where T : struct
    {
        ref var stored = ref Add<T>();
        stored = component;
        return ref stored;
    }

    /// <summary>Adds a zeroed component, unless the entity has one already.</summary>
    public ref T Add<T>()
        where T : struct
    {
        if (!IsAlive)
            throw new InvalidOperationException($"{this} no longer exists.");
        _world!.Attach(_index, _world.Pool<T>());
        return ref Get<T>();
    }

    /// <summary>An entity that loses its last component is removed at the end of the frame.</summary>
    public bool Remove<T>()
        where T : struct => IsAlive && _world!.Detach(_index, _world.Pool<T>());

    /// <summary>Removes the entity itself, if it is still there.</summary>
    public void Remove()
    {
        if (IsAlive)
            _world!.Remove(_index);
    }

    public override string ToString() => $"Entity {Id}";
}
