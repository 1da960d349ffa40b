/*
 * Builds the decorations shop as a tree of nodes and hands its parts to providers. Build sets a
 * pitch above a list that starts empty, then passes that list and Entry, wrapped as a template, to
 * DecorationsWindowProvider. Entry builds a single card and ties its picture, labels, marker and
 * button to a DecorationsWindowEntryProvider of its own. Names, prices and pictures are left blank
 * in the card, so what it shows about a decoration has to come through that provider.
 */
using Vantorel.DV.Decorations;

namespace Vantorel.Gym;

/// <summary>The decorations of the room on show.</summary>
public static class DecorationsWindow
{
    public static Node Build(Wiring w)
    {
        // Made ahead of the window because two places need the same object: the layout that shows
        // it, and the provider that takes it as ScrollContent.
        var list = new Column(gap: 20);
        return Kit.Window(
                w,
                w.Modifiers.DecorationsWindow,
                Terms.Decor.Title,
                Palette.Buy,
                new Column(gap: 24, Kit.Sentence(Terms.Decor.Pitch, size: 34), list)
            )
            .KeptActive()
            .Named("Decorations")
            .With(
                new DecorationsWindowProvider(
                    new()
                    {
                        ScrollContent = list,
                        ItemTemplate = new Template("Decoration entry", Entry),
                        ShopWindowState = w.Shop.Window,
                        FailedPurchaseWindowData = new()
                        {
                            LocalizedTitle = Terms.Decor.TooDearTitle,
                            LocalizedDescription = Terms.Decor.TooDear,
                            LocalizedConfirmText = Terms.Hud.Shop,
                            LocalizedDiscardText = Terms.Decor.Later,
                        },
                    }
                )
            );
    }

    private static Node Entry()
    {
        // These locals are assigned inside the expression that builds the card, so the provider
        // further down receives the very nodes that sit in it.
        Image picture,
            currency;
        LocalizedLabel name;
        Label price,
            speed,
            likes;
        // The owned marker takes the same spot as the buy button, (255, 44). It starts inactive so
        // that the two do not overlap on a fresh card.
        Node speedRow,
            likesRow,
            owned;
        Button buy;
        var card = Kit.Card(
            Palette.GreenCard,
            Kit.Showcase(picture = Kit.Picture(null, 200), size: 200, Color.White).Docked(Anchor.Left, 30),
            name = Kit.Title(size: 44, width: 560).Anchored(Anchor.Top, 125, 54),
            new Column(
                gap: 4,
                speedRow = Bonus("ui/speed", speed = Kit.Number(size: 40, color: Palette.Whistles)),
                likesRow = Bonus("currency/like", likes = Kit.Number(size: 40, color: Palette.Whistles))
            )
            {
                Alignment = Anchor.Left,
            }.At(-30, 42),
            buy = Kit.Button(
                    new Row(gap: 6, currency = Kit.Picture(null, 60), price = Kit.Number(size: 42, width: 160)),
                    Palette.Buy,
                    280,
                    108
                )
                .Named("Buy")
                .At(255, 44),
            owned = new Row(gap: 8, Kit.Picture(Art.Check, 76), Kit.Title(Terms.Decor.Owned, 38, 190))
                .Named("Owned")
                .At(255, 44)
                .Inactive()
        );

        // The provider can be built only now, since it needs the finished card as Root. It gets
        // the colours for both states of the button, while the card itself starts with
        // Palette.Buy.
        return card.Sized(850, 260)
            .With(
                new DecorationsWindowEntryProvider(
                    new()
                    {
                        Root = card,
                        ItemImage = picture,
                        Name = name,
                        PurchasedMarker = owned,
                        BuyButton = buy,
                        AvailableToBuyButtonColor = Palette.Buy,
                        NotEnoughCurrencyButtonColor = Palette.CannotAfford,
                        PriceImage = currency,
                        PriceText = price,
                        SpeedBoost = speedRow,
                        SpeedBoostText = speed,
                        ProductionBoost = likesRow,
                        ProductionBoostText = likes,
                    }
                )
            );
    }

    /// <summary>
    /// The caller keeps the label and the returned row, as the provider takes both: the row with
    /// its icon as the boost, the label as its text.
    /// </summary>
    private static Row Bonus(string icon, Label percent) => new(gap: 10, Kit.Picture(Sprite.Of(icon), 62), percent);
}

public static partial class Terms
{
    public static class Decor
    {
        public const string Title = "Decor/title",
            Pitch = "Decor/pitch",
            Owned = "Decor/owned",
            TooDearTitle = "Decor/too_dear_title",
            TooDear = "Decor/too_dear",
            Later = "Decor/later";
    }
}
