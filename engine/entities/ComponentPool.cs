using System.Runtime.CompilerServices;

namespace Vantorel.Engine;

/// <summary>Knows which entity slots hold a component of one type, a bit for each.</summary>
internal abstract class ComponentPool
{
    public const int SlotsPerWord = 64;

    private static int _typeCount;
    private ulong[] _words = [];

    public int Count { get; private set; }

    public abstract Type ComponentType { get; }

    public int WordCount => _words.Length;

    public ulong Word(int word) => (uint)word < (uint)_words.Length ? _words[word] : 0;

    public bool Has(int slot) => (Word(slot >> 6) & (1UL << slot)) != 0;

    public virtual void Add(int slot, long id)
    {
        if (slot >> 6 >= _words.Length)
            Array.Resize(ref _words, (slot >> 6) + 1);
        _words[slot >> 6] |= 1UL << slot;
        Count++;
    }

    public virtual void Remove(int slot)
    {
        _words[slot >> 6] &= ~(1UL << slot);
        Count--;
    }

    protected static int NextTypeIndex() => Interlocked.Increment(ref _typeCount) - 1;
}

/// <summary>Components live in pages that never move, so a reference to one survives the adding of others.</summary>
internal sealed class ComponentPool<T> : ComponentPool
    where T : struct
{
    public static readonly int TypeIndex = NextTypeIndex();

    public override Type ComponentType => typeof(T);

    private StrongBox<Page>[] _pages = [];

    /// <summary>An entity's id is never reused, so the owner's says at once that it lives and has the component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(int slot, long id)
    {
        var pages = _pages;
        if ((uint)(slot >> 6) < (uint)pages.Length)
        {
            ref var cell = ref pages[slot >> 6].Value[slot & (SlotsPerWord - 1)];
            if (cell.Owner == id)
                return ref cell.Component;
        }
        throw Missing(id);
    }

    public static InvalidOperationException Missing(long id) =>
        new($"Entity {id} has no {typeof(T).Name}, or no longer exists.");

    public override void Add(int slot, long id)
    {
        base.Add(slot, id);
        while (_pages.Length < WordCount)
            _pages = [.. _pages, new()];
        CellAt(slot).Owner = id;
    }

    public override void Remove(int slot)
    {
        CellAt(slot) = default;
        base.Remove(slot);
    }

    private ref Cell CellAt(int slot) => ref _pages[slot >> 6].Value[slot & (SlotsPerWord - 1)];

    private struct Cell
    {
        public long Owner;
        public T Component;
    }

    [InlineArray(SlotsPerWord)]
    private struct Page
    {
        private Cell _first;
    }
}
