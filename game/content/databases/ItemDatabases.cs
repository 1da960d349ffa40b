using System.Diagnostics.CodeAnalysis;
using Vantorel.DV.Utils;

namespace Vantorel.DV.ECS.Config;

public sealed class BattlePassItemDatabase : ItemDatabase<BattlePassItem>;

public sealed class SpecialOfferItemDatabase : ItemDatabase<SpecialOfferItem>;

public sealed class BoostItemDatabase : ItemDatabase<BoostItem>
{
    /// <summary>Cheapest first. Equal prices keep the database's order.</summary>
    public IReadOnlyList<BoostItem> OrderedByPriceList =>
        field ??= [.. Items.OrderBy(boost => boost.Config.SoftCurrencyPrice)];
}

public sealed class GeneratorItemDatabase : ItemDatabase<GeneratorItem>
{
    public bool TryGet(PlacementId placementId, [NotNullWhen(true)] out GeneratorItem? item) =>
        TryFind(placementId, static (machine, placement) => machine.PlacementId == placement, out item);
}

public sealed class TrainerItemDatabase : ItemDatabase<TrainerItem>
{
    public bool TryGet(PlacementId placementId, [NotNullWhen(true)] out TrainerItem? item) =>
        TryFind(placementId, static (trainer, placement) => trainer.PlacementId == placement, out item);
}

public sealed class RoomItemDatabase : ItemDatabase<RoomItem>
{
    public bool TryGet(int index, [NotNullWhen(true)] out RoomItem? item) =>
        TryFind(index, static (room, index) => room.Config.Index == index, out item);

    /// <summary>The rooms that can be played, loaded. The selector's placeholder at the end is left out.</summary>
    public async Task<IReadOnlyList<RoomItem>> LoadPlayableAsync()
    {
        RoomItem[] rooms = [.. Items.Where(room => !room.IsDummy)];
        await rooms.LoadAllAsync();
        return rooms;
    }
}

public sealed class ShopLotItemDatabase : ItemDatabase<ShopLotItem>
{
    private readonly Dictionary<ShopLotGroupTypeEnum, ShopLotItem[]> _groups = [];

    public IReadOnlyList<ShopLotItem> GetGroup(ShopLotGroupTypeEnum group) =>
        _groups.TryGetValue(group, out var lots) ? lots : _groups[group] = [.. Items.Where(lot => lot.Group == group)];
}

/// <summary>The player's levels, from level 1 up.</summary>
public sealed class LevelItemDatabase : ItemDatabase<LevelItem>
{
    /// <summary>The highest level there is, beyond which followers raise nothing.</summary>
    public int TopLevel => Items.Count;

    public double GetExperience(int level) => Items[Math.Clamp(level, 1, Items.Count) - 1].Experience;

    /// <summary>The highest level that the experience reaches, counting up from the current one.</summary>
    public int GetLevel(int currentLevel, double currentExperience)
    {
        var level = Math.Min(Math.Max(1, currentLevel), Items.Count);
        while (level < Items.Count && currentExperience >= GetExperience(level + 1))
            level++;
        return level;
    }
}
