/*
 * Draws a lot's cached offer as a card and reports clicks through OnClick, without selling
 * anything itself. Refresh binds the lot and redraws at once if the picture stays the same.
 * Otherwise the old picture shrinks away first, and Reappear then draws the new one and pops it
 * in. Draw reads the offer again from BoundEntity, so after a fade the texts and the price are
 * those of that moment.
 */
using System.Globalization;
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;

namespace Vantorel.DV.ECS.UI.Shop;

/// <summary>The card of one lot: what it sells, and the button for its kind of price.</summary>
public sealed class ShopWindowLotView : Behaviour
{
    /// <summary>
    /// Every change of alpha takes this long, and so does the shrinking of the old picture.
    /// </summary>
    private const float FadeSeconds = 0.1f;
    private const float SettleSeconds = 0.2f;
    private const float SwollenScale = 1.2f;
    /// <summary>
    /// Multiplied by the card's place among its siblings: the card at index 3 starts 0.3 s after
    /// the window opens.
    /// </summary>
    private const float PopInGap = 0.1f;

    /// <summary>A purchase is answered within a frame, so the second half of a double click would buy again.</summary>
    private const float DoubleClickSeconds = 0.4f;

    public delegate void ClickDelegate(ShopWindowLotView view, Entity lot, Node button);

    public required Image Icon { get; init; }
    public required Label DescriptionText { get; init; }
    public required Label RewardCountText { get; init; }
    public required Node BonusTransform { get; init; }
    public required Node TimerTransform { get; init; }
    public required Label StockAmountText { get; init; }
    public required Node StockAmountSticker { get; init; }
    public required CurrencyPurchaseButton GetForFreeButton { get; init; }
    public required CurrencyPurchaseButton CurrencyButton { get; init; }
    public required ShopAdsPurchaseButton AdsButton { get; init; }
    public required InAppPurchaseButton InAppButton { get; init; }

    /// <summary>Lets the layout add touches of its own to every redraw.</summary>
    public Action<ShopLotCacheComponent>? Decorate { get; init; }

    public event ClickDelegate? OnClick;

    public Entity BoundEntity { get; private set; }
    /// <summary>
    /// A card whose entity is no longer alive counts as free, and its group hands it to the next
    /// lot.
    /// </summary>
    public bool HasEntity => BoundEntity.IsAlive;
    public ShopLotItem? Item { get; private set; }
    public BoostItem? BoostItem { get; private set; }

    private CommonPurchaseButton? _activeButton;
    /// <summary>
    /// Shrinks the old picture to nothing, and its end calls Reappear.
    /// </summary>
    private Sequence? _fadeIn;
    /// <summary>
    /// Brings the picture back, from SwollenScale down to 1 and from transparent to opaque.
    /// </summary>
    private Sequence? _fadeOut;
    private double _nextClickTime;

    private Sprite? WantedIcon => BoostItem is { } boost ? boost.Icon : Item?.Reward.Icon ?? Item?.Icon;
    /// <summary>
    /// Compared with the sprite on show, so a change of price or stock alone redraws without a
    /// fade.
    /// </summary>
    private bool AnimationRequired => WantedIcon != Icon.Sprite;

    /// <summary>Shows a lot. Without one, the card hides.</summary>
    public void Refresh(Entity entity, bool skipAnimation = false)
    {
        BoundEntity = entity;
        entity.TryGet(out ShopLotCacheComponent offer);
        (Item, BoostItem) = (offer.Item, offer.BoostItem);

        if (!HasEntity)
        {
            Node.Active = false;
        }
        else if (skipAnimation || !AnimationRequired)
        {
            // No new fade follows here, so a running one must be brought to its end or the card
            // would stay half shrunk.
            StopFades(complete: true);
            Redraw();
        }
        else
        {
            // Dropped where it stands, so the new fade goes on from the current size and the
            // earlier Reappear does not run.
            StopFades(complete: false);
            _fadeIn = Fade(scale: 0, FadeSeconds, alpha: 0).OnComplete(Reappear);
        }
    }

    /// <summary>Pops the picture in, a moment after that of the card before.</summary>
    public void PlayOpen() => FadeOut(delay: Node.SiblingIndex * PopInGap);

    private void Reappear()
    {
        Redraw();
        FadeOut(delay: 0);
    }

    private void Redraw() => Log.Invoke(Draw);

    private void Draw()
    {
        // The lot can go off sale during the fade, and the card then keeps what it showed last.
        if (!BoundEntity.TryGet(out ShopLotCacheComponent offer))
            return;

        Icon.Sprite = WantedIcon;
        (DescriptionText.Text, RewardCountText.Text) = TextsOf(offer);
        ShowPrice(offer);
        // Has to follow ShowPrice, which picks the active button. A request turns the button off,
        // and it takes another redraw after the answer to turn it on again.
        _activeButton?.Interactable = !BoundEntity.Has<PurchaseRequestComponent>();
        Decorate?.Invoke(offer);
    }

    private static (string Description, string Count) TextsOf(in ShopLotCacheComponent offer)
    {
        switch (offer.Item.RewardType, offer.Item.Reward, offer.BoostItem)
        {
            // Has to stand before the general reward case, which would match a currency too and
            // show its name instead of its count.
            case (ShopLotItem.RewardTypeEnum.Item, CurrencyRewardItem currency, _):
                return ("", currency.GetCounterString());
            case (ShopLotItem.RewardTypeEnum.Item, { } reward, _):
                return (Localization.Translate(reward.LocalizedNameTerm), "");
            case (ShopLotItem.RewardTypeEnum.Boost, _, { } boost):
                return (
                    $"{Localization.Translate(boost.Target?.LocalizedNameTerm ?? "")}: {boost.GetTranslation()}",
                    ""
                );
            case var (type, _, _):
                Log.Error(
                    $"Item {offer.Item} {(type == ShopLotItem.RewardTypeEnum.Boost ? "boost" : "reward")} is null"
                );
                return ("", "");
        }
    }

    private void ShowPrice(in ShopLotCacheComponent offer)
    {
        // A currency price of 0 gets the free button and a price of 1 the currency button. The
        // free look changes nothing in the payment, which still goes through Wallet.Withdraw.
        _activeButton = offer.Price switch
        {
            FreePriceData or CurrencyPriceData { Price.Amount: < 1 } => GetForFreeButton,
            CurrencyPriceData => CurrencyButton,
            AdsPriceData => AdsButton,
            InAppPriceData => InAppButton,
            _ => null,
        };
        foreach (
            var button in (ReadOnlySpan<CommonPurchaseButton>)[GetForFreeButton, CurrencyButton, AdsButton, InAppButton]
        )
            button.Active = button == _activeButton;
        StockAmountSticker.Active = offer.Price is FreePriceData;

        switch (offer.Price)
        {
            case FreePriceData stock:
                GetForFreeButton.SetupFree(InstantPurchase);
                StockAmountText.Text = stock.Amount.ToString(CultureInfo.InvariantCulture);
                break;
            // Has to come before the plain currency case, which would set up the hidden
            // CurrencyButton instead.
            case CurrencyPriceData when _activeButton == GetForFreeButton:
                GetForFreeButton.SetupFree(InstantPurchase);
                break;
            case CurrencyPriceData currency:
                CurrencyButton.SetupPrice(InstantPurchase, currency, offer.Item.PurchaseButtonAlwaysActive);
                break;
            case AdsPriceData ads:
                AdsButton.Setup(InstantPurchase, ads, alwaysActive: offer.BoostItem is not null);
                break;
            case InAppPriceData product:
                InAppButton.Setup(InstantPurchase, product);
                break;
        }
    }

    private void InstantPurchase()
    {
        if (_activeButton is null || Time.UnscaledElapsed < _nextClickTime)
            return;

        // After a click at 10.0 s, further ones are ignored until 10.4 s. Unscaled time keeps that
        // span the same when the game's time is slowed or stopped.
        _nextClickTime = Time.UnscaledElapsed + DoubleClickSeconds;
        OnClick?.Invoke(this, BoundEntity, _activeButton);
    }

    private void FadeOut(float delay)
    {
        _fadeOut?.Kill();
        // Size and alpha are set before the delay begins, so a card that waits for its turn stays
        // invisible instead of showing its picture early.
        SetScale(SwollenScale);
        Icon.Alpha = BonusTransform.Alpha = 0;
        _fadeOut = Fade(scale: 1, SettleSeconds, alpha: 1).Delayed(delay);
    }

    /// <summary>
    /// The scale is read from the icon alone, but SetScale writes it to the bonus and the timer as
    /// well, so the three move together. Popping in, the picture is opaque after 0.1 s and goes on
    /// settling until 0.2 s.
    /// </summary>
    private Sequence Fade(float scale, float seconds, float alpha) =>
        Tween
            .Sequence()
            .Append(Tween.To(() => Icon.Scale.X, SetScale, scale, seconds))
            .Join(Icon.FadeTo(alpha, FadeSeconds))
            .Join(BonusTransform.FadeTo(alpha, FadeSeconds))
            .Unscaled()
            .For(this);

    private void SetScale(float scale) => Icon.Scale = BonusTransform.Scale = TimerTransform.Scale = new(scale);

    // In this order, because the end of the one starts the other.
    private void StopFades(bool complete)
    {
        _fadeIn?.Kill(complete);
        _fadeOut?.Kill(complete);
    }
}
