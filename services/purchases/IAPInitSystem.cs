/*
 * Starts the store once it is reachable, the settings allow it and the catalogue is ready, and
 * tries again at intervals until OnStarted arrives. OnStarted just sets a due time; when OnUpdate
 * passes it, FinishStart attaches the prices and puts the store into Settings, where
 * IAPBuyProcessor looks for it. Purchase callbacks become responses in the next frame, matched
 * with the request that IAPBuyProcessor left pending.
 */
using BuyStatus = Vantorel.IAP.GlobalEventResponseInAppBuy.Status;
using RestoreStatus = Vantorel.IAP.GlobalEventResponseInAppRestore.Status;

namespace Vantorel.IAP;

/// <summary>Starts the store, attaches its prices to the catalogue, and turns its callbacks into responses.</summary>
public sealed class IAPInitSystem : UpdateSystem, IStoreListener
{
    /// <summary>Seconds for which the network must have been back before purchases are offered.</summary>
    public const float AfterNoConnectionInitDelay = 30;

    /// <summary>Seconds between attempts to start the store.</summary>
    public const float InitRequestDelay = 30;

    private const float FirstAttemptTime = 0.1f;

    public required IAppStore Store { get; init; }
    public required GlobalVariableInAppItemList InApps { get; init; }
    public required GlobalVariableIAPSettings Settings { get; init; }
    public required GlobalEventRequestInAppRestore RequestInAppsRestore { get; init; }
    public required GlobalEventResponseInAppRestore ResponseInAppsRestore { get; init; }
    public required GlobalVariablePendingRequestInAppBuy PendingRequestsInAppBuy { get; init; }
    public required GlobalEventResponseInAppBuy ResponseInAppBuy { get; init; }
    public required GlobalEventResponsePurchaseConfirmed PurchaseConfirmed { get; init; }

    private bool _internalInitialised;
    /// <summary>
    /// Both times start at 0.1 - 30 = -29.9, as if the waits were nearly over. The first attempt
    /// may then come at 0.1 seconds, and a store that was reachable throughout is due at -29.9 + 30
    /// = 0.1 as well.
    /// </summary>
    private double _haveNoConnectionTime = FirstAttemptTime - AfterNoConnectionInitDelay;
    private double _initRequestedTime = FirstAttemptTime - InitRequestDelay;
    /// <summary>
    /// Null while no finish is due; comparing the elapsed time with null gives false, so OnUpdate
    /// passes it by.
    /// </summary>
    private double? _initInvokeTime;
    private bool _inAppRestoreRequested;

    void IStoreListener.OnStarted()
    {
        _internalInitialised = true;
        // Counts from the last update that found the store unreachable: if that was at 50 seconds,
        // purchases are offered after 80.
        _initInvokeTime = _haveNoConnectionTime + AfterNoConnectionInitDelay;
    }

    void IStoreListener.OnStartFailed(StoreFailure reason) => Log.Error($"[IAP]: {reason}");

    void IStoreListener.OnPurchased(StoreProduct product) =>
        ResponseInAppBuy.PublishNextFrame(new(BuyStatus.Succeeded, product, Confirm, RequestFor(product)));

    void IStoreListener.OnPurchaseFailed(StoreProduct product, StoreFailure reason)
    {
        ResponseInAppBuy.PublishNextFrame(new(BuyStatus.Failed, product, ConfirmAction: null, RequestFor(product)));
        Log.Error($"[IAP]: Failed {product.Definition.Id} - {reason}");
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (RequestInAppsRestore.IsPublished)
            Restore();
        // Must stay above the return below, which is taken on every update once the store has
        // started.
        if (Time.Elapsed > _initInvokeTime)
            FinishStart();
        if (_internalInitialised)
            return;

        if (Store.IsReachable)
            TryStart();
        else
            _haveNoConnectionTime = Time.Elapsed;
    }

    private void TryStart()
    {
        var isPrepared =
            Settings.Value is { IsSettingsInitialized: true, IsSystemInitialized: false } && InApps.Value.ListReady;
        if (!isPrepared || Time.Elapsed < _initRequestedTime + InitRequestDelay)
            return;
        // Noted before the call, whatever its outcome. A failed start is merely logged, and this
        // time spaces the next attempt: after one at 40 seconds, none comes before 70.
        _initRequestedTime = Time.Elapsed;
        Store.Initialize(
            [.. InApps.Value.List.Select(item => new ProductDefinition(item.InAppStringId, item.ProductType))],
            this
        );
    }

    private void FinishStart()
    {
        // Cleared so that the finish runs once.
        _initInvokeTime = null;
        // Readers see the store from the next frame, by which time the loop below has attached the
        // prices.
        Settings.SetNextFrame(Settings.Value with { Store = Store, IsSystemInitialized = true });
        // A product without a catalogue item is skipped; where items share an id, the last one
        // gets the price.
        foreach (var product in Store.Products)
            InApps
                .Value.List.LastOrDefault(item => item.InAppStringId == product.Definition.Id)
                ?.ProductMetadata = product.Metadata;
        // The items were changed in place, so the same list is set again to let its readers know
        // of the prices.
        InApps.SetNextFrame(InApps.Value);
        if (_inAppRestoreRequested)
            Restore();
    }

    // The store delivers what the player owns by itself, so there is nothing to ask it for.
    private void Restore()
    {
        _inAppRestoreRequested = !Settings.Value.IsSystemInitialized;
        ResponseInAppsRestore.PublishNextFrame(
            _inAppRestoreRequested ? RestoreStatus.PengingIAPInit : RestoreStatus.Succeeded
        );
    }

    /// <summary>
    /// Handed out as the ConfirmAction of a successful response. Until the reader calls it, the
    /// purchase stays open and the store delivers it again at the next start.
    /// </summary>
    private void Confirm(StoreProduct product)
    {
        Store.ConfirmPurchase(product);
        PurchaseConfirmed.PublishNextFrame(new(product));
    }

    /// <summary>
    /// Matches by product id, since a purchase may arrive that nobody asked for in this run.
    /// Without a match the request is empty and its actions are null.
    /// </summary>
    private GlobalEventRequestInAppBuy.Payload RequestFor(StoreProduct product) =>
        PendingRequestsInAppBuy.Value.InAppId == product.Definition.Id ? PendingRequestsInAppBuy.Value : default;
}
