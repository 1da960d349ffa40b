using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.ECS.Configurators;

/// <summary>
/// Fills a configuration list with a record of each item, in the content's order, once the items have loaded, and
/// puts the old list back at the end. A named configurator gives only where its items come from, the list, and
/// which record of an item goes into it.
/// </summary>
public abstract class ListConfigurator<TItem, TConfig>(
    Func<Task<IReadOnlyList<TItem>>> loadItemsAsync,
    GlobalVariable<List<TConfig>> configList,
    Func<TItem, TConfig> configOf
) : Initializer
{
    private List<TConfig>? _rollback;
    private bool _isDisposed;

    protected sealed override void OnCreate() => ConfigureAsync().Forget();

    protected sealed override void OnDispose()
    {
        _isDisposed = true;
        if (_rollback is not null)
            Replace(_rollback);
    }

    private async Task ConfigureAsync()
    {
        var items = await loadItemsAsync();
        if (_isDisposed)
            return;
        _rollback = configList.Value;
        Replace([.. items.Select(configOf)]);
    }

    // Through the wrapper, which also drops any index that was built from the old list.
    private void Replace(List<TConfig> configs) =>
        configList.Wrapper = new DataWrapper<List<TConfig>> { WrapperValue = configs };
}

public sealed class BoostConfigListConfigurator(
    BoostItemDatabaseProvider BoostDatabaseProvider,
    GlobalVariableBoostConfigList BoostConfigList
)
    : ListConfigurator<BoostItem, BoostConfigComponent>(
        BoostDatabaseProvider.LoadItemsAsync,
        BoostConfigList,
        i => i.Config
    );

public sealed class DecorationConfigListConfigurator(
    DecorationItemDatabaseProvider DecorationDatabaseProvider,
    GlobalVariableDecorationConfigList DecorationConfigList
)
    : ListConfigurator<DecorationItem, DecorationConfigComponent>(
        DecorationDatabaseProvider.LoadItemsAsync,
        DecorationConfigList,
        i => i.Config
    );

public sealed class GeneratorConfigListConfigurator(
    GeneratorItemDatabaseProvider GeneratorsDatabaseProvider,
    GlobalVariableGeneratorConfigList GeneratorConfigList
)
    : ListConfigurator<GeneratorItem, GeneratorConfigComponent>(
        GeneratorsDatabaseProvider.LoadItemsAsync,
        GeneratorConfigList,
        i => i.Config
    );

public sealed class LevelConfigListConfigurator(
    LevelItemDatabaseProvider LevelDatabaseProvider,
    GlobalVariableLevelConfigList LevelConfigList
) : ListConfigurator<LevelItem, double>(LevelDatabaseProvider.LoadItemsAsync, LevelConfigList, i => i.Experience);

public sealed class TrainerConfigListConfigurator(
    TrainerItemDatabaseProvider TrainerItemDatabase,
    GlobalVariableTrainerConfigList TrainerConfigList
)
    : ListConfigurator<TrainerItem, TrainerConfigComponent>(
        TrainerItemDatabase.LoadItemsAsync,
        TrainerConfigList,
        i => i.Config
    );

public sealed class RoomConfigListConfigurator(RoomItemDatabase RoomItems, GlobalVariableRoomConfigList RoomConfigList)
    : ListConfigurator<RoomItem, RoomConfigComponent>(RoomItems.LoadPlayableAsync, RoomConfigList, i => i.Config);
