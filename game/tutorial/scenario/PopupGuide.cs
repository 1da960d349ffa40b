namespace Vantorel.DV.ECS.Tutorial;

/// <summary>
/// A window that the game puts up by itself, such as a reward to collect, holds the step until it is gone. Meanwhile
/// it stands out, the hand points at the button that moves it on, and Coach keeps quiet, so that no step waits on a
/// window that the player was never shown how to leave.
/// </summary>
public sealed class PopupGuide
{
    /// <summary>The tag of the buttons that move such windows on.</summary>
    public const string ContinueTag = "TutorialContinue";

    /// <summary>What the guide has pushed the hand on, which it takes back off when those windows have gone.</summary>
    private readonly HashSet<Node> _pushed = [];

    public void Update(LinearScenario scenario)
    {
        var helper = scenario.TutorialHelper;
        var target = ContextedTags.GetVisibleWindowElements(ContinueTag).FirstOrDefault(IsUp);
        if (target is null)
        {
            if (_pushed.Count == 0)
                return;
            while (helper.Hand.Stack is [.., var shown] && _pushed.Contains(shown.Target))
                helper.Hand.Pop();
            _pushed.Clear();
            if (scenario.CurrentAction is { IsLaunched: true } step)
                step.Text.Show();
            return;
        }
        if (helper.Hand.Stack is [.., var top] && top.Target == target)
            return;

        scenario.CurrentAction?.Text.Hide();
        _pushed.Add(target);
        if (target.GetInParents<WindowProvider>() is { } window)
            helper.Highlighter.AddObject(window.Node);
        helper.Hand.Push(
            target,
            HighlightCameraModeEnum.Auto,
            TutorialFinger.AnimationModeEnum.Press,
            TutorialFinger.RenderModeEnum.Hand
        );
        helper.Input.AddToWhitelist(target);
    }

    public void Release() => _pushed.Clear();

    private static bool IsUp(Node node) =>
        node.IsLive && node.GetInParents<WindowProvider>()?.Component.StateVariable.Value == WindowStateEnum.Opened;
}
