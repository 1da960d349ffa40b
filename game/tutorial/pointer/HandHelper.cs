namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// Points the hand. Targets stack up: the last one pushed is shown, and popping it returns the hand to the one
/// before.
/// </summary>
public sealed class HandHelper(TutorialHelper owner) : BaseHelper(owner)
{
    public const string HandTag = "Hand";

    private readonly List<HandDescriptor> _handStack = [];

    public IReadOnlyList<HandDescriptor> Stack => _handStack;

    public void Push(
        Node? target,
        HighlightCameraModeEnum highlightMode,
        TutorialFinger.AnimationModeEnum animationMode,
        TutorialFinger.RenderModeEnum renderMode
    )
    {
        if (target is null || !_owner.ShowsHand)
            return;
        _handStack.RemoveAll(entry => entry.Target == target);
        _handStack.Add(new HandDescriptor(animationMode, target, highlightMode));

        var isInterface = HLHelper.IsInterface(target);
        var mode = highlightMode switch
        {
            HighlightCameraModeEnum.Auto when isInterface => HighlightCameraModeEnum.UI,
            HighlightCameraModeEnum.Auto => HighlightCameraModeEnum.World,
            _ => highlightMode,
        };
        foreach (var hand in ContextedTags.Find(HandTag).ToArray())
        {
            hand.Active = true;
            // Drawn the way its target is, so that it stands above the dimming with it.
            HighlightManager.Release(hand);
            _owner.Highlighter.ManagerRegister(
                hand,
                isInterface ? HighlightLayerEnum.UI : HighlightLayerEnum.World,
                mode,
                spotlit: false
            );
            if (hand.Get<TutorialFinger>() is { } finger)
            {
                finger.SetWorkMode(animationMode, renderMode);
                finger.SetTarget(target);
            }
            else
                hand.WorldPosition = target.WorldPosition;
        }
    }

    /// <summary>Goes back to the target before the last, with the hand picture.</summary>
    public void Pop()
    {
        switch (_handStack.Count)
        {
            case 0:
                return;
            case 1:
                Hide();
                return;
        }
        _handStack.RemoveAt(_handStack.Count - 1);
        var (animation, target, highlight) = _handStack[^1];
        Push(target, highlight, animation, TutorialFinger.RenderModeEnum.Hand);
    }

    /// <summary>Empties the stack and puts the hand away. Its highlight stays until the highlights go.</summary>
    public void Hide()
    {
        if (_handStack.Count == 0)
            return;
        _handStack.Clear();
        foreach (var hand in ContextedTags.Find(HandTag).ToArray())
            hand.Active = false;
    }

    public bool IsActive() => _handStack.Count > 0;

    /// <summary>Fades the hand out for a while, so that it does not stand in the way of what the player is doing.</summary>
    public void Supress(float seconds)
    {
        if (_handStack.Count == 0)
            return;
        foreach (var hand in ContextedTags.Find(HandTag))
        {
            if (hand.IsLive && hand.Get<TutorialFinger>() is { } finger)
                finger.Supress(seconds);
        }
    }

    public readonly record struct HandDescriptor(
        TutorialFinger.AnimationModeEnum AnimationMode,
        Node Target,
        HighlightCameraModeEnum HighlighMode
    );
}
