using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>
/// The entities that have some components and lack others. It is always up to date, and anything may be added or
/// removed while it is walked: a walk skips entities that stopped matching and those made after it began.
/// </summary>
public readonly struct Filter : IEnumerable<Entity>
{
    private readonly World _world;
    private readonly ComponentPool[] _with;
    private readonly ComponentPool[] _without;

    internal Filter(World world, ComponentPool[] with, ComponentPool[] without) =>
        (_world, _with, _without) = (world, with, without);

    public bool IsEmpty => !TryFirst(out _);

    public int Count
    {
        get
        {
            var count = 0;
            for (var word = 0; word < _with[0].WordCount; word++)
                count += BitOperations.PopCount(Matches(word));
            return count;
        }
    }

    public Filter With<T>()
        where T : struct => new(_world, [.. _with, _world.Pool<T>()], _without);

    public Filter Without<T>()
        where T : struct => new(_world, _with, [.. _without, _world.Pool<T>()]);

    public bool TryFirst(out Entity entity)
    {
        var walk = GetEnumerator();
        var found = walk.MoveNext();
        entity = walk.Current;
        return found;
    }

    public void RemoveEntities()
    {
        foreach (var entity in this)
            entity.Remove();
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<Entity> IEnumerable<Entity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ulong Matches(int word) => Matches(_with, _without, word);

    // Static, so that no call takes the address of an enumerator and all of it can stay in registers.
    private static ulong Matches(ComponentPool[] with, ComponentPool[] without, int word)
    {
        var bits = ulong.MaxValue;
        foreach (var pool in with)
            bits &= pool.Word(word);
        foreach (var pool in without)
            bits &= ~pool.Word(word);
        return bits;
    }

    [method: MethodImpl(MethodImplOptions.AggressiveInlining)]
    public struct Enumerator(Filter filter) : IEnumerator<Entity>
    {
        private readonly long _newestId = filter._world.NewestId;
        private readonly int _wordCount = filter._with[0].Count == 0 ? 0 : filter._with[0].WordCount;
        private int _revision = filter._world.Revision;
        private int _word = -1;
        private ulong _bitsLeft;

        public Entity Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            var world = filter._world;
            if (_revision != world.Revision)
            {
                _revision = world.Revision;
                _bitsLeft &= filter.Matches(_word);
            }

            while (true)
            {
                while (_bitsLeft == 0)
                {
                    if (++_word >= _wordCount)
                        return false;
                    _bitsLeft = filter.Matches(_word);
                }

                var slot = _word * ComponentPool.SlotsPerWord + BitOperations.TrailingZeroCount(_bitsLeft);
                _bitsLeft &= _bitsLeft - 1;
                var id = world.IdAt(slot);
                if (id > _newestId)
                    continue;
                Current = new Entity(world, slot, id);
                return true;
            }
        }

        public readonly void Dispose() { }

        readonly void IEnumerator.Reset() => throw new NotSupportedException();
    }
}
