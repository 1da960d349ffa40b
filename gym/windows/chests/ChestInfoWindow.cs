/*
 * Builds the window that presents a chest before it is bought: its picture, a grid of its contents
 * and two buttons. Build lays out the window and gives its parts to a ChestInfoWindowProvider,
 * along with Slot as the template for the grid's items. The grid starts empty.
 */
using Vantorel.DV.ECS.UI.ChestInfo;

namespace Vantorel.Gym;

/// <summary>A chest, what is in it, and the button that buys it.</summary>
public static class ChestInfoWindow
{
    public static Node Build(Wiring w)
    {
        var chest = Kit.Picture(null, 320);
        var slots = new Grid(columns: 3, gap: 20);
        var buy = Kit.CurrencyButton(width: 560, height: 136, Terms.Chest.Open).Named("Buy");
        var get = Kit.Button(Terms.Purchase.Free, Palette.Whistles, width: 560, height: 136).Named("Get");
        // The provider below takes the title label and the close button from this window, so it
        // can only be made afterwards.
        var window = Kit.Window(
            w,
            w.Chests.InfoWindow,
            titleTerm: "",
            Palette.Ad,
            new Column(gap: 26, Kit.Showcase(chest, size: 330), Kit.Heading(Terms.Chest.Inside, 830), slots, buy, get)
        );
        return window
            .Named("ChestInfo")
            .With(
                new ChestInfoWindowProvider(
                    new()
                    {
                        ChestIcon = chest,
                        ChestName = window.Title,
                        ItemRoot = slots,
                        ItemTemplate = new("Slot", Slot),
                        BuyButton = buy,
                        GetButton = get,
                        CancelButtons = [window.CloseButton],
                    }
                )
            );
    }

    /// <summary>
    /// Runs whenever the template is instantiated, so it has to make new nodes each time and share
    /// none between slots.
    /// </summary>
    private static Node Slot()
    {
        const float Width = 264,
            Height = 250;
        // The item's name and the surprise label stand at the same spot, 36 below the top edge,
        // and the gift overlaps the icon. A slot is thus readable only with one of the two sets
        // showing; both are built visible.
        var slot = new ChestInfoWindowItem
        {
            IconBg = Kit.Card(Palette.VioletCard).Stretched(),
            ItemName = Kit.Title(size: 30, width: Width - 24).Anchored(Anchor.Top, 0, 36),
            Icon = Kit.Picture(null, 136),
            ItemCount = Kit.Number(size: 42, width: Width - 30, color: Palette.Whistles)
                .Anchored(Anchor.Bottom, 0, -36),
            UnknownItemObjects =
            [
                Kit.Title(Terms.Chest.Surprise, 30, Width - 24).Anchored(Anchor.Top, 0, 36),
                Kit.Picture(Sprite.Of("ui/gift"), 150).At(0, 12),
                Kit.Number("?", 64, color: Palette.Whistles).At(62, 72),
            ],
        };
        // The stretched background goes first, or it would cover the rest of the slot.
        return Kit.Card(
                Palette.BlueCard,
                [slot.IconBg, slot.Icon, slot.ItemName, slot.ItemCount, .. slot.UnknownItemObjects]
            )
            .Sized(Width, Height)
            .With(slot);
    }
}
