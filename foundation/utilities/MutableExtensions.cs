/*
 * Writes into the caller's own array, so other holders of it see the change, and relies on the
 * null handling of ImmutableExtensions.
 */
namespace Utils.ArrayExtensions;

/// <summary>Operations that change an array in place, and do nothing to a missing one.</summary>
public static class MutableExtensions
{
    extension<T>(T[]? array)
    {
        public void MapMut(Func<T, T> mutator) => array.ForEach((item, index) => array![index] = mutator(item));

        public void Shuffle()
        {
            // Each slot trades with one drawn from itself to the end, so slots already passed stay
            // settled; drawing from 0 every time would favour some orders.
            for (var i = 0; i < array.GetLength(); i++)
                array.Swap(i, Chance.Source.Next(i, array.GetLength()));
        }

        public void Swap(int i, int j)
        {
            if (array.IsNonEmpty())
                (array[i], array[j]) = (array[j], array[i]);
        }

        public bool ReplaceFirst(T source, T dest) => array.ReplaceFirst(source, dest, out _);

        public bool ReplaceFirst(T source, T dest, out int index)
        {
            index = array.FindFirst(source);
            if (index >= 0)
                array![index] = dest;
            return index >= 0;
        }
    }
}
