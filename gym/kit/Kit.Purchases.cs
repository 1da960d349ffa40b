/*
 * Builds the buttons for currency prices, free items, store prices and ads. Each public factory
 * makes its labels and icons, lays them on a raised face, and hands those same objects to the
 * button component, so that a later change to the component's label shows on the face. The private
 * helpers derive the icon, text size and text width from the button's width and height, which
 * keeps the variants in proportion.
 */
namespace Vantorel.Gym;

public static partial class Kit
{
    private const float PurchaseWidth = 260;
    private const float PurchaseHeight = 92;

    /// <summary>A green button with a currency's icon and a price, after a word such as "Triple" if one is given.</summary>
    public static CurrencyPurchaseButton CurrencyButton(
        float width = PurchaseWidth,
        float height = PurchaseHeight,
        string term = ""
    )
    {
        // At the default 260 by 92 the icon takes 50.6 and the margins 56, which leaves 153.4 for
        // text.
        var room = TextRoom(width, height);
        // The icon has no picture yet, but its size is set, so the row already keeps its place.
        var icon = ButtonIcon(null, height);
        // Beside a term the price gets 38% of the room and the term 62%: 58.3 and 95.1 at the
        // default size. The gaps of the row come out of the margins.
        var price = Number(size: ButtonTextSize(height), width: term == "" ? room : room * 0.38f);
        var content =
            term == ""
                ? new Row(4, icon, price)
                : new Row(4, Title(term, ButtonTextSize(height), room * 0.62f), icon, price);
        var face = ButtonFace(content, Palette.Buy, width, height);
        // GreysOut stays off, unlike in Kit.Button, because the component has its own inactive
        // colour and ButtonFeel would write to the same face.
        return new CurrencyPurchaseButton(face)
        {
            Text = price,
            Icon = icon,
            InactiveButtonColor = Palette.CannotAfford,
        }.With(new ButtonFeel(face));
    }

    /// <summary>The golden button for what costs nothing.</summary>
    public static CurrencyPurchaseButton FreeButton(
        float width = PurchaseWidth,
        float height = PurchaseHeight,
        string term = Terms.Purchase.Free
    )
    {
        // No icon stands here, so only the margins are taken off: 204 of 260.
        var text = Title(term, ButtonTextSize(height), width - ButtonMargins);
        var face = ButtonFace(text, Palette.Whistles, width, height);
        // Icon gets an empty object that is not on the face, so nothing set on it shows.
        return new CurrencyPurchaseButton(face)
        {
            Text = text,
            Icon = new(),
            InactiveButtonColor = Palette.CannotAfford,
        }.With(new ButtonFeel(face));
    }

    public static InAppPurchaseButton StoreButton(float width = PurchaseWidth, float height = PurchaseHeight)
    {
        var price = Number(size: ButtonTextSize(height), width: width - ButtonMargins);
        var face = ButtonFace(price, Palette.Buy, width, height);
        return new InAppPurchaseButton(face) { Text = price, InactiveButtonColor = Palette.CannotAfford }.With(
            new ButtonFeel(face)
        );
    }

    /// <summary>A blue button that is grey while there is no ad.</summary>
    /// <param name="rewardId">With one, the button shows the ad itself before it calls back. Without, it calls back at once.</param>
    public static AdsPurchaseButton AdButton(
        Wiring w,
        float width = PurchaseWidth,
        float height = PurchaseHeight,
        string term = Terms.Purchase.Watch,
        string? rewardId = null
    )
    {
        // Both rows lie in one node, one over the other; the second starts inactive.
        var hasAd = IconAndText(Art.Video, Title(term, ButtonTextSize(height), TextRoom(width, height)), height);
        var noAd = NoAd(width, height);
        var face = ButtonFace(new Node(hasAd, noAd), Palette.Ad, width, height);
        // The test is for null, not for empty: even an empty rewardId selects AfterAd.
        return new AdsPurchaseButton(face)
        {
            AdStateVariable = w.Ads.State,
            HasAdView = hasAd,
            NoAdView = noAd,
            RewardId = rewardId ?? "",
            CallbackMode = rewardId is null
                ? AdsPurchaseButton.CallbackModeEnum.Instant
                : AdsPurchaseButton.CallbackModeEnum.AfterAd,
            RequestRewardedAd = w.Ads.RequestRewarded,
            InactiveButtonColor = Palette.CannotAfford,
        }.With(new ButtonFeel(face));
    }

    /// <summary>An ad button with a sticker for the ads that are left, and a countdown for when none is.</summary>
    public static ShopAdsPurchaseButton ShopAdButton(
        Wiring w,
        float width = PurchaseWidth,
        float height = PurchaseHeight
    )
    {
        var (size, room) = (ButtonTextSize(height), TextRoom(width, height));
        Label count = Number(size: 26, width: 60),
            time = Number(size: size, width: room);
        var hasAd = IconAndText(Art.Video, Title(Terms.Purchase.Watch, size, room), height);
        var noAd = NoAd(width, height);
        var counter = Card(Palette.Likes, count).Sized(76, 42).Anchored(Anchor.TopRight, -34, -4).Inactive();
        // A whole second face of the same size, so that when active it covers the ad face
        // completely.
        var timer = ButtonFace(IconAndText(Art.Clock, time, height), Palette.CannotAfford, width, height).Inactive();
        // The counter comes after the timer, so that it lies on top of it.
        var face = ButtonFace(new Node(hasAd, noAd), Palette.Ad, width, height).Containing(timer, counter);
        return new ShopAdsPurchaseButton(face)
        {
            AdStateVariable = w.Ads.State,
            HasAdView = hasAd,
            NoAdView = noAd,
            TimeContainer = w.Clock.Time,
            AdsCounterRoot = counter,
            AdsCounterLabel = count,
            TimerRoot = timer,
            TimerLabel = time,
            TimeFormat = Terms.Purchase.TimeFormat,
            InactiveButtonColor = Palette.CannotAfford,
        }.With(new ButtonFeel(face));
    }

    private static Row NoAd(float width, float height) =>
        IconAndText(
                Sprite.Of("ui/hourglass"),
                Title(Terms.Purchase.NoAd, ButtonTextSize(height), TextRoom(width, height)),
                height
            )
            .Inactive();

    private static Row IconAndText(Sprite icon, Label text, float height) => new(4, ButtonIcon(icon, height), text);

    private static Image ButtonIcon(Sprite? icon, float height) => Picture(icon, height * ButtonIconShare);

    private static float ButtonTextSize(float height) => height * 0.42f;

    /// <summary>
    /// Nothing clamps this: at height 92, a width under 106.6 gives a negative room.
    /// </summary>
    private static float TextRoom(float width, float height) => width - height * ButtonIconShare - ButtonMargins;
}

public static partial class Terms
{
    public static class Purchase
    {
        /// <summary>
        /// These must stay constants, because Free and Watch serve as default parameter values
        /// above.
        /// </summary>
        public const string Free = "Purchase/free",
            Watch = "Purchase/watch",
            NoAd = "Purchase/no_ad",
            TimeFormat = "Purchase/time_format";
    }
}
