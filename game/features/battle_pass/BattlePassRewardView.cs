/*
 * Shows one reward slot, and turns a click into a call to CollectAction and a collected flag. The
 * flag lives in the RewardsData object that the pass's component also holds, so writing it here
 * changes the pass's own state. The cell calls Initialize first, and then SetState whenever it is
 * checked against the bar. A slot without a prize hides itself and reports no reward.
 */
using static Vantorel.DV.ECS.BattlePass.Components.BattlePassRewardsComponent;
using static Vantorel.DV.ECS.UI.BattlePassWindow.BattlePassCellViewBase;

namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>One reward of a step, and the button that collects it.</summary>
public sealed class BattlePassRewardView : Behaviour
{
    public enum RewardTypeEnum
    {
        /// <summary>
        /// These numbers index RewardsData.IsCollected, so they must follow its order.
        /// </summary>
        Common = 0,
        Premium = 1,
    }

    private const float FocusStepSeconds = 0.21f;

    private RewardAmount? _prize;
    private RewardsData _rewardsData = null!;
    private Sequence? _focus;

    public required RewardTypeEnum RewardType { get; init; }
    public required Image ItemImage { get; init; }
    public required Image FrameImage { get; init; }
    public required Image BackgroundImage { get; init; }
    public required Label AmountText { get; init; }
    public required Button CollectButton { get; init; }
    public required Node Locked { get; init; }
    public required Node Unlocked { get; init; }
    public required Node Collect { get; init; }
    public required Node Collected { get; init; }
    public required ParticleSystem StarParticles { get; init; }
    public required StateSprites Backgrounds { get; init; }
    public required StateSprites Frames { get; init; }

    public Action<RewardAmount, Vector2>? CollectAction { get; set; }
    public bool HasReward => _prize is not null && !IsCollected;

    /// <summary>
    /// A reference into the shared array, not a copy: assigning to it writes the flag itself.
    /// </summary>
    private ref bool IsCollected => ref _rewardsData.IsCollected[(int)RewardType];

    public void Initialize(RewardAmount? rewardAmount, RewardsData rewardsData)
    {
        (_prize, _rewardsData) = (rewardAmount, rewardsData);
        Node.Active = _prize is not null;
        if (_prize is null)
            return;

        // Locked until the cell's Unlock has compared the step with the bar.
        SetState(isUnlocked: false, isHighlighted: false);
        ShowCollected();
        ShowAmount();
        LoadIconAsync(_prize.Reward).Forget();
    }

    public void SetState(bool isUnlocked, bool isHighlighted)
    {
        (Unlocked.Active, Locked.Active) = (isUnlocked, !isUnlocked);
        BackgroundImage.Sprite = isHighlighted ? Backgrounds.Active : Backgrounds.Inactive;
        FrameImage.Sprite = isHighlighted ? Frames.Active : Frames.Inactive;
    }

    public void Focus()
    {
        if (!IsLive)
            return;

        // The earlier run is completed rather than just stopped, so that the button is back at a
        // scale of 1 before the next one. A full run takes 2 × 3 × 0.21 = 1.26 seconds.
        _focus?.Kill(complete: true);
        _focus = Tween
            .Sequence()
            .Append(CollectButton.ScaleTo(new Vector2(1.2f, 0.8f), FocusStepSeconds))
            .Append(CollectButton.ScaleTo(new Vector2(0.8f, 1.2f), FocusStepSeconds))
            .Append(CollectButton.ScaleTo(1, FocusStepSeconds))
            .Looped(2)
            .For(this);
    }

    // Likes grow with the gym, so their amount is read again whenever the window opens.
    protected override void OnEnable() => ShowAmount();

    private void ShowAmount() => AmountText.Text = _prize?.GetCounterString();

    private void ShowCollected()
    {
        (Collected.Active, Collect.Active) = (IsCollected, !IsCollected);
        // Taking the listener away is what keeps a collected reward from being clicked again.
        CollectButton.SetListener(IsCollected ? null : OnCollectClicked);
    }

    private void OnCollectClicked()
    {
        // The prize can't be null, since Initialize adds the listener only after checking it. The
        // action runs before the flag is set, so whatever it calls still sees the reward as
        // uncollected.
        CollectAction?.Invoke(_prize!, BackgroundImage.WorldPosition);
        IsCollected = true;
        ShowCollected();
    }

    private async Task LoadIconAsync(RewardItem reward)
    {
        // A generator card shows the icon of its machine, or its own if no machine is set.
        ItemBase pictured = reward is CardRewardItem { IsGenerator: true, GeneratorItem: { } machine }
            ? machine
            : reward;
        ItemImage.Sprite = await pictured.IconSmartRef.LoadAsync(Lifetime);
    }
}
