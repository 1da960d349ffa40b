/*
 * Holds the scene references of the decorations window: one component for the window itself and
 * one for each listed decoration, each with a provider. DecorationsWindowSystem instantiates
 * ItemTemplate under ScrollContent and then writes into the entry's fields.
 */
namespace Vantorel.DV.Decorations;

public struct DecorationsWindowComponent : IWindowComponent
{
    public required Node ScrollContent;
    public required Template ItemTemplate;

    /// <summary>What the player is asked when the money is short.</summary>
    public required LocalizedConfirmationWindowData FailedPurchaseWindowData;
    /// <summary>
    /// Its Open becomes the confirm action of FailedPurchaseWindowData, so agreeing leads to the
    /// shop.
    /// </summary>
    public required GlobalVariableWindowState ShopWindowState;
}

public sealed class DecorationsWindowProvider(DecorationsWindowComponent component)
    : Provider<DecorationsWindowComponent>(component);

public struct DecorationsWindowEntryComponent
{
    public required Node Root;
    public required Image ItemImage;
    public required LocalizedLabel Name;
    public required Node PurchasedMarker;
    public required Button BuyButton;
    public required Color AvailableToBuyButtonColor;
    public required Color NotEnoughCurrencyButtonColor;
    public required Image PriceImage;
    public required Label PriceText;
    public required Node SpeedBoost;
    public required Label SpeedBoostText;
    public required Node ProductionBoost;
    public required Label ProductionBoostText;
}

public sealed class DecorationsWindowEntryProvider(DecorationsWindowEntryComponent component)
    : Provider<DecorationsWindowEntryComponent>(component)
{
    /// <summary>
    /// Releases the listener set in Fill, whose lambda holds on to the decoration.
    /// </summary>
    protected override void OnDeinitialize() => Component.BuyButton.SetListener(null);
}
