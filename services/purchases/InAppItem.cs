namespace Vantorel.IAP;

/// <summary>A product of the store, as the game's content refers to it.</summary>
public sealed class InAppItem
{
    public required string InAppStringId { get; init; }

    public ProductType ProductType { get; init; }

    /// <summary>Attached once the store has started.</summary>
    public ProductMetadata? ProductMetadata { get; set; }

    public bool HasMeta => ProductMetadata is not null;

    public string LocalizedPriceString => ProductMetadata?.LocalizedPriceString is { Length: > 0 } price ? price : "-";
}
