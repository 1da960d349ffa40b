using Vantorel.Core.Utils;
using static Vantorel.DV.Widgets.RouletteItemViewBase;

namespace Vantorel.DV.Widgets;

/// <summary>
/// A strip of rewards that runs past a mark, slows down and stops on the one that it was told. It chooses and grants
/// nothing, and its owner drives it. A few cells go round and round, so it may hold any number of rewards.
/// </summary>
public sealed class SpinRouletteView(params ReadOnlySpan<Node> children) : Node(children)
{
    private const int CurveSamples = 11;

    private readonly List<RouletteItemViewBase> _itemViews = [];
    private RouletteItemViewBase _selectedView = null!;
    private Action? _spinFinishAction;
    private int _rewardCount;
    private float _itemSize;
    private float _pitch;
    private float _currentDuration;
    private float _totalDuration;
    private float _currentOffset;
    private float _totalOffset;
    private float _averageSpeed;

    /// <summary>Another reward has come under the mark.</summary>
    public event Action? RewardPassed;

    public required Template<RouletteItemViewBase> ItemTemplate { get; init; }
    public required Node Container { get; init; }
    public required Curve SpeedCurve { get; init; }
    public Vector2 SpinDirection { get; init; } = Vector2.UnitY;
    public Vector2 CenterPosition { get; init; }
    public Vector2 ItemSpacing { get; init; } = new(50);
    public int ItemCount { get; init; } = 5;

    /// <summary>How often a spin passes all the rewards.</summary>
    public int SpinCount { get; init; } = 2;

    public Vector2 ContainerPosition => Container.WorldPosition;
    public int SelectedRewardIndex { get; private set; }
    public bool IsSpinning { get; private set; }

    /// <summary>The share of the distance that is covered at each share of the time.</summary>
    private Curve RefinedSpinCurve => field ??= MathTools.RefineCurve(SpeedCurve, CurveSamples);

    private Vector2 Direction => Vector2.Normalize(SpinDirection);

    /// <summary>Where cells enter the strip, measured along it.</summary>
    private float FirstItemOffset => -(ItemCount - 1) * _pitch / 2;

    public void Initialize(RewardData[] rewards, Action? spinFinishAction)
    {
        ArgumentOutOfRangeException.ThrowIfZero(rewards.Length);
        (_rewardCount, _spinFinishAction) = (rewards.Length, spinFinishAction);
        CreateCells(rewards);
        DealFurtherRewards(rewards);
        Select();
    }

    public void RefreshItems() => _itemViews.ForEach(cell => cell.SetCurrentReward());

    public void SpinTo(int targetRewardIndex, float spinTime)
    {
        // A spin that replaces another starts between two cells.
        var steps = _rewardCount * SpinCount + SelectedRewardIndex - targetRewardIndex;
        _totalOffset = steps * _pitch + DistanceToMark(_selectedView);
        (_currentOffset, _currentDuration, _totalDuration) = (0, 0, spinTime);
        IsSpinning = true;
    }

    public void UpdateSpinning(float deltaTime)
    {
        if (!IsSpinning)
            return;

        if (_currentDuration >= _totalDuration)
        {
            Finish();
            return;
        }

        _averageSpeed = _totalOffset / _totalDuration * deltaTime;
        TravelTo(RefinedSpinCurve.Evaluate(_currentDuration / _totalDuration) * _totalOffset);
        _currentDuration += deltaTime;
    }

    /// <summary>Jumps to the end of the spin, which the next update finishes.</summary>
    public void ForceStop()
    {
        TravelTo(_totalOffset);
        _currentDuration = _totalDuration;
    }

    private void CreateCells(RewardData[] rewards)
    {
        _itemViews.ForEach(cell => cell.Root.Destroy());
        _itemViews.Clear();
        for (var i = 0; i < ItemCount; i++)
        {
            var cell = ItemTemplate.Instantiate(Container);
            _itemSize = (cell.Root.ActualSize * Direction).Length();
            _pitch = _itemSize + (ItemSpacing * Direction).Length();
            cell.Root.Position = Direction * (FirstItemOffset + i * _pitch);
            cell.AddReward(rewards[i % rewards.Length]);
            _itemViews.Add(cell);
        }
    }

    /// <summary>Cells come round from the last to the first, and each brings the reward before that of the one ahead.</summary>
    private void DealFurtherRewards(RewardData[] rewards)
    {
        for (var dealt = 0; ; dealt++)
        {
            var cell = _itemViews[^(1 + dealt % ItemCount)];
            var reward = rewards[^(1 + dealt % rewards.Length)];
            if (cell.ContainsReward(reward.RewardIndex))
                return;
            cell.AddReward(reward);
        }
    }

    private void Finish()
    {
        // The curve was last read a frame before the end, which at a low frame rate is several cells short.
        TravelTo(_totalOffset);
        MoveCells(DistanceToMark(_selectedView));
        IsSpinning = false;

        var winner = _selectedView;
        _spinFinishAction?.Invoke();
        winner.PlayCollect().Forget();
    }

    private void TravelTo(float offset)
    {
        var before = SelectedRewardIndex;
        MoveCells(offset - _currentOffset);
        _currentOffset = offset;
        if (SelectedRewardIndex != before)
            RewardPassed?.Invoke();
    }

    private void MoveCells(float distance)
    {
        var span = ItemCount * _pitch;
        foreach (var cell in _itemViews)
        {
            var along = Vector2.Dot(cell.Root.Position, Direction) + distance;
            var laps = (int)((along - FirstItemOffset) / span);
            cell.Root.Position = Direction * (along - laps * span);
            cell.AnimationScale = distance == 0 ? 1 : _averageSpeed / Math.Abs(distance);
            if (laps != 0)
                cell.SetNextReward(laps);
        }

        Select();
    }

    private void Select()
    {
        // While the mark is over a gap no cell looks selected, but the nearest still counts as it.
        var nearest = float.PositiveInfinity;
        foreach (var cell in _itemViews)
        {
            var distance = Math.Abs(DistanceToMark(cell));
            cell.SetIsSelected(distance < _itemSize / 2);
            if (distance < nearest)
                (nearest, _selectedView, SelectedRewardIndex) = (distance, cell, cell.RewardIndex);
        }
    }

    private float DistanceToMark(RouletteItemViewBase cell) =>
        Vector2.Dot(CenterPosition - cell.Root.Position, Direction);
}
