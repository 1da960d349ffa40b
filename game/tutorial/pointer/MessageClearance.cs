namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Keeps Coach's bubble off what the player is to press. When the place that the step asked for covers the hand's
/// target or a spotlit object, the bubble moves to the first of the other places that covers neither.
/// </summary>
public sealed class MessageClearance : Behaviour
{
    /// <summary>Design pixels that the bubble keeps from a target.</summary>
    private const float Margin = 24;

    public required TextMessage Message { get; init; }

    protected override void OnLateUpdate()
    {
        var targets = Targets().ToArray();
        if (targets.Length == 0 || !Covers(Message.AnchoredUI, targets))
            return;

        var (position, anchorMin, anchorMax) = Place(Message.AnchoredUI);
        foreach (var place in new[] { Message.BottomAnchor, Message.TopAnchor, Message.MiddleAnchor })
        {
            (Message.AnchoredUI.Position, Message.AnchoredUI.AnchorMin, Message.AnchoredUI.AnchorMax) = Place(place);
            if (!Covers(Message.AnchoredUI, targets))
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
    private static IEnumerable<Rect> Targets()
    {
        foreach (var hand in ContextedTags.Find(HandHelper.HandTag))
        {
            if (hand.IsLive && hand.Get<TutorialFinger>()?.Target is { IsLive: true } target)
                yield return HighlightManager.BoundsOf(target);
        }
        foreach (var placed in HighlightManager.Placed)
        {
            if (placed.Spotlit && placed.Target.IsLive && HighlightManager.BoundsOf(placed.Target) is var bounds)
                if (bounds.Width * bounds.Height < Screen.DesignFrame.X * Screen.DesignFrame.Y / 3)
                    yield return bounds;
        }
    }

    private static bool Covers(Node speaker, Rect[] targets)
    {
        var bubble = SpeakerBounds(speaker).Grown(Margin);
        return Array.Exists(targets, target => target.Width > 0 && bubble.Overlaps(target));
    }

    /// <summary>Where Coach and his bubble are drawn, which is more than the speaker's own rectangle.</summary>
    private static Rect SpeakerBounds(Node speaker) => HighlightManager.BoundsOfParts(speaker);
}
