/*
 * Animates one cell through its icon's scale and its marker's alpha. SetIsSelected and PlayCollect
 * both drive that scale, so each first ends the icon's running tweens.
 */
namespace Vantorel.DV.ECS.UI.FortuneWheel;

/// <summary>A slot of the wheel: its reward's picture and amount. The winner glows, and its picture leaps out.</summary>
public sealed class RouletteItemView : RouletteItemViewBase
{
    private const float CollectDelay = 0.5f;

    private bool _isSelected;

    public required Image Icon { get; init; }
    public required Label Count { get; init; }
    public required Visual SelectedMarker { get; init; }
    public float SelectedSize { get; init; } = 1.3f;
    public float SelectedAnimationLength { get; init; } = 0.3f;
    public float CollectedAnimationLength { get; init; } = 1;

    public override void SetIsSelected(bool selected)
    {
        // A repeated call must not restart the animation. The field starts false, which matches
        // the marker that OnAwake hides.
        if (selected == _isSelected)
            return;

        _isSelected = selected;
        Icon.KillTweens(complete: true);
        SelectedMarker.KillTweens(complete: true);
        var seconds = AnimationScale * SelectedAnimationLength;
        Icon.ScaleTo(selected ? SelectedSize : 1, seconds).For(Icon);
        SelectedMarker.FadeTo(selected ? 1 : 0, seconds).For(SelectedMarker);
    }

    public override async Task PlayCollect()
    {
        Icon.KillTweens(complete: true);
        // The icon vanishes, waits, then grows past SelectedSize and settles there, the size of a
        // selected cell.
        Icon.Scale = Vector2.Zero;
        await Tasks.Delay(CollectDelay, Lifetime);
        var leap = Icon.ScaleTo(SelectedSize, CollectedAnimationLength).Eased(Ease.OutBack).For(Icon);
        // Also ends when the leap is killed, as SetIsSelected may do midway; otherwise the caller
        // could wait on a dead tween.
        await Tasks.Until(() => !leap.IsAlive || leap.IsComplete, Lifetime);
    }

    protected override void OnAwake() => SelectedMarker.Alpha = 0;

    protected override void InternalSetReward(RewardData reward) =>
        (Icon.Sprite, Count.Text) = (reward.Icon, reward.Description);
}
