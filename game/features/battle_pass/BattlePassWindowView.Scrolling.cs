namespace Vantorel.DV.ECS.UI.BattlePassWindow;

// Moving along the track, and the arrows that point at rewards out of view. Normalised positions are 0 at the top.
public sealed partial class BattlePassWindowView
{
    private const float SecondsPerPage = 0.2f;

    private float? _lastScrollPosition;
    private Tween? _scrolling;

    /// <summary>The share of the track that is in view at a time.</summary>
    private float Page => ScrollRect.ActualSize.Y / ScrollRect.Content.ActualSize.Y;

    private ScrollData GetScrollData(float position)
    {
        var share = position / ScrollRect.Content.ActualSize.Y;
        return new(position, share, Interpolation.Clamp01(Interpolation.Lerp(-Page / 2, 1 + Page / 2, share)));
    }

    private void ScrollTo(float position, float speedPerPage, Action? completeCallback = null)
    {
        _scrolling?.Kill();
        var target = GetScrollData(position).NormalizedScrollToPosition;
        var seconds = Math.Abs(ScrollRect.Progress - target) / Page * speedPerPage;
        if (seconds > 0)
        {
            _scrolling = Tween
                .To(() => ScrollRect.Progress, progress => ScrollRect.Progress = progress, target, seconds)
                .For(this)
                .OnComplete(completeCallback);
            return;
        }

        ScrollRect.Progress = target;
        completeCallback?.Invoke();
    }

    /// <summary>The nearest rewards above and below the view, or neither while one is near its middle.</summary>
    private (RewardCellScrollData Previous, RewardCellScrollData Next) GetFastScrollData()
    {
        var reach = Page / 4;
        RewardCellScrollData previous = default,
            next = default;
        foreach (var cell in _views)
        {
            if (!IsCollectable(cell))
                continue;

            var scroll = GetScrollData(cell.GetLevelCounterHeight(RewardsContent));
            var distance = scroll.NormalizedScrollToPosition - ScrollRect.Progress;
            if (Math.Abs(distance) <= reach)
                return default;

            var target = new RewardCellScrollData(Interpolation.Clamp01(Math.Abs(distance) / reach - 1), scroll, cell);
            if (distance < 0)
                previous = target;
            else if (next.Reward is null)
                next = target;
        }
        return (previous, next);
    }

    private void ShowIndicators()
    {
        var (previous, next) = GetFastScrollData();
        PrevIndicator.Active = (PrevIndicator.Alpha = previous.IndicatorAlpha) > 0;
        NextIndicator.Active = (NextIndicator.Alpha = next.IndicatorAlpha) > 0;
    }

    private void FollowIndicator(RewardCellScrollData target)
    {
        // A scroll that is under way may be the one that starts the bar when it arrives.
        if (target.Reward is { } cell && _scrolling is not { IsAlive: true })
            ScrollTo(target.ScrollData.Position, SecondsPerPage, cell.Focus);
    }

    /// <summary>A height on the track, its share of the whole, and the scroll position that brings it to the middle.</summary>
    public readonly record struct ScrollData(
        float Position,
        float NormalizedPosition,
        float NormalizedScrollToPosition
    );

    /// <summary>Where an indicator leads.</summary>
    public readonly record struct RewardCellScrollData(
        float IndicatorAlpha,
        ScrollData ScrollData,
        BattlePassCellViewBase? Reward
    );
}
