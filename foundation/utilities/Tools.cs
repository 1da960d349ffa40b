namespace Utils.ArrayExtensions;

/// <summary>
/// The scratch buffers of the counting operations. All callers on a thread share them, so a predicate must not
/// count in turn; each thread, and so each game, has its own.
/// </summary>
public static class Tools
{
    private const int InitialSize = 100;

    [ThreadStatic]
    private static bool[]? t_preCache;

    [ThreadStatic]
    private static int[]? t_preCacheInt;

    public static bool[] PreCache
    {
        get => t_preCache ??= new bool[InitialSize];
        private set => t_preCache = value;
    }

    public static int[] PreCacheInt
    {
        get => t_preCacheInt ??= new int[InitialSize];
        private set => t_preCacheInt = value;
    }

    /// <summary>Notes in <see cref="PreCache"/> which elements match, and counts them.</summary>
    internal static int MarkMatches<T>(T[] array, Func<T, int, bool> predicate)
    {
        if (PreCache.Length < array.Length)
            PreCache = Reallocate<bool>(nameof(PreCache), array.Length);
        for (var i = 0; i < array.Length; i++)
            PreCache[i] = predicate(array[i], i);
        return PreCache.AsSpan(0, array.Length).Count(true);
    }

    internal static ReadOnlySpan<int> PositionsOfMatches<T>(T[] array, Predicate<T> predicate)
    {
        if (PreCacheInt.Length < MarkMatches(array, (item, _) => predicate(item)))
            PreCacheInt = Reallocate<int>(nameof(PreCacheInt), array.Length);
        var count = 0;
        for (var i = 0; i < array.Length; i++)
        {
            if (PreCache[i])
                PreCacheInt[count++] = i;
        }
        return PreCacheInt.AsSpan(0, count);
    }

    private static T[] Reallocate<T>(string name, int size)
    {
        Log.Error($"ArrayExtension: {name} depleted, re-allocate!");
        return new T[size];
    }
}
