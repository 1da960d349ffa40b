/*
 * Animates one cell of a roulette strip. SetIsSelected and PlayCollect both build their animation
 * on NewSequence, which first ends the one before, so that two never pull at the same scale and
 * fade. InternalSetReward only fills in the picture and the text.
 */
namespace Vantorel.DV.ECS.Chest;

/// <summary>A cell of a chest's roulette. Its picture swells under the mark, and leaps out when it is won.</summary>
public sealed class ChestItemRoulette : RouletteItemViewBase
{
    private const float FadeSeconds = 0.3f;
    private const float LeapSeconds = 0.24f;
    private const float LeapScale = 1.5f;

    private Sequence? _sequence;
    private bool _isSelected;

    public required Node Group { get; init; }
    public required Image Icon { get; init; }
    public required Label Count { get; init; }
    public float SelectedSize { get; init; } = 1.3f;
    public float SelectedAnimationLength { get; init; } = 0.3f;

    public Vector2 SelectedScale => new(SelectedSize);

    public override void SetIsSelected(bool selected)
    {
        // A repeated call would otherwise cut the running animation short and start another.
        if (selected == _isSelected)
            return;

        _isSelected = selected;
        var seconds = AnimationScale * SelectedAnimationLength;
        NewSequence().Append(Group.FadeTo(1, seconds)).Join(Icon.ScaleTo(selected ? SelectedSize : 1, seconds));
    }

    public override Task PlayCollect()
    {
        // With the default size the picture heads for 1.5 times 1.3, or 1.95, as the cell fades
        // out, then comes back at 1.3, the scale of a selected cell.
        var leap = NewSequence()
            .Append(Group.FadeTo(0, FadeSeconds))
            .Join(Icon.ScaleTo(LeapScale * SelectedScale, LeapSeconds).Eased(Ease.InBack))
            .Wait(FadeSeconds)
            .Append(Group.FadeTo(1, FadeSeconds))
            .Join(Icon.ScaleTo(SelectedScale, LeapSeconds).Eased(Ease.OutBack));
        // The wait also ends if a later NewSequence kills the leap.
        return Tasks.Until(() => !leap.IsAlive, Lifetime);
    }

    protected override void InternalSetReward(RewardData reward) =>
        (Icon.Sprite, Count.Text) = (reward.Icon, reward.Description);

    private Sequence NewSequence()
    {
        // Completing jumps to the end values, so the next sequence does not start from a half-done
        // scale or fade.
        _sequence?.Kill(complete: true);
        return _sequence = Tween.Sequence().For(this);
    }
}
