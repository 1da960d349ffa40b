/*
 * Edits, searches and filters arrays, with null mostly routed through OrEmpty or GetLength so that
 * it behaves as length 0. Edits build a new array from spreads, or hand back an input when there
 * is nothing to do. Filtering by index, Split and the random picks take two steps: Tools first
 * records one flag per element in a buffer of the current thread, then Marked or
 * PositionsOfMatches reads the flags back. Nothing may refill that buffer in between, so
 * predicates given to these members must not call them in turn.
 */
using System.Diagnostics.CodeAnalysis;

namespace Utils.ArrayExtensions;

/// <summary>
/// Array operations that take a missing array for an empty one. Apart from sorting they leave their input alone,
/// and return the input itself where nothing changes.
/// </summary>
public static class ImmutableExtensions
{
    public static bool IsEmpty<T>([NotNullWhen(false)] this T[]? array) => array is null or [];

    public static bool IsNonEmpty<T>([NotNullWhen(true)] this T[]? array) => !array.IsEmpty();

    extension<T>(T[]? array)
    {
        private T[] OrEmpty => array ?? [];

        public int GetLength() => array.OrEmpty.Length;

        public T[] Add(T item) => [.. array.OrEmpty, item];

        // When one side is empty the other comes back as the same instance, so writing to the
        // result can also change an argument.
        public T[] Add(T[]? other) =>
            other.IsEmpty() ? array.OrEmpty
            : array.IsEmpty() ? other
            : [.. array, .. other];

        public T[] Insert(int index, T value)
        {
            // Clamping turns an index out of range into an insert at the nearer end: for length 3,
            // index 9 appends and -2 prepends. For null both spans are empty, which leaves just
            // the value.
            var at = Math.Clamp(index, 0, array.GetLength());
            return [.. array.AsSpan(0, at), value, .. array.AsSpan(at)];
        }

        // A shallow copy, and null stays null here instead of becoming an empty array.
        public T[]? Copy() => (T[]?)array?.Clone();

        public T[] Drop(int count) => count <= 0 ? array.OrEmpty : [.. array.OrEmpty.Skip(count)];

        public T[] DropRight(int count) => count <= 0 ? array.OrEmpty : [.. array.OrEmpty.SkipLast(count)];

        // An index out of range returns the same array. For the last element the second span
        // starts at the length, which is allowed and empty.
        public T[] RemoveAt(int index) =>
            index < 0 || index >= array.GetLength()
                ? array.OrEmpty
                : [.. array.AsSpan(0, index), .. array.AsSpan(index + 1)];

        /// <summary>Goes by identity, not by equality.</summary>
        public T[] RemoveAll(T value) =>
            array.IsEmpty() ? array.OrEmpty : array.FindAll(item => !ReferenceEquals(item, value));

        public T[] Resize(int size)
        {
            var resized = array;
            // Array.Resize throws on a negative size, hence the floor of 0. It allocates when
            // given null, pads growth with default values, and keeps the same instance if the
            // length already fits.
            Array.Resize(ref resized, Math.Max(size, 0));
            return resized;
        }

        public T[] SyncLength<TOther>(TOther[]? other) => array.Resize(other.GetLength());

        public T[] Filter(Func<T, int, bool> predicate)
        {
            Tools.MarkMatches(array.OrEmpty, predicate);
            return array.Marked(true);
        }

        public T[] Filter(Predicate<T> predicate) => array.FindAll(predicate);

        public T[] FindAll(Predicate<T> predicate) => Array.FindAll(array.OrEmpty, predicate);

        // The null test comes first, so the predicate does not receive a null element.
        public T[] FilterNotNull(Predicate<T> predicate) => array.FindAll(item => item is not null && predicate(item));

        public T[] MapImut(Converter<T, T> converter) => array.Convert(converter);

        public TResult[] Convert<TResult>(Converter<T, TResult> converter) =>
            Array.ConvertAll(array.OrEmpty, converter);

        /// <returns>The elements that match, and then the others.</returns>
        public T[][] Split(Predicate<T> predicate) => [array.Filter((item, _) => predicate(item)), array.Marked(false)];

        public T? Find(Predicate<T> predicate) => Array.Find(array.OrEmpty, predicate);

        public bool Contains(T value) => array.FindFirst(value) >= 0;

        public bool Exists(Predicate<T> predicate) => Array.Exists(array.OrEmpty, predicate);

        /// <summary>False for an empty array.</summary>
        public bool ForAll(Predicate<T> predicate) => array.IsNonEmpty() && Array.TrueForAll(array, predicate);

        // Null equals empty. Enumerable is named because an extension call on the array would bind
        // to this member again and recurse.
        public bool SequenceEqual(T[]? other) => Enumerable.SequenceEqual(array.OrEmpty, other.OrEmpty);

        public int Count(Func<T, bool> predicate) => Enumerable.Count(array.OrEmpty, predicate);

        public int Count(Func<T, int, bool> predicate) => array.OrEmpty.Where(predicate).Count();

        public int CountNotNull(Predicate<T> predicate) => array.FilterNotNull(predicate).Length;

        public int FindFirst(T value) => Array.IndexOf(array.OrEmpty, value);

        public int FindLast(T value) => Array.LastIndexOf(array.OrEmpty, value);

        public int IndexOf(T value) => array.FindFirst(value);

        public int IndexOf(Predicate<T> predicate) => Array.FindIndex(array.OrEmpty, predicate);

        // Without a match the index is -1 and the result is the default, which for a value type
        // may look like a real element.
        public T? SelectRandom(Predicate<T> predicate) =>
            array.SelectRandomIndex(predicate) is >= 0 and var index ? array![index] : default;

        public int SelectRandomIndex(Predicate<T> predicate)
        {
            // Holds the indexes of the matches, so [5, 8, 6] with an even test gives [1, 2]. The
            // span looks into a buffer shared on this thread and must be read before the next such
            // call.
            var positions = Tools.PositionsOfMatches(array.OrEmpty, predicate);
            return positions.IsEmpty ? -1 : positions[Chance.Index(positions.Length)];
        }

        public T[]? ForEach(Action<T> action) => array.ForEach((item, _) => action(item));

        public T[]? ForEach(Action<T, int> action)
        {
            foreach (var (index, item) in array.OrEmpty.Index())
                action(item, index);
            return array;
        }

        public T[]? ForEachNotNull(Action<T> action)
        {
            // OfType drops nulls, since a null fails its type test.
            foreach (var item in array.OrEmpty.OfType<T>())
                action(item);
            return array;
        }

        public void Sort() => Array.Sort(array.OrEmpty);

        public void Sort(Comparison<T> comparison) => Array.Sort(array.OrEmpty, comparison);

        // Reads the flags left by the latest MarkMatches, which must have run on this same array.
        // The buffer can be longer than the array, but only indexes within the array are looked
        // up.
        private T[] Marked(bool mark) => [.. array.OrEmpty.Where((_, index) => Tools.PreCache[index] == mark)];
    }
}
