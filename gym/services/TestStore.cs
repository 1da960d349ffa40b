/*
 * Runs purchases against a local file of open transactions. Initialize keeps the listener and,
 * after a short delay, Start offers the products and delivers again what is still open.
 * StartPurchase shows a sheet, and Finish records a purchase before it reports it; ConfirmPurchase
 * then strikes it off. Results reach the game only through the listener, so Initialize must come
 * before any purchase.
 */
using System.Globalization;
using Vantorel.IAP;

namespace Vantorel.Gym;

/// <summary>
/// Stands in for the app store, and charges nothing. A purchase is on file from Buy until the game confirms it, so
/// one that the game never got to is delivered again at the next start.
/// </summary>
public sealed class TestStore(IReadOnlyList<StoreListing> listings, CurrencyFormatter? formatter = null) : IAppStore
{
    public const string FileName = "open-purchases.json";

    private const float StartSeconds = 0.1f;
    private const string DollarSign = "$";

    private readonly JsonFile<Dictionary<string, string>> _file = new(FileName);

    // The product's id, by transaction.
    private Dictionary<string, string> _open = [];
    private IStoreListener _listener = null!;
    /// <summary>
    /// Lets one sheet be open at a time; a purchase started meanwhile fails as Busy.
    /// </summary>
    private bool _isSheetUp;

    public bool IsReachable => true;

    public IReadOnlyList<StoreProduct> Products { get; private set; } = [];

    public void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener)
    {
        _listener = listener;
        Tasks.AfterUnscaled(StartSeconds, () => Start(catalogue));
    }

    public void StartPurchase(StoreProduct product)
    {
        if (_isSheetUp)
        {
            _listener.OnPurchaseFailed(product, StoreFailure.Busy);
            return;
        }

        _isSheetUp = true;
        // Throws when the product has no listing. Those taken from Products have one, since Start
        // pairs the two.
        var listing = listings.First(listing => listing.Id == product.Definition.Id);
        SceneTree.Spawn(
            new TestStoreSheet(
                listing,
                formatter?.FormatMoney(listing.Dollars, DollarSign) ?? product.Metadata.LocalizedPriceString,
                isBought => Finish(product, isBought)
            )
        );
    }

    public void ConfirmPurchase(StoreProduct product)
    {
        // Goes by the transaction, so it needs the product as OnPurchased delivered it. A second
        // confirmation finds nothing and writes nothing.
        if (_open.Remove(product.TransactionId))
            _file.TryWrite(_open);
    }

    // Without a formatter, the price's text is the store's; with one, it is left to the game, in its language.
    private ProductMetadata MetadataOf(StoreListing listing) =>
        new(
            listing.Dollars,
            "USD",
            formatter is null ? DollarSign + listing.Dollars.ToString("0.00", CultureInfo.InvariantCulture) : ""
        );

    private void Start(IReadOnlyList<ProductDefinition> catalogue)
    {
        // Keeps the catalogue's order and drops a definition that has no listing of the same id.
        Products =
        [
            .. catalogue.Join(
                listings,
                definition => definition.Id,
                listing => listing.Id,
                (definition, listing) => new StoreProduct(definition, MetadataOf(listing))
            ),
        ];
        // Products and the open purchases are in place before OnStarted, so the listener can use
        // the store from within that call.
        _open = _file.Read() ?? [];
        _listener.OnStarted();
        // Walks a copy, because the listener may confirm a purchase during the loop, which changes
        // _open.
        foreach (var (transaction, id) in _open.ToArray())
        {
            // A purchase whose product is no longer offered is passed over and stays on file.
            if (Products.FirstOrDefault(product => product.Definition.Id == id) is { } product)
                _listener.OnPurchased(product with { TransactionId = transaction });
        }
    }

    private void Finish(StoreProduct product, bool isBought)
    {
        // Cleared before the listener hears the outcome, so that it can start another purchase
        // straight away.
        _isSheetUp = false;
        if (!isBought)
        {
            _listener.OnPurchaseFailed(product, StoreFailure.Cancelled);
            return;
        }

        // Sixteen hex digits, padded with zeros: 255 would give "test-00000000000000ff".
        var transaction = $"test-{Chance.Source.NextInt64():x16}";
        // The purchase goes into a copy first. If that cannot be written, _open still matches what
        // was last on file, and the purchase is declined.
        var open = new Dictionary<string, string>(_open) { [transaction] = product.Definition.Id };
        if (!_file.TryWrite(open))
        {
            _listener.OnPurchaseFailed(product, StoreFailure.Declined);
            return;
        }

        // Has to come before OnPurchased: a listener that confirms at once must find its
        // transaction here, or it would stay on file and be delivered again.
        _open = open;
        _listener.OnPurchased(product with { TransactionId = transaction });
    }
}
