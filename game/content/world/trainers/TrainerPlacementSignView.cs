/*
 * Shows, hides and animates the sign with three tweens that are built once in OnAwake and replayed
 * afterwards. Opening pops the sign to full size and then starts the idle hop; closing shrinks it
 * and then deactivates the node. SetState picks between them from the placement state and play
 * mode.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.Views;

/// <summary>The sign that hops where a trainer could stand.</summary>
public sealed class TrainerPlacementSignView : PlacementViewBase
{
    private const float PopSeconds = 0.2f;
    private const float HopSeconds = 0.375f;
    private const float RestSeconds = 2.5f;
    private static readonly Vector2 Hop = new(0, -10);

    private Tween _idle = null!;
    private Tween _show = null!;
    private Tween _close = null!;

    public required Node Sign { get; init; }

    public override void SetState(PlacementStateEnum state, PlayModeEnum playMode, string price)
    {
        // While the sign is closing its node is still active, so setting Active would change
        // nothing and Open has to be called directly. Otherwise activating the node is enough, as
        // OnEnable opens the sign.
        if (!IsVisibleIn(state, playMode))
            Close();
        else if (_close.IsPlaying)
            Open();
        else
            Node.Active = true;
    }

    protected override void OnAwake()
    {
        // One round lasts 3.25 seconds: two hops of 0.375 and a rest of 2.5.
        _idle = Tween
            .Sequence()
            .Append(Sign.MoveTo(Sign.Position + Hop, HopSeconds))
            .Append(Sign.MoveTo(Sign.Position, HopSeconds).Eased(Ease.OutBack))
            .Wait(RestSeconds)
            .Looped()
            .For(Sign)
            .Reusable();
        // Must come after _idle is built, because _idle.Restart binds to the tween that the field
        // holds at this moment.
        _show = Sign.ReusableScale(Vector2.Zero, Sign.Scale, PopSeconds, Ease.OutBack).OnComplete(_idle.Restart);
        _close = Sign.ReusableScale(Sign.Scale, Vector2.Zero, PopSeconds, Ease.InBack)
            .OnComplete(() => Node.Active = false);
    }

    protected override void OnEnable() => Open();

    protected override void OnDisable()
    {
        _idle.Pause();
        _show.Pause();
    }

    private void Open()
    {
        _close.Pause();
        _show.Restart();
    }

    private void Close()
    {
        // Pausing _show also keeps its completion from starting the hop on a sign that is going
        // away.
        _show.Pause();
        _close.Restart();
    }
}
