using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>All entities and their components.</summary>
public sealed class World
{
    private readonly PriorityQueue<int, int> _freeSlots = new();
    private readonly List<Entity> _emptied = [];
    private ComponentPool?[] _pools = [];
    private long[] _ids = new long[ComponentPool.SlotsPerWord];
    private int[] _componentCounts = new int[ComponentPool.SlotsPerWord];
    private int _slotCount;

    /// <summary>The world of the running game.</summary>
    public static World Default => Stage.Current.World;

    public int EntityCount => _slotCount - _freeSlots.Count;

    /// <summary>How many entities have each type of component, for finding what piles up.</summary>
    public IEnumerable<(Type Component, int Count)> CountsByComponent =>
        _pools.OfType<ComponentPool>().Where(pool => pool.Count > 0).Select(pool => (pool.ComponentType, pool.Count));

    internal long NewestId { get; private set; }

    /// <summary>Goes up whenever any entity gains or loses a component.</summary>
    internal int Revision { get; private set; }

    /// <summary>Takes the lowest free slot, so entities made one after another are walked in that order.</summary>
    public Entity Create()
    {
        if (!_freeSlots.TryDequeue(out var slot, out _))
            slot = _slotCount++;
        if (slot == _ids.Length)
        {
            Array.Resize(ref _ids, slot * 2);
            Array.Resize(ref _componentCounts, slot * 2);
        }
        _ids[slot] = ++NewestId;
        return new Entity(this, slot, NewestId);
    }

    public Entity Create<T>(in T component)
        where T : struct
    {
        var entity = Create();
        entity.Set(component);
        return entity;
    }

    public Filter With<T>()
        where T : struct => new(this, [Pool<T>()], []);

    /// <summary>Takes the component off every entity that has it.</summary>
    public void RemoveAll<T>()
        where T : struct
    {
        var pool = Pool<T>();
        for (var word = 0; pool.Count > 0; word++)
        {
            while (pool.Word(word) is var bits and not 0)
                Detach(word * ComponentPool.SlotsPerWord + BitOperations.TrailingZeroCount(bits), pool);
        }
    }

    internal long IdAt(int slot) => _ids[slot];

    internal ComponentPool<T> Pool<T>()
        where T : struct => FindPool<T>() ?? CreatePool<T>(ComponentPool<T>.TypeIndex);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ComponentPool<T>? FindPool<T>()
        where T : struct
    {
        var (pools, index) = (_pools, ComponentPool<T>.TypeIndex);
        return (uint)index < (uint)pools.Length ? Unsafe.As<ComponentPool<T>?>(pools[index]) : null;
    }

    internal void Attach(int slot, ComponentPool pool)
    {
        if (pool.Has(slot))
            return;
        pool.Add(slot, _ids[slot]);
        _componentCounts[slot]++;
        Revision++;
    }

    internal bool Detach(int slot, ComponentPool pool)
    {
        if (!pool.Has(slot))
            return false;
        pool.Remove(slot);
        Revision++;
        if (--_componentCounts[slot] == 0)
            _emptied.Add(new Entity(this, slot, _ids[slot]));
        return true;
    }

    internal void Remove(int slot)
    {
        foreach (var pool in _pools)
        {
            if (pool is not null && pool.Has(slot))
                pool.Remove(slot);
        }
        _ids[slot] = 0;
        _componentCounts[slot] = 0;
        _freeSlots.Enqueue(slot, slot);
        Revision++;
    }

    internal void RemoveEmptied()
    {
        foreach (var entity in _emptied)
        {
            if (entity.IsAlive && _componentCounts[entity.Slot] == 0)
                Remove(entity.Slot);
        }
        _emptied.Clear();
    }

    private ComponentPool<T> CreatePool<T>(int index)
        where T : struct
    {
        if (index >= _pools.Length)
            Array.Resize(ref _pools, index + 1);
        var pool = new ComponentPool<T>();
        _pools[index] = pool;
        return pool;
    }
}
