using Vantorel.DV.ECS.UI.Shop;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// A shop lesson about one card: the hand on the shop's button while the shop is shut, and on the card's price while it
/// is open. The card is found afresh each time the shop opens.
/// </summary>
public abstract class CardLesson : ShopLesson
{
    protected ShopWindowLotView? LockedCard { get; set; }

    protected bool IsShopOpened { get; private set; }

    /// <summary>The button of the card that the player is to press.</summary>
    protected abstract Node PriceButton(ShopWindowLotView card);

    /// <summary>Called once the shop has opened, after the card, if already found, has been lit.</summary>
    protected virtual void OnShopOpened() { }

    protected void ForgetCard() => (IsShopOpened, LockedCard) = (false, null);

    protected override void UpdateStates(WindowStateEnum state)
    {
        IsShopOpened = false;
        switch (state)
        {
            case WindowStateEnum.Closed:
                PointAtShopButton();
                break;
            case WindowStateEnum.Opening or WindowStateEnum.Closing:
                HideAll();
                LockedCard = null;
                break;
            case WindowStateEnum.Opened:
                HideAll();
                IsShopOpened = true;
                Spotlight();
                OnShopOpened();
                break;
        }
    }

    protected void Spotlight()
    {
        if (IsShopOpened && LockedCard is { } card)
            SpotlightCard(card, PriceButton(card));
    }
}
