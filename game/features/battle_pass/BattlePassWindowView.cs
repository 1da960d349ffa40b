/*
 * Holds the cells of the track, and moves the scroll, the bar and the unlocking forward together.
 * On opening, the view scrolls to where the bar last ended, lets it grow, and then scrolls to the
 * first reward that can be collected. While the bar grows, UpdateView must be called each frame,
 * for it unlocks the cells and keeps the end of the bar in view. _lastScrollPosition serves as a
 * cache key: setting it to null makes the next UpdateView refresh the indicators.
 */
using Vantorel.DV.ECS.BattlePass.Components;

namespace Vantorel.DV.ECS.UI.BattlePassWindow;

/// <summary>The pass's track: its cells, and the bar that unlocks them as it grows.</summary>
public sealed partial class BattlePassWindowView : Behaviour
{
    private const float SmallestScaleChange = 0.005f;

    private readonly List<BattlePassCellViewBase> _views = [];
    private bool _isVip;

    /// <summary>The reward, and where its slot is in the design frame.</summary>
    public event Action<RewardAmount, Vector2>? OnCollectReward;
    public event Action? OnCellViewUnlocked;
    public event Action? OnVipClicked;

    public required ScrollView ScrollRect { get; init; }
    public required Node RewardsContent { get; init; }
    public required Node DividersContent { get; init; }

    /// <summary>A cell grows on its way from this node's height to that of <see cref="MaxScaleBorder"/>.</summary>
    public required Node MinScaleBorder { get; init; }
    public required Node MaxScaleBorder { get; init; }
    public required Template<BattlePassRewardsCellView> RewardsTemplate { get; init; }
    public required Template<BattlePassRoomCellView> RoomTemplate { get; init; }
    public required BattlePassProgressBarView ProgressBarView { get; init; }
    public required Node NextIndicator { get; init; }
    public required Node PrevIndicator { get; init; }
    public required Button NextIndicatorButton { get; init; }
    public required Button PrevIndicatorButton { get; init; }
    public required GlobalVariable<int> LevelVariable { get; init; }
    public required Button VipButton { get; init; }

    public IReadOnlyList<BattlePassCellViewBase> Views => _views;

    public void CreateItem(BattlePassItem item, BattlePassRewardsComponent.RewardsData? rewardsData)
    {
        BattlePassCellViewBase cell = item.IsRoom
            ? RoomTemplate.Instantiate(RewardsContent)
            : RewardsTemplate.Instantiate(RewardsContent);
        cell.Initialize(item, rewardsData);
        // The event is read when a cell unlocks, not now, so handlers added after the cells are
        // created are still called.
        cell.SetUnlockAction(() => OnCellViewUnlocked?.Invoke());
        cell.SetCollectAction(
            (prize, position) =>
            {
                // The indicators must be worked out again without this reward. That has to wait
                // for the next UpdateView, as the slot sets its flag after this callback returns.
                _lastScrollPosition = null;
                OnCollectReward?.Invoke(prize, position);
            }
        );
        _views.Add(cell);
    }

    public void SetVip(bool vip, bool unlockRewards)
    {
        _isVip = vip;
        VipButton.Active = !vip;
        if (unlockRewards)
            UnlockCells();
    }

    /// <summary>Lets the player watch the bar grow from where they last saw it, and then leads them to a reward.</summary>
    public void OnWindowOpening(BattlePassWindowComponent.ProgressData progress)
    {
        // On the first opening there is no earlier position to show, and with an unchanged height
        // there is nothing to watch, so the scroll is skipped.
        if (ProgressBarView.IsInitialized && ProgressBarView.IncomingHeight != progress.IncomingHeight)
            ScrollTo(ProgressBarView.ProgressPosition, SecondsPerPage, Grow);
        else
            Grow();

        void Grow() =>
            ProgressBarView.SetProgressBars(progress.IncomingHeight, progress.CurrentHeight, ShowFirstReward);
    }

    public void UpdateView()
    {
        var isGrowing = ProgressBarView.IsAnimating;
        ScrollRect.Interactable = !isGrowing;
        // A null position never equals the current one, so it gets past this check.
        if (_lastScrollPosition == ScrollRect.Progress && !isGrowing)
            return;

        _lastScrollPosition = ScrollRect.Progress;
        ShowIndicators();
        if (!isGrowing)
            return;

        UnlockCells();
        // A speed of 0 makes the scroll take no time, so the view jumps along with the bar.
        ScrollTo(ProgressBarView.ProgressPosition, speedPerPage: 0);
    }

    public void ScaleCells()
    {
        var (small, large) = (MinScaleBorder.WorldPosition.Y, MaxScaleBorder.WorldPosition.Y);
        foreach (var cell in _views)
        {
            // With borders at 100 and 300, a cell at 150 has grown by 0.25; between scales of 0.8
            // and 1 that gives 0.85.
            var growth = Interpolation.InverseLerp(small, large, cell.Node.WorldPosition.Y);
            var scale = Vector2.Lerp(cell.MinScale, cell.MaxScale, growth);
            if (Vector2.Distance(scale, cell.Container.Scale) >= SmallestScaleChange)
                cell.Container.Scale = scale;
        }
    }

    protected override void OnAwake()
    {
        NextIndicator.Active = PrevIndicator.Active = false;
        // The target is looked up at the click, so it reflects the current scroll position and
        // flags.
        NextIndicatorButton.Clicked += () => FollowIndicator(GetFastScrollData().Next);
        PrevIndicatorButton.Clicked += () => FollowIndicator(GetFastScrollData().Previous);
        VipButton.Clicked += () => OnVipClicked?.Invoke();
    }

    private bool IsCollectable(BattlePassCellViewBase cell) => cell.IsUnlocked && cell.HasRewards(_isVip);

    private void UnlockCells()
    {
        foreach (var cell in _views)
            cell.Unlock(ProgressBarView, LevelVariable.Value, _isVip);
        // Newly unlocked cells may hold rewards that the indicators should point at.
        _lastScrollPosition = null;
    }

    private void ShowFirstReward()
    {
        // Must come before the search, since IsCollectable depends on IsUnlocked.
        UnlockCells();
        // Finds the earliest such cell on the track; with none, the view goes to the end of the
        // incoming fill.
        if (_views.Find(IsCollectable) is { } cell)
            ScrollTo(cell.GetLevelCounterHeight(RewardsContent), SecondsPerPage, cell.Focus);
        else
            ScrollTo(ProgressBarView.ProgressPosition, SecondsPerPage);
    }
}
