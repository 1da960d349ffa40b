namespace Vantorel.DV.ECS.UI.DailyReward;

/// <summary>One layout of the daily reward's calendar: its days in rows, and the button that collects today's.</summary>
public sealed class DailyRewardWindowView : Behaviour
{
    private readonly List<DailyRewardItemViewBase> _rewardViews = [];

    /// <summary>In day order.</summary>
    public IReadOnlyList<DailyRewardItemViewBase> RewardViews => _rewardViews;

    /// <summary>What a day is made from.</summary>
    public required Template<DailyRewardItemViewBase> Template { get; init; }

    /// <summary>Where the days are placed, from the middle of its top edge.</summary>
    public required Node Container { get; init; }
    public required Button CollectRewardButton { get; init; }
    public required DailyGrid Grid { get; init; }

    /// <summary>The one view for a day of several rewards, which waits in the container. Without it, such a day looks like any other.</summary>
    public DailyRewardItemBonusView? BonusTemplate { get; init; }

    public int RewardCount { get; set; }

    public void CreateItem(DailyRewardItem item, int index)
    {
        DailyRewardItemViewBase view;
        if (item.Rewards.Count > 1 && BonusTemplate is not null)
        {
            // Should a later day give several rewards too, the one view moves there.
            _rewardViews.Remove(BonusTemplate);
            view = BonusTemplate;
        }
        else
        {
            view = Template.Instantiate(Container);
        }

        view.Node.Name = item.ResourceId;
        SnapItemView(view, index);
        _rewardViews.Add(view);
        view.SetItem(item.Rewards, index);
    }

    /// <summary>Shows each day's rewards afresh, since some of them grow with the gym.</summary>
    public void RefreshItems(IReadOnlyList<DailyRewardItem> items)
    {
        for (var i = 0; i < Math.Min(items.Count, _rewardViews.Count); i++)
            _rewardViews[i].SetItem(items[i].Rewards, i);
    }

    /// <summary>Rows run down from the top, each centred; a last day alone in its row stands in the middle.</summary>
    private void SnapItemView(DailyRewardItemViewBase view, int index)
    {
        var size = view.Root.Size;
        var cell = size + Grid.ItemSpacing;
        var columns = Grid.Columns;
        var (row, column) = Math.DivRem(index, columns);
        if (index == RewardCount - 1 && column == 0)
            column = columns / 2;

        var rowWidth = cell.X * columns - Grid.ItemSpacing.X;
        var place = new Vector2(
            cell.X * column + size.X / 2 - rowWidth / 2,
            cell.Y * row + size.Y / 2 + Grid.TopPadding
        );
        view.Root.Anchored(Anchor.Top, place.X, place.Y);
        view.Root.Active = true;

        // The container grows to hold every day, so that the window around it can take its size.
        var reach = new Vector2(2 * (Math.Abs(place.X) + size.X / 2), place.Y + size.Y / 2);
        Container.Size = Vector2.Max(Container.Size, reach);
    }

    /// <param name="Columns">How many days stand in a row.</param>
    public readonly record struct DailyGrid(Vector2 ItemSpacing, float TopPadding, int Columns);
}
