using System.Globalization;

namespace Vantorel.DV.Items;

/// <summary>A reward, and how many of it.</summary>
public sealed record RewardAmount(RewardItem Reward, int Amount = 1)
{
    /// <summary>Currency and cards carry their own amount; anything else is counted when there are several.</summary>
    public string GetCounterString() =>
        Reward is CurrencyRewardItem or CardRewardItem || Amount == 1
            ? Reward.GetCounterString()
            : Amount.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A <see cref="RewardAmount"/> that can stand in a database.</summary>
public sealed class RewardAmountItem : IResourceItem
{
    public required RewardItem Reward { get; init; }

    public int Amount { get; init; } = 1;

    public string GetResourceId() => Reward.ResourceId;

    public Task LoadAsync() => Reward.LoadAsync();

    public void Dispose() => Reward.Dispose();

    public string GetCounterString() => new RewardAmount(Reward, Amount).GetCounterString();

    public override string ToString() => GetCounterString();
}

/// <summary>One day of the daily reward's cycle.</summary>
public sealed class DailyRewardItem : IResourceItem
{
    public sealed record RewardMeta(RewardItem RewardItem, int Amount = 1)
    {
        /// <summary>A day on the calendar says what it gives: a time how long it skips, and a thing how many.</summary>
        public string GetCounterString() =>
            RewardItem switch
            {
                CurrencyRewardItem or CardRewardItem => RewardItem.GetCounterString(),
                TimeRewardItem time when Amount == 1 => Localization.Translate(time.LocalizedNameTerm),
                TimeRewardItem time => $"{Localization.Translate(time.LocalizedNameTerm)} {Count}",
                _ => Count,
            };

        private string Count => $"×{Amount.ToString(CultureInfo.InvariantCulture)}";

        public override string ToString() => GetCounterString();
    }

    public required string ResourceId { get; init; }

    public required IReadOnlyList<RewardMeta> Rewards { get; init; }

    private IEnumerable<RewardItem> Items => Rewards.Select(entry => entry.RewardItem);

    public string GetResourceId() => ResourceId;

    public Task LoadAsync() => Items.LoadAllAsync();

    public void Dispose() => Items.DisposeAll();
}
