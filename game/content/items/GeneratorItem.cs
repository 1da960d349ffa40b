/*
 * Describes a machine whose configuration carries its prefab and icons only while they are loaded.
 * Loading writes them into the stored configuration, and disposing puts the earlier one back.
 */
using Vantorel.DV.Utils.SmartRef;

namespace Vantorel.DV.Items;

/// <summary>A kind of machine, and the placement that it belongs on.</summary>
public sealed class GeneratorItem : ItemBase
{
    private GeneratorConfigComponent _config;

    public required PlacementId PlacementId { get; init; }

    public required GeneratorConfigComponent Config
    {
        get => _config with { ResourceId = ResourceId };
        init => _config = value;
    }

    public Template? PrefabRef { get; init; }

    public SpriteSmartRef SmallIconSmartRef { get; init; } = new();

    protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
    {
        // Without a prefab the small icon is not loaded either.
        if (PrefabRef is null)
            return new Subscription();

        await Task.WhenAll(AssetLoader.LoadAsync(PrefabRef, cancellation), SmallIconSmartRef.LoadAsync(cancellation));
        // Taken before the overwrite, so that release can restore it. BigIcon can be read here
        // because ItemBase loads the icon first.
        var unloaded = _config;
        _config = _config with { Template = PrefabRef, SmallIcon = SmallIconSmartRef.Sprite, BigIcon = Icon };
        return new Subscription(() =>
        {
            _config = unloaded;
            SmallIconSmartRef.Unload();
        });
    }
}
