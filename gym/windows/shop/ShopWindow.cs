/*
 * Lays out the shop as one scrolling column of sections, each pairing a heading with a grid of
 * lots. Build creates the sections through Section, puts them in the list, and then gathers the
 * group components back out of that list for the window's provider. Cards are not made here: a
 * group carries a template that calls ShopCard.Build with the section's shape and colour, and the
 * shelf they belong on.
 */
using Vantorel.DV.ECS.UI.Shop;
using Vantorel.DV.ECS.UI.Shop.Components;

namespace Vantorel.Gym;

/// <summary>The shop: a long list of sections, which the lots fill with their cards.</summary>
public static class ShopWindow
{
    public static Node Build(Wiring w)
    {
        // The order here is the order on screen. A new section needs its own lot type, heading
        // term, card shape and colour.
        Node[] sections =
        [
            Section(w, ShopLotGroupTypeEnum.General, Terms.Shop.Boosts, ShopCard.Upright, Palette.PinkCard),
            Section(w, ShopLotGroupTypeEnum.Chests, Terms.Shop.Chests, ShopCard.Upright, Palette.BlueCard),
            Section(w, ShopLotGroupTypeEnum.Time, Terms.Shop.Time, ShopCard.Upright, Palette.VioletCard),
            Section(w, ShopLotGroupTypeEnum.InApp, Terms.Shop.Membership, ShopCard.Banner, Palette.GreenCard),
            Section(w, ShopLotGroupTypeEnum.Whistles, Terms.Shop.Whistles, ShopCard.Broad, Palette.GoldCard),
        ];
        // At 970 the list is wider than the 928 of a row and narrower than the window's 1000.
        var list = new ScrollView(
            Axis.Vertical,
            new Column(gap: 12, sections) { Padding = new Padding(0, 0, 0, 12) }
        ).Sized(970, 1490);

        var window = Kit.Window(w, w.Shop.Window, Terms.Shop.Title, Palette.Likes, list, width: 1000).Named("Shop");
        window.CloseButton.Tagged("BackButton");

        // The cards are kept in step with their lots while the shop is shut, too.
        window.KeptActive().BelowBalances();

        // The groups are found by searching the list, so the sections must already be inside it,
        // and a section added there is picked up without further wiring.
        return window.With(
            new ShopWindowProvider(new() { ScrollRect = list, Groups = [.. list.GetAll<ShopWindowLotViewGroup>()] })
        );
    }

    private static Node Section(Wiring w, ShopLotGroupTypeEnum type, string term, ShopCard.Shape shape, Color color)
    {
        // The grid takes its column count and gap from the same values that size the cards, so a
        // row fits exactly: 3 * 296 + 2 * 20 = 928.
        var shelf = new Grid(shape.PerRow, ShopCard.Gap);
        return new Column(gap: 8, Kit.Heading(term, ShopCard.RowWidth), shelf)
            .Named($"{type}")
            .With(
                new ShopWindowLotViewGroup
                {
                    GroupType = type,
                    Template = new("Lot", () => ShopCard.Build(w, shape, color)),
                    Shelf = shelf,
                }
            );
    }
}

public static partial class Terms
{
    /// <summary>
    /// Localization keys, some of them used by other windows: the wheel shows NotEnoughWhistles
    /// when a paid spin fails. The key for whistles sits under the rewards prefix, not the shop's.
    /// </summary>
    public static class Shop
    {
        public const string Title = "Shop/title";
        public const string Boosts = "Shop/boosts";
        public const string Chests = "Shop/chests";
        public const string Time = "Shop/time";
        public const string Membership = "Shop/membership";
        public const string Whistles = "Rewards/whistles";
        public const string Auto = "Shop/auto";
        public const string UntilReset = "Shop/until_reset";
        public const string OrLikes = "Shop/or_likes";
        public const string InStock = "Shop/in_stock";
        public const string Rewards = "Shop/rewards";
        public const string SkipAhead = "Shop/skip_ahead";
        public const string InstantLikes = "Shop/instant_likes";
        public const string VipPerks = "Shop/vip_perks";
        public const string NotEnoughLikes = "Shop/not_enough_likes";
        public const string NotEnoughWhistles = "Shop/not_enough_whistles";
        public const string AdFailed = "Shop/ad_failed";
        public const string StoreFailed = "Shop/store_failed";
    }
}
