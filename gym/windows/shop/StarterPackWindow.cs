/*
 * Builds the starter pack window from the pack's content and the wiring's remaining time. The
 * nodes that change later (the reward row, the buy button and the old price) are kept in locals
 * while the tree is built, then passed to the provider together with a template for reward cards.
 */
using Vantorel.DV.ECS.UI.StarterPack;

namespace Vantorel.Gym;

/// <summary>The one-time offer: what is in the pack, how long it stands, and its price beside the old one.</summary>
public static class StarterPackWindow
{
    public static Node Build(Wiring w)
    {
        var pack = w.Content.StarterPack;
        // Both locals are assigned inside the expression that builds the window, so they can be
        // read only after it.
        Label oldPrice;
        Node rewards;
        var buy = Kit.StoreButton(width: 440, height: 136);
        // The reward row starts empty, and its cards come from the template passed below. The time
        // label is bound straight to the wiring's remaining time, so the provider is not given it.
        var window = Kit.Window(
            w,
            w.StarterPack.Window,
            pack.LocalizedNameTerm,
            Palette.Whistles,
            new Column(
                gap: 28,
                Kit.Showcase(Kit.Picture(pack.Icon, 400), size: 420).Containing(Discount()),
                Kit.Sentence(Terms.StarterPack.Pitch, width: 820),
                rewards = new Row(gap: 20),
                Kit.Pill(
                    Art.Clock,
                    Kit.Number(width: 220).Named("Time left").With(new Binder(w.StarterPack.TimeLeft)),
                    width: 320
                ),
                new Row(gap: 36, StruckOut(oldPrice = new Label(Kit.Plain(52)).Named("Old price")), buy.Named("Buy"))
            )
        );

        return window
            .Named("Starter pack")
            .With(
                new StarterPackWindowProvider(
                    new()
                    {
                        RewardTemplate = new("Reward", Reward),
                        RewardViewsContainer = rewards,
                        InAppPurchaseButton = buy,
                        OldPriceText = oldPrice,
                    }
                )
            );
    }

    /// <summary>
    /// The percentage is fixed text, not worked out from the two prices, so a change of price means
    /// changing it by hand.
    /// </summary>
    private static Node Discount() =>
        Kit.Face(Palette.Likes, 200, 100, Kit.Number("-50%", 54).At(0, -6))
            .Anchored(Anchor.TopRight, 70, 70)
            .Turned(12);

    /// <summary>
    /// The bar is a child of the label and moves with it. Its length is a fixed 170, whatever the
    /// width of the price.
    /// </summary>
    private static Label StruckOut(Label price) =>
        price.Containing(
            new Box { Color = Palette.Likes, Radius = 4 }
                .Sized(170, 8)
                .Turned(-12)
        );

    private static Node Reward()
    {
        var view = new StarterPackRewardView
        {
            Icon = Kit.Picture(null, 170),
            Count = Kit.Number(size: 60, color: Palette.Whistles),
            Name = Kit.Sentence(width: 240, height: 44, size: 30),
        };
        // The count hangs from the icon's corner instead of joining the column, so the column
        // stacks only the icon and the name.
        view.Icon.Add(view.Count.Docked(Anchor.BottomRight, 30, 18));
        return Kit.Card(Palette.GoldCard, new Column(gap: 14, view.Icon, view.Name)).Sized(266, 280).With(view);
    }
}

public static partial class Terms
{
    public static class StarterPack
    {
        public const string Pitch = "StarterPack/pitch";
    }
}
