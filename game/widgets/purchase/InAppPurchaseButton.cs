using Vantorel.DV.ECS.Shop.Common;

/// <summary>Buys a product of the store, at the price that the store names.</summary>
public sealed class InAppPurchaseButton(Image face) : CommonPurchaseButton(face)
{
    public required Label Text { get; init; }

    public void Setup(Action? callback, InAppPriceData price)
    {
        Setup(callback);
        Text.Text = price.InApp.LocalizedPriceString;
    }
}
