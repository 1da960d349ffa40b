namespace Vantorel.Engine;

/// <summary>Knows which entity slots hold a component of one type, a bit for each.</summary>
internal abstract class ComponentPool
{
    public const int SlotsPerWord = 64;

    private static int _typeCount;
    private ulong[] _words = [];

    public int Count { get; private set; }

    public int WordCount => _words.Length;

    public ulong Word(int word) => (uint)word < (uint)_words.Length ? _words[word] : 0;

    public bool Has(int slot) => (Word(slot >> 6) & (1UL << slot)) != 0;

    public virtual void Add(int slot)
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

    private T[]?[] _pages = [];

    public ref T Get(int slot)
    {
        if (!Has(slot))
            ThrowMissing();
        return ref _pages[slot >> 6]![slot & (SlotsPerWord - 1)];
    }

    public override void Add(int slot)
    {
        base.Add(slot);
        Array.Resize(ref _pages, WordCount);
        _pages[slot >> 6] ??= new T[SlotsPerWord];
    }

    public override void Remove(int slot)
    {
        Get(slot) = default;
        base.Remove(slot);
    }

    private static void ThrowMissing() => throw new InvalidOperationException($"The entity has no {typeof(T).Name}.");
}
