/*
 * Makes the card for a shop lot and fills in the parts of it that depend on the offer. The
 * constructor creates the pieces and the view that exposes them, and the static Build arranges
 * those pieces by shape and attaches the view with its provider. The view also receives Decorate
 * as a callback, which rewrites the caption, the boost marks and the ad counter from the offer it
 * is given. The card object itself is not returned: it lives on through that callback, which needs
 * its private labels and the wiring.
 */
using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.Gym;

/// <summary>A lot's card, in one of three shapes.</summary>
public sealed class ShopCard
{
    /// <summary>
    /// Width of a full row of cards, gaps included. Build divides it up, and the shop's headings
    /// use it too.
    /// </summary>
    public const float RowWidth = 928;
    public const float Gap = 20;
    private const float TitleHeight = 72;

    /// <summary>
    /// PerRow drives both the card's width and the choice of layout. The constructor deconstructs
    /// this record by position, and several members are floats, so reordering them would still
    /// compile while swapping sizes.
    /// </summary>
    public sealed record Shape(int PerRow, float Height, float Picture, float TitleSize, Vector2 Caption, float Button);

    public static readonly Shape Upright = new(PerRow: 3, Height: 390, Picture: 148, TitleSize: 33, new(272, 36), 260);
    public static readonly Shape Broad = new(PerRow: 2, Height: 450, Picture: 200, TitleSize: 42, new(420, 36), 320);
    public static readonly Shape Banner = new(PerRow: 1, Height: 380, Picture: 350, TitleSize: 60, new(500, 140), 320);

    private readonly Wiring _w;
    private readonly Image _target = Kit.Picture(null, 84);
    private readonly Label _effect = Kit.Number(size: 40, color: Palette.Whistles);
    private readonly Label _caption;
    private readonly ShopWindowLotView _view;

    private ShopCard(Wiring w, Shape shape)
    {
        var (_, _, picture, titleSize, caption, button) = shape;
        // The caption is about half the title's size but never under 27: a title of 33 gives 17.16
        // and so 27, while 60 gives 31.2.
        var captionStyle = Kit.Plain(Math.Max(27, titleSize * 0.52f));
        _w = w;
        _caption = new Label(captionStyle)
        {
            Name = "Caption",
            Wraps = true,
            Size = caption,
        };
        var stock = Kit.BadgeText();
        var watch = Kit.ShopAdButton(w, button).Named("Watch");
        watch.AdsCounterRoot.At(-30, -74);
        // The target picture and the effect label sit inside BonusTransform, so they move and hide
        // with it. The timer label belongs to the ad button, and the stock label is the same one
        // that its badge wraps.
        _view = new()
        {
            Icon = Kit.Picture(null, picture),
            DescriptionText = new Label(Kit.Loud(titleSize)) { Wraps = true }.Sized(caption.X, TitleHeight),
            RewardCountText = Kit.Number(size: titleSize * 1.45f, width: caption.X, color: Palette.Whistles),
            BonusTransform = new Node(
                _target.Anchored(Anchor.BottomLeft, -20, -40),
                _effect.Docked(Anchor.BottomRight, 52, 2)
            ).Sized(picture),
            TimerTransform = watch.TimerLabel,
            StockAmountText = stock,
            StockAmountSticker = Kit.Badge(stock).Named("Stock"),
            GetForFreeButton = Kit.FreeButton(button).Named("Free"),
            CurrencyButton = Kit.CurrencyButton(button).Named("Buy"),
            AdsButton = watch,
            InAppButton = Kit.StoreButton(button).Named("Buy"),
            Decorate = Decorate,
        };
    }

    public static Node Build(Wiring w, Shape shape, Color color)
    {
        var card = new ShopCard(w, shape);
        // A card that fills the row puts its picture beside the text, and narrower ones stack
        // everything in a column.
        Node content =
            shape.PerRow == 1
                ? new Row(gap: 24, card.Showcase(), new Column(gap: 6, card.Title(), card._caption, card.Buttons()))
                : new Column(gap: 4, card.Title(), card.Showcase(), card._caption, card.Buttons());
        var view = card._view;
        // The extra gap in the sum stands for the one that the last card in a row lacks. Three per
        // row gives (928 + 20) / 3 - 20 = 296, two give 454 and one gives 928.
        var tile = Kit.Card(color, content, view.StockAmountSticker)
            .Sized((RowWidth + Gap) / shape.PerRow - Gap, shape.Height);
        return tile.Badged(corner: tile)
            .With(view, new ShopWindowLotViewProvider(new() { View = view, ParticleSourceTransform = view.Icon }));
    }

    /// <summary>
    /// A plain node rather than a column, so the description and the reward count occupy the same
    /// place instead of stacking.
    /// </summary>
    private Node Title() =>
        new Node(_view.DescriptionText, _view.RewardCountText) { Size = _view.DescriptionText.Size };

    /// <summary>
    /// The rays are 40 larger than the icon and spill out around it, but the node keeps the icon's
    /// size, so they take no room in the layout.
    /// </summary>
    private Node Showcase()
    {
        var size = _view.Icon.Size.X;
        return new Node(Kit.Picture(Art.Rays, size + 40), _view.Icon, _view.BonusTransform).Sized(size);
    }

    private Column Buttons() =>
        new(gap: 0, _view.GetForFreeButton, _view.CurrencyButton, _view.AdsButton, _view.InAppButton)
        {
            Padding = new(0, 8, 0, 4),
        };

    /// <summary>
    /// Expects the description to be set already, since it edits that text in place. Running it
    /// again is harmless, because a colon followed by a line break no longer matches.
    /// </summary>
    private void Decorate(ShopLotCacheComponent offer)
    {
        _view.Node.Name = offer.Item.ResourceId;
        _view.AdsButton.AdsCounterRoot.Visible = offer.Price is { CanPurchase: true };
        _view.DescriptionText.Text = _view.DescriptionText.Text.Replace(": ", ":\n");
        _caption.Text = CaptionOf(offer);
        // A lot without a boost clears both marks, so nothing stays behind from an earlier offer.
        _target.Sprite = offer.BoostItem?.TargetIcon;
        // Invariant formatting keeps the decimal point in every locale: a multiplier of 1.5 reads
        // x1.5, never x1,5.
        _effect.Text = offer.BoostItem?.Config switch
        {
            { Type: BoostTypeEnum.Auto } => Localization.Translate(Terms.Shop.Auto),
            { } boost => FormattableString.Invariant($"x{boost.Multiplier}"),
            null => "",
        };
    }

    /// <summary>
    /// The first matching arm wins, so order matters: a free price shows its stock whatever the
    /// reward is, and an ad price offers the likes alternative only when there is a boost,
    /// otherwise falling through to the reward arms. A chest counts both kinds of reward, so 3
    /// guaranteed and 2 random read as 5. The last arm takes the reward's own name, except for a
    /// room container.
    /// </summary>
    private string CaptionOf(ShopLotCacheComponent offer) =>
        (offer.Price, offer.Item.Reward, offer.BoostItem) switch
        {
            (FreePriceData stock, _, _) => Localization.Translate(Terms.Shop.InStock, stock.Amount),
            (AdsPriceData, _, { } boost) => Localization.Translate(
                Terms.Shop.OrLikes,
                _w.Wallet.Formatter.Format(boost.Config.SoftCurrencyPrice)
            ),
            (_, BoostRewardItem, _) => Localization.Translate(Terms.Shop.UntilReset),
            (_, ChestItem chest, _) => Localization.Translate(
                Terms.Shop.Rewards,
                chest.GuaranteedRewards.Length + chest.RandomRewardsCount
            ),
            (_, TimeRewardItem, _) => Localization.Translate(Terms.Shop.SkipAhead),
            (_, VipRewardItem, _) => Localization.Translate(Terms.Shop.VipPerks),
            (_, var reward, _) => Localization.Translate(
                reward is RoomRewardContainerItem ? Terms.Shop.InstantLikes : reward.LocalizedNameTerm
            ),
        };
}
