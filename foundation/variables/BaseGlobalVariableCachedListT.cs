using System.Diagnostics.CodeAnalysis;

namespace Vantorel.Core.Utils.Ecs;

/// <summary>
/// A shared list with lookups by key, in which the last element of a key wins. The first lookup builds the index and
/// setting the value does not renew it, so wait for <see cref="BaseGlobalVariableListT{TValue}.IsInitialized"/>.
/// </summary>
public abstract class BaseGlobalVariableCachedListT<TKey, TValue> : BaseGlobalVariableListT<TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue>? _cache;

    private Dictionary<TKey, TValue> Cache
    {
        get
        {
            RefreshCache();
            return _cache;
        }
    }

    /// <returns>The default element when there is no such key.</returns>
    public TValue? Get(TKey? key) => TryGet(key, out var value) ? value : default;

    /// <param name="key">May be missing, as it is when a damaged save has lost it.</param>
    public bool TryGet(TKey? key, [MaybeNullWhen(false)] out TValue value)
    {
        value = default;
        return key is not null && Cache.TryGetValue(key, out value);
    }

    public bool Has(TKey? key) => TryGet(key, out _);

    [MemberNotNull(nameof(_cache))]
    public void RefreshCache()
    {
        if (_cache is not null && !IsDirty)
            return;
        Dictionary<TKey, TValue> index = [];
        foreach (var element in Value)
            index[ValueToKey(element)] = element;
        (_cache, IsDirty) = (index, false);
    }

    protected abstract TKey ValueToKey(TValue value);
}
