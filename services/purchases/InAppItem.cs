using Vantorel.DV.ECS.Core;

namespace Vantorel.IAP;

/// <summary>A product of the store, as the game's content refers to it.</summary>
public sealed class InAppItem
{
    public required string InAppStringId { get; init; }

    public ProductType ProductType { get; init; }

    /// <summary>Attached once the store has started.</summary>
    public ProductMetadata? ProductMetadata { get; set; }

    public bool HasMeta => ProductMetadata is not null;

    /// <summary>Writes the price in the form of the language shown when the store gives no text of its own.</summary>
    public CurrencyFormatter? Formatter { get; init; }

    public string LocalizedPriceString =>
        ProductMetadata switch
        {
            { LocalizedPriceString: { Length: > 0 } price } => price,
            { } metadata when CanWrite(metadata) => PriceText(metadata.LocalizedPrice)!,
            _ => "-",
        };

    /// <summary>Another sum in this product's currency, in the form of the language shown; null when it has none.</summary>
    public string? PriceText(decimal price) =>
        ProductMetadata is { LocalizedPriceString: "" } metadata && CanWrite(metadata)
            ? Formatter!.FormatMoney(price, SignOf(metadata.IsoCurrencyCode))
            : null;

    private bool CanWrite(ProductMetadata metadata) =>
        Formatter is not null && metadata.IsoCurrencyCode is { Length: > 0 };

    private static string SignOf(string code) =>
        code switch
        {
            "USD" => "$",
            "EUR" => "€",
            "GBP" => "£",
            _ => code,
        };
}
