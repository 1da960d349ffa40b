namespace Vantorel.IAP;

/// <summary>The outside store that sells products for money. It calls its listener on the main thread.</summary>
public interface IAppStore
{
    bool IsReachable { get; }

    /// <summary>Empty until the store has started.</summary>
    IReadOnlyList<StoreProduct> Products { get; }

    void Initialize(IReadOnlyList<ProductDefinition> catalogue, IStoreListener listener);

    void StartPurchase(StoreProduct product);

    /// <summary>Closes a purchase. One that is left open is delivered again at the next start.</summary>
    void ConfirmPurchase(StoreProduct product);
}

public interface IStoreListener
{
    void OnStarted();

    void OnStartFailed(StoreFailure reason);

    /// <summary>The product is paid for, perhaps in an earlier run. The purchase stays open until it is confirmed.</summary>
    void OnPurchased(StoreProduct product);

    void OnPurchaseFailed(StoreProduct product, StoreFailure reason);
}

public enum ProductType
{
    Consumable,
    NonConsumable,
    Subscription,
}

public enum StoreFailure
{
    Unavailable,
    Busy,
    Cancelled,
    Declined,
}

public sealed record ProductDefinition(string Id, ProductType Type);

public sealed record ProductMetadata(decimal LocalizedPrice, string IsoCurrencyCode, string LocalizedPriceString);

/// <param name="TransactionId">Empty unless the product comes with a purchase.</param>
public sealed record StoreProduct(
    ProductDefinition Definition,
    ProductMetadata Metadata,
    bool IsAvailable = true,
    string TransactionId = ""
);
