namespace Vantorel.Core.UI;

/// <summary>Keeps the animators' contract for transitions that are sequences on unscaled time.</summary>
public abstract class TweenWindowAnimator : WindowAnimatorBase
{
    private Sequence? _sequence;

    public sealed override void PlayOpen(WindowComponent window)
    {
        Interrupt(window, WindowStateEnum.Opening);
        _sequence = Opening(window).Unscaled().For(this).OnComplete(() => SetOpened(window));
    }

    public sealed override void PlayClose(WindowComponent window)
    {
        Interrupt(window, WindowStateEnum.Closing);
        _sequence = Closing(window).Unscaled().For(this).OnComplete(() => SetClosed(window));
    }

    public sealed override void SetOpened(WindowComponent window)
    {
        Interrupt(window, WindowStateEnum.Opening);
        ShowOpened();
        window.StateVariable.Value = WindowStateEnum.Opened;
    }

    public sealed override void SetClosed(WindowComponent window)
    {
        Interrupt(window, WindowStateEnum.Closing);
        ShowClosed();
        window.StateVariable.Value = WindowStateEnum.Closed;
    }

    /// <summary>Turns the two hands of a clock evenly and for ever, each by its own angle a round.</summary>
    protected Sequence Spin((Node Hand, float Degrees) first, (Node Hand, float Degrees) second, float roundSeconds) =>
        Tween
            .Sequence()
            .Append(first.Hand.RotateTo(first.Degrees, roundSeconds).Eased(Ease.Linear))
            .Join(second.Hand.RotateTo(second.Degrees, roundSeconds).Eased(Ease.Linear))
            .Looped(type: LoopType.Incremental)
            .For(this);

    protected abstract Sequence Opening(WindowComponent window);

    protected abstract Sequence Closing(WindowComponent window);

    protected virtual void ShowOpened() { }

    protected virtual void ShowClosed() { }

    private void Interrupt(in WindowComponent window, WindowStateEnum state)
    {
        Enter(window, state);
        _sequence?.Kill();
        _sequence = null;
    }
}
