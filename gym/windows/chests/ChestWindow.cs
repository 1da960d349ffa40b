/*
 * Builds the chest-opening popup with both of its views inside: one that flies and flips a card,
 * and one that spins a strip of rewards. Build puts them into a single full-screen button and
 * hands that button and the two views to a ChestWindowProvider. Cards and Roulette each return a
 * node that carries its view component, which is how Build finds the views again. Both lay out a
 * chest holder, a start mark and a finish mark at the same three heights.
 */
using Vantorel.DV.ECS.Chest;
using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Gym;

/// <summary>A chest alone on the screen. The small one spins a roulette, and the large ones deal cards.</summary>
public static class ChestWindow
{
    /// <summary>
    /// These are y positions, which grow downwards: a prize starts at 400, below the chest's centre
    /// at 110, and ends at -310, a climb of 710.
    /// </summary>
    private const float ChestHeight = 110;
    private const float MouthHeight = 400;
    private const float PrizeHeight = -310;

    public static Node Build(Wiring w)
    {
        // Each node here must carry a ChestViewBase, or a null ends up in Views. Only the roulette
        // is given a chest; the card view names none.
        Node[] views = [Cards(w), Roulette(w, w.Content.Rewards.LockerChest)];
        // The one button holds the curtain and the views, and is also the content that fades, so
        // everything visible fades together.
        var tapArea = new Button([Kit.Curtain(), .. views]).Named("TapArea").Stretched().Tagged(PopupGuide.ContinueTag);
        return new Canvas { Name = "Chest" }
            .Modal(w, w.Chests.Window, tapArea, new FadeWindowAnimator { WindowContent = tapArea })
            .With(
                new ChestWindowProvider(
                    new() { TapArea = tapArea, Views = [.. views.Select(view => view.Get<ChestViewBase>()!)] }
                )
            );
    }

    private static Node Cards(Wiring w)
    {
        const float Width = 570;
        var title = Kit.Title(size: 56, width: Width - 110);
        var prize = Kit.Picture(null, 340);
        var amount = Kit.Number(size: 104, width: Width - 120, color: Palette.Whistles);
        var back = CardLooks.Sheet(Sprite.Of("cards/back"), Width);
        // The title, picture and amount are children of the front, so they turn and hide with it
        // and never show on the back.
        var front = CardLooks
            .Sheet(CardLooks.Prize, Width)
            .Named("Prize")
            .Containing(title.At(0, -306), Kit.Showcase(prize, 360).At(0, -40), amount.At(0, 262));
        var view = new ChestViewClassic
        {
            ChestHolder = new Node().At(0, ChestHeight),
            CardStart = new Node().At(0, MouthHeight),
            CardFinish = new Node().At(0, PrizeHeight),
            CardRoot = new Node(back, front),
            CardBack = back,
            CardFront = front,
            CardTitle = title,
            CardReward = prize,
            CardRewardAmount = amount,
            FlipSound = w.Audio.CardFlip,
            CardFlyAnimationDuration = 0.6f,
            FlipCardDuration = 0.36f,
        };
        // The start and finish marks are siblings of the card, so their positions can be used for
        // it without conversion. Being last, the card passes in front of the chest.
        return new Node(view.ChestHolder, view.CardStart, view.CardFinish, view.CardRoot).With(view);
    }

    private static Node Roulette(Wiring w, ChestItem chest)
    {
        const float CellSize = 280;
        // At 926 the strip is about 3.3 cells wide.
        var strip = Kit.Roulette(w, new("Cell", () => Cell(CellSize)), CellSize, width: 926);
        var view = new ChestViewRoulette
        {
            Chests = [chest.ChestAnimatorSmartRef.Animator],
            ChestHolder = new Node().At(0, ChestHeight),
            ContainerStart = new Node().At(0, MouthHeight),
            ContainerFinish = new Node().At(0, PrizeHeight),
            ContainerGroup = Kit.Face(Palette.Whistles, 1010, 440, strip.At(0, -8)),
            RouletteView = strip,
            SelectBorder = Kit.Picture(Sprite.Of("cards/selection"), CellSize + 36),
            StartSound = w.Audio.WheelSpin,
            FinishSound = w.Audio.Reward,
        };
        // The border has to be a child of the strip before its index among the strip's children
        // can be set.
        strip.Add(view.SelectBorder);
        view.SelectBorder.SiblingIndex = strip.Container.SiblingIndex + 1; // Under the pointers.
        return new Node(view.ChestHolder, view.ContainerStart, view.ContainerFinish, view.ContainerGroup).With(view);
    }

    private static Node Cell(float size)
    {
        // Group and Icon are the same node, the picture, rather than the whole card.
        var card = Kit.RewardCard(size: size);
        return card.With(
            new ChestItemRoulette
            {
                Group = card.Icon,
                Icon = card.Icon,
                Count = card.Amount,
                SelectedSize = 1.15f,
            }
        );
    }
}

public static partial class Terms
{
    /// <summary>
    /// Keys to look texts up by, not the texts themselves. The chest's info window, the chests and
    /// the card-upgrade popup use them too, so a changed key reaches beyond this window.
    /// </summary>
    public static class Chest
    {
        public const string TapToOpen = "Chest/tap_to_open",
            TapToContinue = "Chest/tap_to_continue",
            Inside = "Chest/inside",
            Surprise = "Chest/surprise",
            Open = "Chest/open";
    }
}
