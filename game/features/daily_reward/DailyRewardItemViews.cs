using System.Globalization;

namespace Vantorel.DV.ECS.UI.DailyReward;

/// <summary>One day on the daily reward's calendar.</summary>
public abstract class DailyRewardItemViewBase : Behaviour
{
    public enum StateEnum
    {
        Normal = 0,
        Redeemed = 1,
        Highlighted = 2,
    }

    /// <summary>The rectangle by which the day is placed in its grid.</summary>
    public required Node Root { get; init; }

    public abstract void UpdateState(StateEnum state);

    public virtual void SetItem(IReadOnlyList<DailyRewardItem.RewardMeta> rewards, int index) =>
        UpdateState(StateEnum.Normal);

    /// <summary>The day's number as players count.</summary>
    protected static string DayNumber(int index) => (index + 1).ToString(CultureInfo.InvariantCulture);
}

/// <summary>A day of a week: its number, the first of its rewards, and a ground that tells chests apart.</summary>
public sealed class DailyRewardItemWeekView : DailyRewardItemViewBase
{
    public required Image ItemIcon { get; init; }
    public required Label ItemCountText { get; init; }
    public required Node MarkIcon { get; init; }
    public required Node Tint { get; init; }
    public required Node Highlight { get; init; }
    public required Image Background { get; init; }
    public required Node DayTint { get; init; }

    /// <summary>Takes the day's number as "DAY".</summary>
    public required LocalizedLabel DayText { get; init; }
    public required Grounds Backgrounds { get; init; }

    public override void SetItem(IReadOnlyList<DailyRewardItem.RewardMeta> rewards, int index)
    {
        base.SetItem(rewards, index);
        if (rewards is not [var first, ..])
            return;

        ItemIcon.Sprite = first.RewardItem.Icon;
        ItemCountText.Text = first.GetCounterString();
        Background.Color = first.RewardItem is ChestItem ? Backgrounds.Blue : Backgrounds.Neutral;
        DayText.SetParameter("DAY", DayNumber(index));
    }

    public override void UpdateState(StateEnum state)
    {
        MarkIcon.Active = Tint.Active = DayTint.Active = state == StateEnum.Redeemed;
        Highlight.Active = state == StateEnum.Highlighted;
    }

    public readonly record struct Grounds(Color Blue, Color Neutral);
}

/// <summary>A small day of a month: the first of its rewards, on a ground that lights up on the day to collect.</summary>
public sealed class DailyRewardItemMonthView : DailyRewardItemViewBase
{
    public required Image ItemIcon { get; init; }
    public required Label ItemCountText { get; init; }
    public required Node MarkIcon { get; init; }
    public required Node Tint { get; init; }
    public required Node Highlight { get; init; }
    public required Node HighlightedBackground { get; init; }
    public required Node NonHighlightedBackground { get; init; }

    /// <summary>Shows the day's number, if there is one.</summary>
    public Label? DayText { get; init; }

    public override void SetItem(IReadOnlyList<DailyRewardItem.RewardMeta> rewards, int index)
    {
        base.SetItem(rewards, index);
        if (rewards is not [var first, ..])
            return;

        ItemIcon.Sprite = first.RewardItem.Icon;
        ItemCountText.Text = first.GetCounterString();
        DayText?.Text = DayNumber(index);
    }

    public override void UpdateState(StateEnum state)
    {
        MarkIcon.Active = Tint.Active = state == StateEnum.Redeemed;
        Highlight.Active = HighlightedBackground.Active = state == StateEnum.Highlighted;
        NonHighlightedBackground.Active = state != StateEnum.Highlighted;
    }
}

/// <summary>A day that gives several rewards, each with its own picture and amount.</summary>
public sealed class DailyRewardItemBonusView : DailyRewardItemViewBase
{
    public required Node MarkIcon { get; init; }
    public required Node Tint { get; init; }
    public required Node BonusTint { get; init; }
    public required Node Highlight { get; init; }
    public required RewardSlot[] Rewards { get; init; }

    /// <summary>Takes the day's number as "DAY", if there is one.</summary>
    public LocalizedLabel? DayText { get; init; }

    public override void SetItem(IReadOnlyList<DailyRewardItem.RewardMeta> rewards, int index)
    {
        base.SetItem(rewards, index);
        for (var i = 0; i < Math.Min(Rewards.Length, rewards.Count); i++)
        {
            Rewards[i].Icon.Sprite = rewards[i].RewardItem.Icon;
            Rewards[i].CountText.Text = rewards[i].GetCounterString();
        }
        DayText?.SetParameter("DAY", DayNumber(index));
    }

    public override void UpdateState(StateEnum state)
    {
        MarkIcon.Active = Tint.Active = BonusTint.Active = state == StateEnum.Redeemed;
        Highlight.Active = state == StateEnum.Highlighted;
    }

    public readonly record struct RewardSlot(Image Icon, Label CountText);
}
