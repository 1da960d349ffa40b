namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Keeps Coach's bubble off what the player is to press. When the place that the step asked for covers the hand's
/// target or a spotlit object, the bubble moves to the first of the other places that covers neither.
/// </summary>
public sealed class MessageClearance : Behaviour
{
    /// <summary>Design pixels that the bubble keeps from a target.</summary>
    private const float Margin = 24;

    // Kept from frame to frame, since this runs in every one of them.
    private readonly List<Rect> _targets = [];

    public required TextMessage Message { get; init; }

    protected override void OnLateUpdate()
    {
        CollectTargets(_targets);
        if (_targets.Count == 0 || !Covers(Message.AnchoredUI, _targets))
            return;

        var (position, anchorMin, anchorMax) = Place(Message.AnchoredUI);
        foreach (var place in (ReadOnlySpan<Node>)[Message.BottomAnchor, Message.TopAnchor, Message.MiddleAnchor])
        {
            (Message.AnchoredUI.Position, Message.AnchoredUI.AnchorMin, Message.AnchoredUI.AnchorMax) = Place(place);
            if (!Covers(Message.AnchoredUI, _targets))
                return;
        }
        // Nowhere is clear: it stays where the step put it.
        (Message.AnchoredUI.Position, Message.AnchoredUI.AnchorMin, Message.AnchoredUI.AnchorMax) = (
            position,
            anchorMin,
            anchorMax
        );
    }

    private static (Vector2, Vector2, Vector2) Place(Node node) => (node.Position, node.AnchorMin, node.AnchorMax);

    /// <summary>What must stay in sight, in design pixels: the hand's targets, and the spotlit objects.</summary>
    private static void CollectTargets(List<Rect> targets)
    {
        targets.Clear();
        var hands = ContextedTags.Find(HandHelper.HandTag);
        for (var i = 0; i < hands.Count; i++)
        {
            if (hands[i].IsLive && hands[i].Get<TutorialFinger>()?.Target is { IsLive: true } target)
                targets.Add(HighlightManager.BoundsOf(target));
        }
        // Walked through its interface, which allocates, so only when there is something to walk.
        var highlighted = HighlightManager.Placed;
        if (highlighted.Count == 0)
            return;
        foreach (var placed in highlighted)
        {
            if (placed.Spotlit && placed.Target.IsLive && HighlightManager.BoundsOf(placed.Target) is var bounds)
                if (bounds.Width * bounds.Height < Screen.DesignFrame.X * Screen.DesignFrame.Y / 3)
                    targets.Add(bounds);
        }
    }

    private static bool Covers(Node speaker, List<Rect> targets)
    {
        var bubble = SpeakerBounds(speaker).Grown(Margin);
        foreach (var target in targets)
        {
            if (target.Width > 0 && bubble.Overlaps(target))
                return true;
        }
        return false;
    }

    /// <summary>Where Coach and his bubble are drawn, which is more than the speaker's own rectangle.</summary>
    private static Rect SpeakerBounds(Node speaker) => HighlightManager.BoundsOfParts(speaker);
}
