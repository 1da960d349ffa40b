namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// A window that the game puts up by itself, such as a reward to collect, holds the step until it is gone. Meanwhile
/// the hand points at the button that moves it on, so that no step waits on a window that the player was never shown
/// how to leave.
/// </summary>
public sealed class PopupGuide
{
    /// <summary>The tag of the buttons that move such windows on.</summary>
    public const string ContinueTag = "TutorialContinue";

    /// <summary>What the guide has pushed the hand on, which it takes back off when those windows have gone.</summary>
    private readonly HashSet<Node> _pushed = [];

    public void Update(TutorialHelper helper)
    {
        var target = ContextedTags
            .GetVisibleWindowElements(ContinueTag)
            .FirstOrDefault(node =>
                node.IsLive
                && node.GetInParents<WindowProvider>()?.Component.StateVariable.Value == WindowStateEnum.Opened
            );
        if (target is null)
        {
            while (helper.Hand.Stack is [.., var shown] && _pushed.Contains(shown.Target))
                helper.Hand.Pop();
            _pushed.Clear();
            return;
        }
        if (helper.Hand.Stack is [.., var top] && top.Target == target)
            return;

        _pushed.Add(target);
        helper.Hand.Push(
            target,
            HighlightCameraModeEnum.Auto,
            TutorialFinger.AnimationModeEnum.Press,
            TutorialFinger.RenderModeEnum.Hand
        );
        helper.Input.AddToWhitelist(target);
    }

    public void Release() => _pushed.Clear();
}
