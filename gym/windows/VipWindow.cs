/*
 * Builds the VIP offer: a large picture, a tab, an area of fixed size and a buy button. The area
 * holds the prizes, a blocker over them and the panel of perks on top. The tab calls
 * TogglePanelState on the panel view, which holds the perks, the blocker, the arrow and both
 * buttons. The view has to exist before the window, since the window's tree takes nodes and the
 * toggle from it.
 */
using Vantorel.DV.ECS.UI.VipWindow;

namespace Vantorel.Gym;

/// <summary>The VIP offer: a glimpse of the golden lane's prizes, over which the list of perks slides down.</summary>
public static class VipWindow
{
    private const float Width = 840;
    private const float PanelHeight = 560;

    public static Node Build(Wiring w)
    {
        var price = Kit.Number(size: 56).Named("Price");
        var buy = Kit.Button(
            new Row(gap: 28, Kit.Title(Terms.Vip.Join, 52), price),
            Palette.Buy,
            width: 620,
            height: 136
        );
        // One drawing serves both directions: the panel view gets a scale of (1, -1) for up, which
        // turns the arrow over, and a plain rect for down.
        var arrow = Kit.Picture(Sprite.Of("ui/arrow_down"), 56);
        var tab = Kit.Button(new Row(gap: 12, Kit.Title(Terms.Vip.Perks, 40), arrow), Palette.Followers, 520, 100);
        // The one label has two holders: Perks places it under the list, and the panel view gets
        // it as BuyVipButtonParams.
        var terms = Kit.Sentence(Terms.Vip.OnePayment, width: Width - 60, height: 48, size: 32);
        var panel = new VipPanelView
        {
            VipInApp = w.Purchases.Products.Vip,
            VipPanelRoot = Perks(terms),
            OpenVipButton = tab,
            OpenVipButtonArrow = new(arrow, UpRect: new() { Scale = new(1, -1) }, DownRect: new()),
            BuyVipButton = buy,
            VipBlocker = new Node { IsHitTarget = true }.Stretched(),
            BuyVipButtonParams = terms,
        };

        // In the clipped node the order of children matters: the blocker must come after the
        // prizes to catch presses meant for them, and before the perks so as not to cover them.
        // Clipping cuts off the perks wherever they slide outside the area.
        var window = Kit.Window(
            w,
            w.Vip.Window,
            Terms.Vip.Title,
            Palette.Whistles,
            new Column(
                gap: 24,
                Kit.Showcase(Kit.Picture(w.Content.Rewards.Vip.Icon, 560), size: 450),
                tab.Named("Perks").Then(panel.TogglePanelState),
                new Node(Prizes(w.Content.Rewards), panel.VipBlocker, panel.VipPanelRoot)
                {
                    ClipsChildren = true,
                }.Sized(Width, PanelHeight),
                buy.Named("Buy")
            )
        );
        return window.Named("Vip").With(panel, new VipWindowProvider(new(panel, window.CloseButton, buy, price)));
    }

    /// <summary>
    /// Icons and counts are read from the reward table once, when the window is built. Three cards
    /// of 240 with two gaps of 20 take 760 of the 840 available.
    /// </summary>
    private static Box Prizes(RewardTable r)
    {
        RewardItem[] prizes = [r.ManyWhistles, r.ChampionChest, r.CardStack];
        var cards = prizes.Select(prize => Kit.RewardCard(prize.Icon, prize.GetCounterString(), Palette.GoldCard, 240));
        return Kit.Inset(new Column(gap: 40, new Row(gap: 20, [.. cards]), Kit.Sentence(Terms.Vip.Prizes))).Stretched();
    }

    /// <summary>
    /// Three perks of 140, three gaps of 14 and the terms of 48 come to 510, which fits the panel's
    /// 560. A fourth perk would need 154 more and would not fit.
    /// </summary>
    private static Node Perks(Label terms) =>
        new Node(
            Kit.Card(
                    Palette.GoldCard,
                    new Column(
                        gap: 14,
                        Perk(Art.Like, "x2", Terms.Vip.Likes),
                        Perk(Sprite.Of("ui/moon"), "12 h", Terms.Vip.Offline),
                        Perk(Sprite.Of("ui/pass"), "VIP", Terms.Vip.Lane),
                        terms
                    )
                )
                .Stretched(margin: 3)
        ).Sized(Width, PanelHeight);

    /// <summary>
    /// The figure is literal text from the caller, unlike the prizes, which come from the reward
    /// table.
    /// </summary>
    private static Box Perk(Sprite icon, string figure, string term)
    {
        var text = Kit.Sentence(term, width: 540, height: 120);
        text.Alignment = Anchor.Left;
        // The sticker sticks out past the picture's corner, by 34 to the right. The row's gap of
        // 64 keeps it off the text.
        var sticker = Kit.Number(figure, 42, color: Palette.Whistles).Docked(Anchor.BottomRight, 34, 8);
        return new Box(new Row(gap: 64, Kit.Picture(icon, 116).Containing(sticker), text))
        {
            Color = Palette.Panel,
            Radius = 22,
        }.Sized(Width - 56, 140);
    }
}

public static partial class Terms
{
    public static class Vip
    {
        public const string Title = "Vip/title",
            Perks = "Vip/perks",
            Prizes = "Vip/prizes",
            Likes = "Vip/likes",
            Offline = "Vip/offline",
            Lane = "Vip/lane",
            OnePayment = "Vip/one_payment",
            Join = "Vip/join";
    }
}
