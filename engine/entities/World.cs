using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>All entities and their components.</summary>
public sealed class World
{
    private readonly PriorityQueue<int, int> _freeSlots = new();
    private readonly List<Entity> _emptied = [];
    private PoolTable _pools;
    private ComponentPool?[] _morePools = [];
    private ComponentPool[] _allPools = [];
    private long[] _ids = new long[ComponentPool.SlotsPerWord];
    private int[] _componentCounts = new int[ComponentPool.SlotsPerWord];
    private int _slotCount;

    /// <summary>The world of the running game.</summary>
    public static World Default => Stage.Current.World;

    public int EntityCount => _slotCount - _freeSlots.Count;

    /// <summary>How many entities have each type of component, for finding what piles up.</summary>
    public IEnumerable<(Type Component, int Count)> CountsByComponent =>
        _allPools.Where(pool => pool.Count > 0).Select(pool => (pool.ComponentType, pool.Count));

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

    /// <summary>
    /// The type's index is fixed before a caller runs at full speed, so a pool held in the world itself is one read,
    /// with no bounds to check and nothing to look up.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal ComponentPool<T>? FindPool<T>()
        where T : struct
    {
        var index = ComponentPool<T>.TypeIndex;
        if (index < PoolTable.Length)
            return Unsafe.As<ComponentPool<T>?>(
                Unsafe.Add(ref Unsafe.As<PoolTable, ComponentPool?>(ref _pools), index)
            );
        index -= PoolTable.Length;
        return (uint)index < (uint)_morePools.Length ? Unsafe.As<ComponentPool<T>?>(_morePools[index]) : null;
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
        foreach (var pool in _allPools)
        {
            if (pool.Has(slot))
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
        var pool = new ComponentPool<T>();
        if (index < PoolTable.Length)
            _pools[index] = pool;
        else
        {
            if (index - PoolTable.Length >= _morePools.Length)
                Array.Resize(ref _morePools, index - PoolTable.Length + 1);
            _morePools[index - PoolTable.Length] = pool;
        }
        _allPools = [.. _allPools, pool];
        return pool;
    }

    /// <summary>The pools of the first component types, more than the game has; any further ones go in an array.</summary>
    [InlineArray(Length)]
    private struct PoolTable
    {
        public const int Length = 1024;

        private ComponentPool? _first;
    }
}
