using System.Collections;
using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>
/// The entities that have some components and lack others. It is always up to date, and anything may be added or
/// removed while it is walked: a walk skips entities that stopped matching and those made after it began.
/// </summary>
public readonly struct Filter : IEnumerable<Entity>
{
    private readonly FilterTerms _terms;

    internal Filter(World world, ComponentPool[] with, ComponentPool[] without) => _terms = new(world, with, without);

    public bool IsEmpty => !TryFirst(out _);

    public int Count
    {
        get
        {
            var count = 0;
            for (var word = 0; word < _terms.With[0].WordCount; word++)
                count += BitOperations.PopCount(_terms.Matches(word));
            return count;
        }
    }

    public Filter With<T>()
        where T : struct => new(_terms.World, [.. _terms.With, _terms.World.Pool<T>()], _terms.Without);

    public Filter Without<T>()
        where T : struct => new(_terms.World, _terms.With, [.. _terms.Without, _terms.World.Pool<T>()]);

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

    public Enumerator GetEnumerator() => new(_terms);

    IEnumerator<Entity> IEnumerable<Entity>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// Walks slot by slot through the words of matches. Only the current word's remaining matches, its first slot and
    /// what tells of changes are kept at hand, so that the walk and the systems' lookups fit in registers; moving on
    /// to another word, and catching up after a change, happen out of line.
    /// </summary>
    public struct Enumerator : IEnumerator<Entity>
    {
        private readonly FilterTerms _terms;
        private readonly World _world;
        private readonly long _newestId;
        private int _revision;
        private int _firstSlot = -ComponentPool.SlotsPerWord;
        private ulong _bitsLeft;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal Enumerator(FilterTerms terms)
        {
            (_terms, _world) = (terms, terms.World);
            (_newestId, _revision) = (_world.NewestId, _world.Revision);
        }

        public Entity Current { readonly get; private set; }

        readonly object IEnumerator.Current => Current;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            var bits = _bitsLeft;
            if (_revision != _world.Revision)
                (bits, _revision) = (CatchUp(_terms, _firstSlot, bits, _newestId), _world.Revision);
            if (bits == 0)
            {
                (_firstSlot, bits) = NextWord(_terms, _firstSlot, _newestId);
                if (bits == 0)
                    return false;
            }
            var slot = _firstSlot + BitOperations.TrailingZeroCount(bits);
            _bitsLeft = bits & (bits - 1);
            Current = new Entity(_world, slot, _world.IdAt(slot));
            return true;
        }

        public readonly void Dispose() { }

        readonly void IEnumerator.Reset() => throw new NotSupportedException();

        // Static and returning values, so that no call takes the address of the enumerator.

        /// <summary>The matches left in the current word once something changed.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static ulong CatchUp(FilterTerms terms, int firstSlot, ulong bits, long newestId) =>
            firstSlot < 0 ? 0 : WithoutNewer(terms, firstSlot, bits & terms.Matches(firstSlot >> 6), newestId);

        /// <summary>The first slot of the next word with matches, and those matches; or no matches at the end.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        private static (int FirstSlot, ulong Bits) NextWord(FilterTerms terms, int firstSlot, long newestId)
        {
            var wordCount = terms.With[0].Count == 0 ? 0 : terms.With[0].WordCount;
            var word = (firstSlot >> 6) + 1;
            for (; word < wordCount; word++)
            {
                var bits = WithoutNewer(terms, word << 6, terms.Matches(word), newestId);
                if (bits != 0)
                    return (word << 6, bits);
            }
            return (word << 6, 0);
        }

        /// <summary>Drops the entities made after the walk began, even in the slots of older ones.</summary>
        private static ulong WithoutNewer(FilterTerms terms, int firstSlot, ulong bits, long newestId)
        {
            if (terms.World.NewestId == newestId)
                return bits;
            for (var left = bits; left != 0; left &= left - 1)
            {
                var bit = BitOperations.TrailingZeroCount(left);
                if (terms.World.IdAt(firstSlot + bit) > newestId)
                    bits &= ~(1UL << bit);
            }
            return bits;
        }
    }
}

/// <summary>What a filter asks for. Held apart from the filter so that a walk carries a single reference to it.</summary>
internal sealed class FilterTerms(World world, ComponentPool[] with, ComponentPool[] without)
{
    public World World { get; } = world;

    public ComponentPool[] With { get; } = with;

    public ComponentPool[] Without { get; } = without;

    public ulong Matches(int word)
    {
        var bits = ulong.MaxValue;
        foreach (var pool in With)
            bits &= pool.Word(word);
        foreach (var pool in Without)
            bits &= ~pool.Word(word);
        return bits;
    }
}
