/*
 * Keeps a trainer's configuration, stamped with the item's id on each read, and adds the prefab
 * and bonus icon to it while they are loaded.
 */
namespace Vantorel.DV.Items;

/// <summary>A trainer for hire, and the placement where they stand.</summary>
public sealed class TrainerItem : ItemBase
{
    private TrainerConfigComponent _config;

    public required PlacementId PlacementId { get; init; }

    /// <summary>Names what the trainer improves.</summary>
    public string BonusTerm { get; init; } = "";

    public required TrainerConfigComponent Config
    {
        get => _config with { ResourceId = ResourceId };
        init => _config = value;
    }

    public Template? PrefabRef { get; init; }

    public Sprite? BonusIconRef { get; init; }

    protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
    {
        // Both references are needed: with either one missing, nothing is loaded and the
        // configuration is left alone.
        if (PrefabRef is null || BonusIconRef is null)
            return new Subscription();

        await Task.WhenAll(
            AssetLoader.LoadAsync(PrefabRef, cancellation),
            AssetLoader.LoadAsync(BonusIconRef, cancellation)
        );
        // Kept for the subscription, which puts back the configuration without the loaded assets.
        var unloaded = _config;
        _config = _config with { Template = PrefabRef, BonusIcon = BonusIconRef };
        return new Subscription(() => _config = unloaded);
    }
}
