namespace Vantorel.IAP;

public sealed class GlobalEventRequestInAppBuy : GlobalEvent<GlobalEventRequestInAppBuy.Payload>
{
    /// <param name="Sender">The control that was pressed.</param>
    public readonly record struct Payload(
        string InAppId,
        Node? Sender = null,
        Action? SuccessAction = null,
        Action? FailAction = null
    );
}

/// <summary>The store's answer. Its reader grants the product, confirms it, and calls the request's action.</summary>
public sealed class GlobalEventResponseInAppBuy : GlobalEvent<GlobalEventResponseInAppBuy.Payload>
{
    public enum Status
    {
        Unknown,
        Succeeded,
        Failed,
    }

    /// <param name="Request">Empty when nobody asked for the product, as for a purchase left open in an earlier run.</param>
    public readonly record struct Payload(
        Status Status,
        StoreProduct PurchasedProduct,
        Action<StoreProduct>? ConfirmAction,
        GlobalEventRequestInAppBuy.Payload Request
    );
}

public sealed class GlobalEventResponsePurchaseConfirmed : GlobalEvent<GlobalEventResponsePurchaseConfirmed.Payload>
{
    public readonly record struct Payload(StoreProduct Product);
}

public sealed class GlobalEventRequestInAppRestore : GlobalEvent<GlobalEventRequestInAppRestore.Payload>
{
    public readonly record struct Payload;
}

public sealed class GlobalEventResponseInAppRestore : GlobalEvent<GlobalEventResponseInAppRestore.Status>
{
    public enum Status
    {
        Failed,
        Succeeded,
        PengingIAPInit,
        PendingTransaction,
    }
}
