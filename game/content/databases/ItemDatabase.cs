using System.Diagnostics.CodeAnalysis;

namespace Vantorel.DV.Utils;

/// <summary>All items of one kind, in the designers' order. Lookups work whether or not it is loaded.</summary>
public abstract class ItemDatabase<T> : IDisposable
    where T : class, IResourceItem
{
    public enum DatabaseStateEnum
    {
        None,
        Loading,
        Loaded,
    }

    public enum ItemsLoadPolicyEnum
    {
        /// <summary>Loads only when it is told to.</summary>
        OnDemand,

        /// <summary>Also starts to load when it is asked whether it has.</summary>
        Auto,

        /// <summary>Counts as loaded without loading any item.</summary>
        ForceSetLoaded,
    }

    private readonly Dictionary<string, T> _cache = [];
    private TaskCompletionSource<IReadOnlyList<T>>? _load;

    public event Action<DatabaseStateEnum, IReadOnlyList<T>>? OnStateChanged;

    public ItemsLoadPolicyEnum ItemsLoadPolicy { get; init; } = ItemsLoadPolicyEnum.Auto;

    public required IReadOnlyList<T> Items { get; init; }

    public DatabaseStateEnum State { get; private set; }

    /// <summary>Asking may start the load, as <see cref="ItemsLoadPolicy"/> says.</summary>
    public bool IsInitialized
    {
        get
        {
            if (State == DatabaseStateEnum.Loaded)
                return true;
            if (ItemsLoadPolicy == ItemsLoadPolicyEnum.ForceSetLoaded)
            {
                SetStateAndNotify(DatabaseStateEnum.Loaded);
                return true;
            }

            // After a failure only LoadAsync tries again: a system that asks every frame would flood the log.
            if (ItemsLoadPolicy == ItemsLoadPolicyEnum.Auto && _load is null)
                LoadAsync().Forget();
            return false;
        }
    }

    /// <summary>For an id that must be there.</summary>
    public T this[string id] => Get(id) ?? throw new KeyNotFoundException($"{GetType().Name} has no \"{id}\".");

    public T? Get(string id)
    {
        RefreshCache();
        return _cache.GetValueOrDefault(id);
    }

    public bool TryGet(string id, [NotNullWhen(true)] out T? item) => (item = Get(id)) is not null;

    /// <summary>All callers share one load. If it fails they all see the failure, and the next call tries afresh.</summary>
    public Task<IReadOnlyList<T>> LoadAsync()
    {
        if (State == DatabaseStateEnum.Loaded)
            return Task.FromResult(Items);
        if (State == DatabaseStateEnum.Loading)
            return _load!.Task;

        var load = _load = new();
        LoadItemsAsync(load).Forget();
        return load.Task;
    }

    /// <summary>Releases the assets of every item, and cancels a load that is under way.</summary>
    public void Unload()
    {
        var load = _load;
        _load = null;
        Items.DisposeAll();
        SetStateAndNotify(DatabaseStateEnum.None);
        load?.TrySetCanceled();
    }

    public void Dispose()
    {
        Log.Error("ItemDatabase.Dispose() in playmode is destructive");
        Unload();
        OnStateChanged = null;
    }

    /// <summary>The first item that passes a test. It takes the key apart so that a lookup allocates nothing.</summary>
    protected bool TryFind<TKey>(TKey key, Func<T, TKey, bool> matches, [NotNullWhen(true)] out T? item)
    {
        for (var i = 0; i < Items.Count; i++)
        {
            if (matches(item = Items[i], key))
                return true;
        }
        item = null;
        return false;
    }

    private async Task LoadItemsAsync(TaskCompletionSource<IReadOnlyList<T>> load)
    {
        SetStateAndNotify(DatabaseStateEnum.Loading);
        var items = ItemsLoadPolicy == ItemsLoadPolicyEnum.ForceSetLoaded ? Task.CompletedTask : Items.LoadAllAsync();
        await items.ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext
        );
        if (load != _load)
            return;

        SetStateAndNotify(items.IsCompletedSuccessfully ? DatabaseStateEnum.Loaded : DatabaseStateEnum.None);
        if (items.IsCompletedSuccessfully)
            load.TrySetResult(Items);
        else
            load.TrySetException(items.Exception?.InnerException ?? new OperationCanceledException());
    }

    private void RefreshCache()
    {
        if (_cache.Count > 0)
            return;
        foreach (var item in Items)
            _cache[item.GetResourceId()] = item;
    }

    private void SetStateAndNotify(DatabaseStateEnum state)
    {
        State = state;
        foreach (var handler in Delegate.EnumerateInvocationList(OnStateChanged))
            Log.Invoke(() => handler(state, Items));
    }
}
