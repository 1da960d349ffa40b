namespace Vantorel.Core.UI;

/// <summary>Hands the window's state to an animator as a parameter, and gives its clips a fixed time to play.</summary>
public sealed class WindowAnimatorClip : WindowAnimatorBase
{
    public required Animator Animator { get; init; }

    /// <summary>The name of the integer parameter.</summary>
    public string StateVariable { get; init; } = "State";
    public float OpenTime { get; init; } = 1;
    public float CloseTime { get; init; } = 1;

    public override void PlayOpen(WindowComponent window) =>
        Play(window, WindowStateEnum.Opening, WindowStateEnum.Opened, OpenTime).Forget();

    public override void PlayClose(WindowComponent window) =>
        Play(window, WindowStateEnum.Closing, WindowStateEnum.Closed, CloseTime).Forget();

    public override void SetOpened(WindowComponent window)
    {
        Enter(window, WindowStateEnum.Opening);
        Arrive(window, WindowStateEnum.Opened);
    }

    public override void SetClosed(WindowComponent window)
    {
        Enter(window, WindowStateEnum.Closing);
        Arrive(window, WindowStateEnum.Closed);
    }

    private async Task Play(WindowComponent window, WindowStateEnum passing, WindowStateEnum resting, float seconds)
    {
        Enter(window, passing);
        Animator.Enabled = true;
        Animator.SetInteger(StateVariable, (int)passing);
        await Tasks.Delay(seconds, Lifetime);
        await Tasks.EndOfFrame(Lifetime);
        Arrive(window, resting);
    }

    private void Arrive(WindowComponent window, WindowStateEnum resting)
    {
        window.StateVariable.Value = resting;
        Animator.SetInteger(StateVariable, (int)resting);
        Animator.SkipToEnd();
        Animator.Enabled = false;
    }
}
