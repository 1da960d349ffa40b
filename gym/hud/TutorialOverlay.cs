using Vantorel.DV.ECS.Tutorial;

namespace Vantorel.Gym;

/// <summary>What the tutorial puts over the game: Coach with his speech bubble, and the pointing hand.</summary>
public static class TutorialOverlay
{
    /// <summary>Above every window, the toasts included.</summary>
    private const int SortingOrder = 1000;

    /// <summary>What the steps find the bubble by.</summary>
    private const string TextMessageTag = "TutorialMessage";

    private const float BubbleWidth = 700,
        BubbleHeight = 230;

    public static Node Build(Wiring w)
    {
        var message = Message();
        var hand = Hand();
        // The tags stand on the overlay, which is always on, so that the hand and the bubble can be found while off.
        return new Canvas(message, hand)
        {
            Name = "Tutorial",
            SortingOrder = SortingOrder,
            BlocksPointer = false,
        }.With(
            new ContextedTags(
                new ContextedTags.TaggedObject(message, TextMessageTag),
                new ContextedTags.TaggedObject(hand, HandHelper.HandTag)
            )
        );
    }

    /// <summary>Coach leans in from the left and speaks; a bar under his words shows how far a goal is.</summary>
    private static Node Message()
    {
        var coach = Characters.Coach(height: 330).Anchored(Anchor.BottomLeft, 120, 0);
        var text = new LocalizedLabel(Kit.Plain(40, Palette.Ink)) { Wraps = true }
            .Sized(BubbleWidth - 80, BubbleHeight - 70)
            .At(0, -14);
        var fill = Kit.BarFill(Palette.Likes);
        var icon = Kit.Picture(null, 64).Anchored(Anchor.Left, -6);
        var progress = Kit.Bar(440, 34, fill).Anchored(Anchor.Bottom, 16, -36).Inactive();
        var iconRoot = new Node(icon).Sized(1).Anchored(Anchor.Left).Inactive();
        progress.Add(iconRoot);
        var bubble = Kit.SpeechBubble(BubbleWidth, BubbleHeight, text, progress).Named("Bubble");
        var speaker = new Node(coach, bubble.Anchored(Anchor.BottomLeft, 230 + BubbleWidth / 2, -150))
        {
            Name = "Speaker",
            Size = new(Screen.DesignFrame.X, 380),
        };

        var content = new Node(speaker) { Name = "Coach says" }.Stretched();
        var view = new TextMessage
        {
            Character = coach,
            MessageContainer = bubble,
            Localize = text,
            CanvasGroup = content,
            ProgressIconRoot = iconRoot,
            ProgressIcon = icon,
            ProgressRoot = progress,
            ProgressImage = fill,
            AnchoredUI = speaker,
            TopAnchor = Place(Anchor.Top, 300),
            MiddleAnchor = Place(Anchor.Center, 200),
            BottomAnchor = Place(Anchor.Bottom, -260),
        };
        return new Node(content, view.TopAnchor, view.MiddleAnchor, view.BottomAnchor) { Name = "TutorialMessage" }
            .Stretched()
            .With(view, new MessageClearance { Message = view });

        static Node Place(Vector2 anchor, float y) =>
            new Node { Name = "Place" }
                .Anchored(anchor, 0, y)
                .Inactive();
    }

    /// <summary>A white glove that taps its target from below on the right.</summary>
    private static Node Hand()
    {
        var image = new Image(Art.Hand) { Name = "Glove" }
            .Sized(150, 188)
            .Pivoted(new(0.5f, 0.08f))
            .At(12, 0);
        var ripple = new Box
        {
            Name = "Ripple",
            Color = Color.Clear,
            Outline = Color.White,
            OutlineWidth = 9,
            Radius = 100,
        }.Sized(120);
        var trail = new Trail { Width = 30, Seconds = 0.25f };
        var group = new Node(ripple, trail, image) { Name = "Pointer", Alpha = 0 };
        var finger = new TutorialFinger
        {
            CanvasGroup = group,
            HandImage = image,
            HandSprite = Art.Hand,
            ArrowSprite = Art.PointerArrow,
            HandOffset = new(0, 0),
            ArrowOffset = new(0, 0),
            Trail = trail,
            Ripple = ripple,
        };
        return new Node(group) { Name = "Hand", BlocksPointer = false }
            .With(finger, new TutorialCanvasAdapter())
            .Inactive();
    }
}
