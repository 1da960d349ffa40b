using Vantorel.DV.ECS.Core;

namespace Vantorel.IAP;

/// <summary>
/// Starts a purchase for each buy request, or fails the request when the store cannot sell its product. It
/// subscribes, so that it also hears the systems that run after it.
/// </summary>
public sealed class IAPBuyProcessor : Initializer
{
    public required GlobalVariableIAPSettings IAPSettings { get; init; }
    public required GlobalEventRequestInAppBuy RequestsInAppBuy { get; init; }
    public required GlobalVariablePendingRequestInAppBuy PendingRequestsInAppBuy { get; init; }

    protected override void OnCreate() => Keep(RequestsInAppBuy.Subscribe(Serve));

    private void Serve(GlobalEventRequestInAppBuy.Payload request)
    {
        var store = IAPSettings.Value.Store;
        if (
            store?.Products.FirstOrDefault(product => product.Definition.Id == request.InAppId)
            is not { IsAvailable: true } wanted
        )
        {
            request.FailAction?.Invoke();
            return;
        }

        PendingRequestsInAppBuy.SetNextFrame(request);
        store.StartPurchase(wanted);
        EventSystemRegistrator.DisableInput();
    }
}
