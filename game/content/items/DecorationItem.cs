namespace Vantorel.DV.Items;

/// <summary>An ornament that improves its room for good.</summary>
public sealed class DecorationItem : ItemBase
{
    public required PlacementId Id { get; init; }

    public required CurrencyAmount Price { get; init; }

    public required DecorationConfigComponent Config
    {
        get => field with { ResourceId = ResourceId, PlacementId = Id, Price = Price };
        init;
    }
}
