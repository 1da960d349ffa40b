using Vantorel.Core.Audio;

namespace Vantorel.DV.Views;

/// <summary>Two doors that slide shut while a reset moves on to the next room.</summary>
public sealed class DestroyShutterView : ShutterViewBase
{
    /// <summary>Lets the last machine finish vanishing.</summary>
    private const float LeadInSeconds = 0.5f;
    private const float SlideShare = 0.4f;

    public required float Duration { get; init; }
    public required Node Background { get; init; }
    public required Node LeftCurtain { get; init; }
    public required Node RightCurtain { get; init; }
    public required Node LeftMovePoint { get; init; }
    public required Node RightMovePoint { get; init; }
    public GlobalEventAudioBase? Sound { get; init; }

    private bool IsRunning
    {
        get;
        set => field = Background.IsHitTarget = LeftCurtain.Active = RightCurtain.Active = value;
    }

    public override void Shutter(Action? onClosed)
    {
        if (IsRunning)
            return;

        IsRunning = true;
        // A finger that stayed down could clear the next room while the doors still move, and that switch would be lost.
        Stage.Current.Pointers.ReleaseAll();

        var slide = SlideShare * Duration;
        Tween
            .Sequence()
            .Wait(LeadInSeconds)
            .Call(() => Sound?.Publish())
            .Append(LeftCurtain.MoveToWorld(LeftMovePoint.WorldPosition, slide))
            .Join(RightCurtain.MoveToWorld(RightMovePoint.WorldPosition, slide))
            .Join(Background.FadeTo(1, slide))
            .Call(onClosed)
            .Wait(Duration - 2 * slide)
            .Append(LeftCurtain.MoveTo(Vector2.Zero, slide))
            .Join(RightCurtain.MoveTo(Vector2.Zero, slide))
            .Join(Background.FadeTo(0, slide))
            .OnComplete(() => IsRunning = false)
            .For(this);
    }

    protected override void OnAwake() => (IsRunning, Background.Alpha) = (false, 0);
}
