namespace Vantorel.DV.ECS.Core;

[Flags]
public enum PlacementStateEnum
{
    None = 0,
    CanNotPurchase = 1,
    CanPurchase = 2,
    Purchased = 4,
    All = -1,
}

/// <summary>The generator or trainer that stands on a placement. A free placement has none.</summary>
public struct PlacementContentComponent
{
    public Entity Content;
}

/// <summary>A slot for a generator, and what it last showed.</summary>
public struct GeneratorPlacementComponent
{
    public PlacementId Id;
    public PlacementStateEnum LastState;

    /// <summary>The price as last shown, in the form of the language of that time.</summary>
    public string LastPriceText;
}

public struct GeneratorPlacementViewComponent
{
    public required IReadOnlyList<PlacementViewBase> Views;
    public required Node GeneratorSpawnPoint;
    public required PlacementId Id;
}

/// <summary>What an empty generator placement offers.</summary>
public struct GeneratorPurchaseComponent
{
    public bool EnoughCurrency;
    public GeneratorConfigComponent[] Generators;

    public readonly bool TryGetCheapestGenerator(out GeneratorConfigComponent config)
    {
        config = Generators.Length > 0 ? Generators[0] : default;
        foreach (var offered in Generators)
        {
            if (offered.Price < config.Price)
                config = offered;
        }
        return Generators.Length > 0;
    }
}

public struct TrainerPlacementComponent
{
    public PlacementId PlacementId;
    public PlacementStateEnum PlacementState;
}

public struct TrainerPlacementViewComponent
{
    public required IReadOnlyList<PlacementViewBase> Views;
    public required Node TrainerSpawnPoint;
    public Node? Basement;
    public required PlacementId Id;
}

/// <summary>Something has happened on a placement.</summary>
public readonly record struct PlacementEventData(PlacementId PlacementId);
