namespace Vantorel.Engine;

/// <summary>Something that takes work before it can be used, such as a picture to rasterise. Its key names it in the log.</summary>
public abstract class Asset(string key)
{
    public string Key => key;

    /// <summary>Where the art and the texts are: beside the executable.</summary>
    public static string Folder => AppContext.BaseDirectory;

    /// <summary>
    /// Does the heavy work ahead of the first use, or throws if the asset is missing or damaged. Safe on any thread,
    /// and cheap the second time.
    /// </summary>
    /// <param name="displayScale">Screen pixels to a design pixel.</param>
    public abstract void Prepare(float displayScale);

    public override string ToString() => key;
}

public sealed class AssetException(Asset asset, Exception cause)
    : Exception($"The asset \"{asset.Key}\" cannot be loaded: {cause.Message}", cause);
