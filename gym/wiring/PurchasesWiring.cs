/*
 * Wires store purchases and restores. IAPSettingsInitializer is given the Settings that the other
 * two systems also hold. IAPBuyProcessor takes RequestBuy and shares PendingBuy with
 * IAPInitSystem, which holds the store and the response events.
 */
using Vantorel.IAP;

namespace Vantorel.Gym;

public sealed class PurchasesWiring(Wiring w)
{
    /// <summary>
    /// Built on the first read and then kept, so w.Wallet is not needed while this object is
    /// constructed, and every reader gets the same Products.
    /// </summary>
    public Products Products => field ??= new(w.Wallet.Formatter);
    public GlobalVariableInAppItemList Catalogue { get; } = new();
    public GlobalVariableIAPSettings Settings { get; } = new();
    public GlobalVariablePendingRequestInAppBuy PendingBuy { get; } = new();
    public GlobalEventRequestInAppBuy RequestBuy { get; } = new();
    public GlobalEventResponseInAppBuy ResponseBuy { get; } = new();
    public GlobalEventResponsePurchaseConfirmed PurchaseConfirmed { get; } = new();
    public GlobalEventRequestInAppRestore RequestRestore { get; } = new();
    public GlobalEventResponseInAppRestore ResponseRestore { get; } = new();

    public IAPSettingsInitializer IAPSettingsInitializer() =>
        new() { GameReady = w.Startup.Ready, Settings = Settings };

    /// <summary>
    /// Without a platform store, a TestStore with the listings from Products is used; it is built
    /// only in that case.
    /// </summary>
    public IAPInitSystem IAPInitSystem() =>
        new()
        {
            Store = w.Platform.Services.Store ?? new TestStore(Products.Listings, w.Wallet.Formatter),
            InApps = Catalogue,
            Settings = Settings,
            RequestInAppsRestore = RequestRestore,
            ResponseInAppsRestore = ResponseRestore,
            PendingRequestsInAppBuy = PendingBuy,
            ResponseInAppBuy = ResponseBuy,
            PurchaseConfirmed = PurchaseConfirmed,
        };

    public IAPBuyProcessor IAPBuyProcessor() =>
        new()
        {
            IAPSettings = Settings,
            RequestsInAppBuy = RequestBuy,
            PendingRequestsInAppBuy = PendingBuy,
        };
}
