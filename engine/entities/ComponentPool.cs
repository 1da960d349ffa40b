using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

/// <summary>
/// Components live in chunks that never move, so a reference to one survives the adding of others. Each chunk is
/// twice as long as the one before it, and one chunk holds many entities made one after another, so a walk reads
/// memory in long runs.
/// </summary>
internal sealed class ComponentPool<T> : ComponentPool
    where T : struct
{
    public static readonly int TypeIndex = NextTypeIndex();

    public override Type ComponentType => typeof(T);

    private Chunks _chunks;

    /// <summary>An entity's id is never reused, so the owner's says at once that it lives and has the component.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ref T Get(int slot, long id)
    {
        var chunk = ChunkOf(slot, out var offset);
        if (chunk is not null)
        {
            ref var cell = ref Unsafe.Add(ref MemoryMarshal.GetArrayDataReference(chunk), offset);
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
        var lead = Lead(slot);
        _chunks[lead] ??= new Cell[ChunkLength(lead)];
        CellAt(slot).Owner = id;
    }

    public override void Remove(int slot)
    {
        CellAt(slot) = default;
        base.Remove(slot);
    }

    /// <summary>
    /// Word w of the slots (64 of them to a word) lies in the chunk of the leading zeros of w + 1: the first chunk
    /// holds word 0, the next words 1 and 2, the one after words 3 to 6, and so on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Lead(int slot) => BitOperations.LeadingZeroCount(((uint)slot >> 6) + 1);

    /// <summary>The slots of a chunk: 64 for 31 leading zeros, twice as many for each zero fewer.</summary>
    private static long ChunkLength(int lead) => 1L << 37 >> lead;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Cell[]? ChunkOf(int slot, out nuint offset)
    {
        // A slot is never negative, so its word + 1 is at least 1 and has at most 31 leading zeros.
        var lead = Lead(slot);
        offset = (nuint)(uint)slot + SlotsPerWord - (nuint)ChunkLength(lead);
        return Unsafe.Add(ref Unsafe.As<Chunks, Cell[]?>(ref _chunks), lead);
    }

    private ref Cell CellAt(int slot) => ref ChunkOf(slot, out var offset)![offset];

    private struct Cell
    {
        public long Owner;
        public T Component;
    }

    /// <summary>By leading zeros; the first six stay empty, as no slot reaches them.</summary>
    [InlineArray(32)]
    private struct Chunks
    {
        private Cell[]? _first;
    }
}
