using Vantorel.DV.ECS.Shop.Common;

namespace Vantorel.DV.Widgets;

/// <summary>Pays with a currency, or takes what is free. A price that is too high only looks disabled.</summary>
public sealed class CurrencyPurchaseButton(Image face) : CommonPurchaseButton(face)
{
    private bool _looksAffordable = true;

    public required Label Text { get; init; }
    public required Image Icon { get; init; }

    protected override bool LooksEnabled => base.LooksEnabled && _looksAffordable;

    public void SetupPrice(Action? callback, CurrencyPriceData price, bool alwaysEnabled)
    {
        Setup(callback);
        Icon.Sprite = price.CurrencyIcon;
        Text.Text = price.FormattedPrice;
        _looksAffordable = alwaysEnabled || price.CanPurchase;
    }

    public void SetupFree(Action? callback)
    {
        Setup(callback);
        Interactable = true;
    }
}
