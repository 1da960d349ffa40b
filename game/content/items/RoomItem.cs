/*
 * Holds a room's configuration and selector art, and swaps the loaded assets into the
 * configuration for as long as they are held. Reading the configuration stamps the item's own id
 * on it, so the two cannot differ.
 */
using Vantorel.DV.Utils.SmartRef;

namespace Vantorel.DV.Items;

/// <summary>A room of the gym.</summary>
public sealed class RoomItem : ItemBase
{
    private RoomConfigComponent _config;

    /// <summary>A placeholder that only the room selector shows.</summary>
    public bool IsDummy { get; init; }

    public required RoomConfigComponent Config
    {
        get => _config with { ResourceId = ResourceId };
        init => _config = value;
    }

    public Template? PrefabRef { get; init; }

    public required Sprite SelectorBackgroundRef { get; init; }

    public SpriteSmartRef SmallIconSmartRef { get; init; } = new();

    public Sprite? SelectorBackground { get; private set; }

    protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
    {
        if (PrefabRef is null)
            return new Subscription();

        await Task.WhenAll(
            AssetLoader.LoadAsync(PrefabRef, cancellation),
            AssetLoader.LoadAsync(SelectorBackgroundRef, cancellation),
            SmallIconSmartRef.LoadAsync(cancellation)
        );
        // Swapped only after every load has finished, so a failed load leaves the configuration as
        // it was. The old value is kept because disposing the subscription puts it back.
        var unloaded = _config;
        _config = _config with { Template = PrefabRef, SmallIcon = SmallIconSmartRef.Sprite };
        SelectorBackground = SelectorBackgroundRef;
        return new Subscription(() =>
        {
            (_config, SelectorBackground) = (unloaded, null);
            SmallIconSmartRef.Unload();
        });
    }
}
