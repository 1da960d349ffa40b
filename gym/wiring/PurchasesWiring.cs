using Vantorel.IAP;

namespace Vantorel.Gym;

public sealed class PurchasesWiring
{
    public Products Products { get; } = new();
    public GlobalVariableInAppItemList Catalogue { get; } = new();
    public GlobalVariableIAPSettings Settings { get; } = new();
    public GlobalVariablePendingRequestInAppBuy PendingBuy { get; } = new();
    public GlobalEventRequestInAppBuy RequestBuy { get; } = new();
    public GlobalEventResponseInAppBuy ResponseBuy { get; } = new();
    public GlobalEventResponsePurchaseConfirmed PurchaseConfirmed { get; } = new();
    public GlobalEventRequestInAppRestore RequestRestore { get; } = new();
    public GlobalEventResponseInAppRestore ResponseRestore { get; } = new();
}
