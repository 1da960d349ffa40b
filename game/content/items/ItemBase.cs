using Vantorel.DV.Utils.SmartRef;

namespace Vantorel.DV.Items.Abstract;

/// <summary>Content that has an id and assets to load. Disposing it releases them; it can load again afterwards.</summary>
public interface IResourceItem : IDisposable
{
    Task LoadAsync();

    string GetResourceId();
}

/// <summary>A piece of content. Its plain values are always there, its remote assets only while it is loaded.</summary>
public abstract class ItemBase : IResourceItem
{
    private readonly List<IDisposable> _loaded = [];
    private CancellationTokenSource? _cancellation;
    private Task? _load;

    /// <summary>Unique within its database. Saves refer to the item by it, so it never changes.</summary>
    public required string ResourceId { get; init; }

    public string LocalizedNameTerm { get; init; } = "";

    public SpriteSmartRef IconSmartRef { get; init; } = new();

    public Sprite? Icon => IconSmartRef.Sprite;

    public bool IsLoaded => _load is { IsCompletedSuccessfully: true };

    /// <summary>All callers share one load. If it fails they all see the failure, and the next call tries afresh.</summary>
    public Task LoadAsync()
    {
        if (_load is not (null or { IsFaulted: true }))
            return _load;
        _cancellation = new();
        return _load = LoadAsync(_cancellation.Token).WaitAsync(_cancellation.Token);
    }

    public string GetResourceId() => ResourceId;

    public virtual void Dispose()
    {
        var cancellation = _cancellation;
        (_load, _cancellation) = (null, null);
        _loaded.ForEach(assets => assets.Dispose());
        _loaded.Clear();
        // Last, because whoever waits resumes on the spot and may ask for a new load.
        cancellation?.Cancel();
    }

    public override string ToString() => ResourceId;

    /// <returns>What releases the icon.</returns>
    protected async Task<IDisposable> InternalLoadIconAsync(CancellationToken cancellation)
    {
        await IconSmartRef.LoadAsync(cancellation);
        return new Subscription(IconSmartRef.Unload);
    }

    /// <returns>What releases the assets.</returns>
    protected virtual Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation) =>
        Task.FromResult<IDisposable>(new Subscription());

    private async Task LoadAsync(CancellationToken cancellation)
    {
        _loaded.Add(await InternalLoadIconAsync(cancellation));
        _loaded.Add(await InternalLoadAssetsAsync(cancellation));
    }
}

public static class ResourceItems
{
    extension(IEnumerable<IResourceItem> items)
    {
        /// <summary>Loads them side by side.</summary>
        public Task LoadAllAsync() => Task.WhenAll(items.Select(item => item.LoadAsync()));

        public void DisposeAll()
        {
            foreach (var item in items)
                item.Dispose();
        }
    }
}
