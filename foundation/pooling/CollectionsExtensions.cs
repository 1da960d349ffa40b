/*
 * Looks a key up once; a stored null is returned, not the fallback.
 */
namespace Quellstone.Pooling;

public static class CollectionsExtensions
{
    public static TValue? GetOrDefault<TKey, TValue>(
        this IDictionary<TKey, TValue> map,
        TKey key,
        TValue? fallback = default
    ) => map.TryGetValue(key, out var value) ? value : fallback;
}
