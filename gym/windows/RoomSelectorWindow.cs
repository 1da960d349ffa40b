/*
 * Builds the list of rooms and the template for one entry in it. Build leaves the list empty and
 * gives it to a provider along with the template, whose factory calls Entry. Entry lays out a card
 * with a preview on the left and three alternative sides on the right, for a dummy, a locked and
 * an unlocked room. It decides nothing about the room itself: the labels, sides and marks go to
 * the entry's view provider, which has the references to fill and switch them.
 */
using Vantorel.DV.ECS.UI.Badges;
using Vantorel.DV.Rooms;

namespace Vantorel.Gym;

/// <summary>The rooms, one above the other.</summary>
public static class RoomSelectorWindow
{
    /// <summary>
    /// The sides have their middle 250 from the card's right edge, so on a card 850 wide the text
    /// runs from 380 to 820. That leaves 30 after the preview, which ends at 350, and 30 before the
    /// edge.
    /// </summary>
    private const float TextWidth = 440;

    public static Node Build(Wiring w)
    {
        var list = new Column(gap: 18);
        return Kit.Window(w, w.Rooms.SelectorWindow, Terms.RoomSelector.Title, Palette.Whistles, list)
            .KeptActive()
            .Named("Rooms")
            .With(new RoomSelectorWindowProvider(new(list, new Template("Room entry", () => Entry(w)))));
    }

    /// <summary>
    /// Makes a new set of nodes on each call, so that no two entries share a label or a button. The
    /// locals are assigned inside the expressions that build the tree and collected at the end for
    /// the view provider.
    /// </summary>
    private static Node Entry(Wiring w)
    {
        var preview = new Image(Sprite.Of("rooms/placeholder/preview")).Sized(336, 224);
        LocalizedLabel dummyName,
            lockedName,
            unlockedName;
        Label level,
            likes;
        Node waiting;
        Button select;
        Node here;
        // The three sides take the same place on the card, since Side anchors them alike. They are
        // alternatives, and two shown together would overlap.
        var dummy = Side(dummyName = Name(), Kit.Sentence(Terms.RoomSelector.Soon, TextWidth, size: 32));
        var locked = Side(
            lockedName = Name(),
            new Row(
                gap: 14,
                Kit.Picture(Art.Lock, 84),
                new LocalizedLabel(Kit.Plain(36), Terms.RoomSelector.Level),
                Kit.Picture(Art.Star, 110).Containing(level = Kit.Number(size: 40, width: 56).At(0, 5))
            )
        );
        // The button and the "here" pill are alternatives too. The pill starts inactive, and both
        // go to the view provider, as SelectButton and CurrentMark.
        var unlocked = Side(
            unlockedName = Name(),
            select = Kit.Button(Terms.RoomSelector.Go, Palette.Buy, width: 320, height: 104)
                .Named("Go")
                .Then(w.Audio.RoomSwitch.Publish),
            here = Kit.Pill(Art.Star, Kit.Title(Terms.RoomSelector.Here, size: 40, width: 230), width: 320, height: 84)
                .Named("Here")
                .Inactive()
        );
        // Added to the preview and not to a side, so it does not depend on which side is showing.
        // It starts inactive, and its root and its label go to the provider separately.
        preview.Add(
            waiting = new Node(
                "Waiting",
                Kit.Title(Terms.RoomSelector.Waiting, size: 28, width: 320).At(0, -50),
                Kit.Pill(Art.Like, likes = Kit.Number(size: 34, width: 140), width: 220, height: 54)
            )
                .Anchored(Anchor.Bottom, 0, -40)
                .Inactive()
        );

        // The preview is 224 high on a card of 252, which leaves 14 above and below, the same as
        // its distance from the left edge.
        var card = Kit.Card(Palette.GoldCard, preview.Docked(Anchor.Left, 14), dummy, locked, unlocked).Sized(850, 252);
        // On the card, since the room on show has no way in, but counts its own machines too.
        return card.Badged(corner: card, new BadgeAvailablePlacementProvider())
            .With(
                new RoomSelectorWindowEntryViewProvider(
                    new()
                    {
                        Background = preview,
                        DummyView = dummy,
                        DummyName = dummyName,
                        LockedView = locked,
                        LockedName = lockedName,
                        RequiredLevel = level,
                        UnlockedView = unlocked,
                        UnlockedName = unlockedName,
                        TotalCurrencyObject = waiting,
                        TotalCurrencyText = likes,
                        SelectButton = select,
                        CurrentMark = here,
                    }
                )
            );
    }

    private static LocalizedLabel Name() => Kit.Title(size: 46, width: TextWidth);

    private static Column Side(params Node[] lines) => new Column(gap: 18, lines).Anchored(Anchor.Right, -250);
}

public static partial class Terms
{
    public static class RoomSelector
    {
        public const string Title = "RoomSelector/title",
            Go = "RoomSelector/go",
            Here = "RoomSelector/here",
            Waiting = "RoomSelector/waiting",
            Level = "RoomSelector/level",
            Soon = "RoomSelector/soon";
    }
}
