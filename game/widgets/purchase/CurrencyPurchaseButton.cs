using Vantorel.DV.ECS.Shop.Common;

namespace Vantorel.DV.Widgets;

/// <summary>
/// Pays with a currency, or takes what is free. A price that is too high only looks disabled: the face takes its
/// inactive colour, and a face that is a picture shows <see cref="InactiveButtonSprite"/> if it has one.
/// </summary>
public sealed class CurrencyPurchaseButton(Image face) : CommonPurchaseButton(face)
{
    private readonly Image _face = face;
    private readonly Sprite? _enabledSprite = face.Sprite;
    private bool _looksAffordable = true;

    public required Label Text { get; init; }
    public required Image Icon { get; init; }

    /// <summary>The picture of a face that cannot be paid for. Without one, the picture never changes.</summary>
    public Sprite? InactiveButtonSprite { get; init; }

    protected override bool LooksEnabled => base.LooksEnabled && _looksAffordable;

    private Sprite? DisabledSprite => InactiveButtonSprite;

    public void SetupPrice(Action? callback, CurrencyPriceData price, bool alwaysEnabled)
    {
        Setup(callback);
        Icon.Sprite = price.CurrencyIcon;
        Text.Text = price.FormattedPrice;
        _looksAffordable = alwaysEnabled || price.CanPurchase;
        // A face drawn as a shape has no picture to change.
        if (_enabledSprite is not null)
            _face.Sprite = _looksAffordable || DisabledSprite is null ? _enabledSprite : DisabledSprite;
    }

    public void SetupFree(Action? callback)
    {
        Setup(callback);
        Interactable = true;
    }
}
