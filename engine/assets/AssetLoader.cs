namespace Vantorel.Engine;

/// <summary>Prepares assets on worker threads, at the display's scale.</summary>
public static class AssetLoader
{
    /// <summary>Fails with an <see cref="AssetException"/>; the next call tries afresh.</summary>
    public static async Task<T> LoadAsync<T>(T asset, CancellationToken cancellation = default)
        where T : Asset
    {
        var scale = Screen.Scale;
        try
        {
            await Tasks.InBackground(() => asset.Prepare(scale));
        }
        catch (Exception exception) when (exception is not AssetException)
        {
            throw new AssetException(asset, exception);
        }
        cancellation.ThrowIfCancellationRequested();
        return asset;
    }

    public static Download Download(IEnumerable<Asset> assets) =>
        new([.. assets.Distinct().Select(asset => LoadAsync(asset))]);
}

/// <summary>A group of assets on its way.</summary>
public sealed class Download(Task[] loads)
{
    /// <summary>Ends when every load has, with the first failure if there was one.</summary>
    public Task Completion { get; } = Task.WhenAll(loads);

    public float Progress => loads.Length == 0 ? 1 : loads.Count(load => load.IsCompleted) / (float)loads.Length;
}
