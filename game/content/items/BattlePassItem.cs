namespace Vantorel.DV.Items;

/// <summary>A step of the battle pass: a pair of rewards, or the news of a room.</summary>
public sealed class BattlePassItem : ItemBase
{
    public enum ItemTypeEnum
    {
        General,
        Room,
    }

    public ItemTypeEnum ItemType { get; init; }

    public RewardAmount? CommonRewardAmount { get; init; }

    public RewardAmount? PremiumRewardAmount { get; init; }

    public RoomItem? RoomItem { get; init; }

    public required int Level { get; init; }

    /// <summary>How far the step lies from its level to the next, from 0 to 1.</summary>
    public float LevelPhase { get; init; }

    public bool IsRoot => LevelPhase == 0;

    public bool IsGeneral => ItemType == ItemTypeEnum.General;

    public bool IsRoom => ItemType == ItemTypeEnum.Room;

    protected override async Task<IDisposable> InternalLoadAssetsAsync(CancellationToken cancellation)
    {
        ItemBase?[] slots = [CommonRewardAmount?.Reward, PremiumRewardAmount?.Reward, RoomItem];
        var shown = slots.OfType<ItemBase>();
        await shown.LoadAllAsync().WaitAsync(cancellation);
        return new Subscription(shown.DisposeAll);
    }
}
