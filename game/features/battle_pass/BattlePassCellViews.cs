/*
 * Decides whether the bar has reached a step on the track, and shows the step's rewards or room to
 * match. Initialize must come first, because the level, the phase and the root flag are read from
 * the item it stores. The window view then calls Unlock repeatedly as the bar grows: the base
 * class compares the bar's heights with the cell's own and keeps the answer in IsUnlocked, and the
 * rewards cell passes that answer on to its two slots.
 */
using static Vantorel.DV.ECS.BattlePass.Components.BattlePassRewardsComponent;

namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>A step on the pass's track.</summary>
public abstract class BattlePassCellViewBase : Behaviour
{
    private BattlePassItem _item = null!;

    /// <summary>What grows as the cell scrolls into view.</summary>
    public required Node Container { get; init; }
    public required BattlePassLevelView LevelView { get; init; }
    public Vector2 MinScale { get; init; } = Vector2.One;
    public Vector2 MaxScale { get; init; } = Vector2.One;

    public bool IsUnlocked { get; private set; }
    public int Level => _item.Level;
    public float Phase => _item.LevelPhase;
    public bool IsRoot => _item.IsRoot;

    public virtual void Initialize(BattlePassItem item, RewardsData? rewardsData)
    {
        // Must be stored before LevelView is set up, since Level and IsRoot read from it.
        _item = item;
        Node.Name = item.ResourceId;
        LevelView.Initialize(Level, IsRoot);
    }

    /// <summary>
    /// Empty here, so that the window can wire up a cell without asking whether it holds rewards.
    /// </summary>
    public virtual void SetCollectAction(Action<RewardAmount, Vector2> collect) { }

    public virtual void SetUnlockAction(Action unlocked) { }

    public virtual void Focus() { }

    /// <summary>A level's first step takes followers that the player owns; for any other, those to come will do.</summary>
    public virtual void Unlock(BattlePassProgressBarView progressBarView, int currentLevel, bool isVip)
    {
        var height = GetLevelCounterHeight(progressBarView.Root);
        // With a cell at 400, an incoming fill of 450 and a current fill of 380, an ordinary step
        // of the player's level unlocks, while a root step stays locked until the current fill
        // reaches 400.
        var fill = IsRoot ? progressBarView.CurrentHeight : progressBarView.IncomingHeight;
        IsUnlocked = fill >= height && Level <= currentLevel;
        LevelView.SetState(IsUnlocked, canUp: progressBarView.IncomingHeight >= height && currentLevel < Level);
    }

    /// <summary>
    /// The sign is dropped and the result rounded to whole pixels, like the bar's own heights, so
    /// that the two can be compared directly.
    /// </summary>
    public int GetLevelCounterHeight(Node anchor) => (int)MathF.Round(Math.Abs(Node.PositionIn(anchor).Y));

    public abstract bool HasRewards(bool isVip);

    public readonly record struct StateSprites(Sprite Active, Sprite Inactive);
}

/// <summary>A step with a reward for everybody, and another for VIPs.</summary>
public sealed class BattlePassRewardsCellView : BattlePassCellViewBase
{
    private bool _isFirstUnlock = true;
    private Action? _unlockAction;

    public required BattlePassRewardView CommonRewardView { get; init; }
    public required BattlePassRewardView PremiumRewardView { get; init; }

    public override void Initialize(BattlePassItem item, RewardsData? rewardsData)
    {
        // The slots read and write this object, so a rewards step needs an entry in the collected
        // flags; a room step does without.
        ArgumentNullException.ThrowIfNull(rewardsData);
        base.Initialize(item, rewardsData);
        CommonRewardView.Initialize(item.CommonRewardAmount, rewardsData);
        PremiumRewardView.Initialize(item.PremiumRewardAmount, rewardsData);
    }

    public override void SetCollectAction(Action<RewardAmount, Vector2> collect) =>
        CommonRewardView.CollectAction = PremiumRewardView.CollectAction = collect;

    public override void SetUnlockAction(Action unlocked) => _unlockAction = unlocked;

    public override void Focus()
    {
        CommonRewardView.Focus();
        PremiumRewardView.Focus();
    }

    public override void Unlock(BattlePassProgressBarView progressBarView, int currentLevel, bool isVip)
    {
        // Read before the base call overwrites IsUnlocked. The first call never counts as a
        // change, so steps already passed by then light up without particles or the unlock action.
        var wasLocked = !IsUnlocked && !_isFirstUnlock;
        _isFirstUnlock = false;
        base.Unlock(progressBarView, currentLevel, isVip);
        CommonRewardView.SetState(IsUnlocked, isHighlighted: IsUnlocked);
        // Without VIP, a premium slot that has been reached is highlighted but stays locked.
        PremiumRewardView.SetState(IsUnlocked && isVip, isHighlighted: IsUnlocked);
        if (!wasLocked || !IsUnlocked)
            return;

        CommonRewardView.StarParticles.Play();
        PremiumRewardView.StarParticles.Play();
        _unlockAction?.Invoke();
    }

    /// <summary>
    /// Doesn't tell whether the step has been reached; callers check that themselves.
    /// </summary>
    public override bool HasRewards(bool isVip) => CommonRewardView.HasReward || (isVip && PremiumRewardView.HasReward);
}

/// <summary>A step that tells of the room that its level opens.</summary>
public sealed class BattlePassRoomCellView : BattlePassCellViewBase
{
    public required Image IconImage { get; init; }
    public required LocalizedLabel RoomNameLocalize { get; init; }

    public override void Initialize(BattlePassItem item, RewardsData? rewardsData)
    {
        base.Initialize(item, rewardsData);
        if (item.RoomItem is { } room)
            (IconImage.Sprite, RoomNameLocalize.Term) = (room.SelectorBackground, room.LocalizedNameTerm);
    }

    public override bool HasRewards(bool isVip) => false;
}
