/*
 * Declares the products once and keeps two lists of them: items for the game's purchasing code and
 * listings for the test store. The constructor passes each product through Sell, which adds to
 * both lists, so they agree in order and id. TestStore later pairs its catalogue with the listings
 * by that id.
 */
using Vantorel.IAP;

namespace Vantorel.Gym;

/// <summary>What the game sells for money. A product's name is the term "Store/" and its id.</summary>
public sealed class Products
{
    private readonly List<InAppItem> _all = [];
    private readonly List<StoreListing> _listings = [];
    private readonly CurrencyFormatter _formatter;

    public Products(CurrencyFormatter formatter)
    {
        // Must come before the first Sell, which puts the formatter into each item.
        _formatter = formatter;
        WhistlesSmall = Sell("whistles_small", 0.99m, "currency/whistles_small");
        WhistlesMedium = Sell("whistles_medium", 4.99m, "currency/whistles_medium");
        WhistlesLarge = Sell("whistles_large", 9.99m, "currency/whistles_large");
        WhistlesHuge = Sell("whistles_huge", 19.99m, "currency/whistles_huge");
        StarterPack = Sell("starter_pack", 2.99m, "offers/starter_pack");
        // Named as non-consumable because Sell takes a product for a consumable otherwise.
        Vip = Sell("vip", 7.99m, "offers/vip", ProductType.NonConsumable);
    }

    public InAppItem WhistlesSmall { get; }
    public InAppItem WhistlesMedium { get; }
    public InAppItem WhistlesLarge { get; }
    public InAppItem WhistlesHuge { get; }
    public InAppItem StarterPack { get; }
    public InAppItem Vip { get; }

    public IReadOnlyList<InAppItem> All => _all;

    public IReadOnlyList<StoreListing> Listings => _listings;

    /// <summary>
    /// The price, name and picture go only into the listing; the item gets the id, type and
    /// formatter. "vip", for example, is listed at 7.99 under the term "Store/vip".
    /// </summary>
    private InAppItem Sell(string id, decimal dollars, string picture, ProductType type = ProductType.Consumable)
    {
        _listings.Add(new StoreListing(id, dollars, $"Store/{id}", Sprite.Of(picture)));
        _all.Add(
            new InAppItem
            {
                InAppStringId = id,
                ProductType = type,
                Formatter = _formatter,
            }
        );
        return _all[^1];
    }
}

/// <summary>What the test store knows about a product.</summary>
public sealed record StoreListing(string Id, decimal Dollars, string NameTerm, Sprite Picture);
