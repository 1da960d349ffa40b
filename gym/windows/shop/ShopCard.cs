using Vantorel.DV.ECS.Shop.Common;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.Gym;

/// <summary>The pieces of a lot's card, and the three shapes in which they are put together.</summary>
public sealed class ShopCard
{
    public const float RowWidth = 928;

    private readonly Wiring _w;
    private readonly Image _target = Kit.Picture(null, 84);
    private readonly Label _effect = Kit.Number(size: 40, color: Palette.Whistles);
    private readonly Label _caption;
    private readonly ShopWindowLotView _view;

    private ShopCard(Wiring w, Vector2 title, float titleSize, Vector2 caption, float picture, float button)
    {
        _w = w;
        _caption = new Label(Kit.Plain(Math.Max(27, titleSize * 0.52f))) { Name = "Caption", Wraps = true }.Sized(
            caption.X,
            caption.Y
        );
        var stock = Kit.BadgeText();
        var watch = Kit.ShopAdButton(w, button).Named("Watch");
        watch.AdsCounterRoot.At(-30, -74);
        _view = new()
        {
            Icon = Kit.Picture(null, picture),
            DescriptionText = new Label(Kit.Loud(titleSize)) { Wraps = true }.Sized(title.X, title.Y),
            RewardCountText = Kit.Number(size: titleSize * 1.45f, width: title.X, color: Palette.Whistles),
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

    /// <summary>Three to a row.</summary>
    public static Node Upright(Wiring w, Color color)
    {
        var card = new ShopCard(
            w,
            title: new(272, 72),
            titleSize: 33,
            caption: new(272, 36),
            picture: 148,
            button: 260
        );
        return card.Tile(
            color,
            296,
            390,
            new Column(gap: 4, card.Title(), card.Showcase(), card._caption, card.Buttons())
        );
    }

    /// <summary>Two to a row.</summary>
    public static Node Broad(Wiring w, Color color)
    {
        var card = new ShopCard(
            w,
            title: new(400, 76),
            titleSize: 42,
            caption: new(420, 36),
            picture: 200,
            button: 320
        );
        return card.Tile(
            color,
            454,
            450,
            new Column(gap: 4, card.Title(), card.Showcase(), card._caption, card.Buttons())
        );
    }

    /// <summary>A row to itself.</summary>
    public static Node Banner(Wiring w, Color color)
    {
        var card = new ShopCard(
            w,
            title: new(500, 76),
            titleSize: 60,
            caption: new(500, 140),
            picture: 350,
            button: 320
        );
        return card.Tile(
            color,
            RowWidth,
            380,
            new Row(gap: 24, card.Showcase(), new Column(gap: 6, card.Title(), card._caption, card.Buttons()))
        );
    }

    private Node Title() =>
        new Node(_view.DescriptionText, _view.RewardCountText) { Size = _view.DescriptionText.Size };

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

    private Box Tile(Color color, float width, float height, Node content)
    {
        var tile = Kit.Card(color, content, _view.StockAmountSticker).Sized(width, height);
        return tile.Badged(corner: tile)
            .With(_view, new ShopWindowLotViewProvider(new() { View = _view, ParticleSourceTransform = _view.Icon }));
    }

    private void Decorate(ShopLotCacheComponent offer)
    {
        _view.Node.Name = offer.Item.ResourceId;
        _view.AdsButton.AdsCounterRoot.Visible = offer.Price is { CanPurchase: true };
        _view.DescriptionText.Text = _view.DescriptionText.Text.Replace(": ", ":\n");
        _caption.Text = CaptionOf(offer);
        _target.Sprite = offer.BoostItem?.TargetIcon;
        _effect.Text = offer.BoostItem?.Config switch
        {
            { Type: BoostTypeEnum.Auto } => Localization.Translate(Terms.Shop.Auto),
            { } boost => FormattableString.Invariant($"x{boost.Multiplier}"),
            null => "",
        };
    }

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
