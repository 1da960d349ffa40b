using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.ECS.Configurators;

/// <summary>Fills a configuration list from the content once that has loaded, and puts the old list back at the end.</summary>
public abstract class ListConfigurator<TConfig> : Initializer
{
    private List<TConfig>? _rollback;
    private bool _isDisposed;

    protected abstract GlobalVariable<List<TConfig>> ConfigList { get; }

    protected abstract Task<IEnumerable<TConfig>> LoadConfigsAsync();

    protected sealed override void OnCreate() => ConfigureAsync().Forget();

    protected sealed override void OnDispose()
    {
        _isDisposed = true;
        if (_rollback is not null)
            Replace(_rollback);
    }

    private async Task ConfigureAsync()
    {
        var configs = await LoadConfigsAsync();
        if (_isDisposed)
            return;
        _rollback = ConfigList.Value;
        Replace([.. configs]);
    }

    // Through the wrapper, which also drops any index that was built from the old list.
    private void Replace(List<TConfig> configs) =>
        ConfigList.Wrapper = new DataWrapper<List<TConfig>> { WrapperValue = configs };
}

public sealed class BoostConfigListConfigurator : ListConfigurator<BoostConfigComponent>
{
    public required BoostItemDatabaseProvider BoostDatabaseProvider { get; init; }
    public required GlobalVariableBoostConfigList BoostConfigList { get; init; }

    protected override GlobalVariable<List<BoostConfigComponent>> ConfigList => BoostConfigList;

    protected override async Task<IEnumerable<BoostConfigComponent>> LoadConfigsAsync() =>
        (await BoostDatabaseProvider.LoadItemsAsync()).Select(item => item.Config);
}

public sealed class DecorationConfigListConfigurator : ListConfigurator<DecorationConfigComponent>
{
    public required DecorationItemDatabaseProvider DecorationDatabaseProvider { get; init; }
    public required GlobalVariableDecorationConfigList DecorationConfigList { get; init; }

    protected override GlobalVariable<List<DecorationConfigComponent>> ConfigList => DecorationConfigList;

    protected override async Task<IEnumerable<DecorationConfigComponent>> LoadConfigsAsync() =>
        (await DecorationDatabaseProvider.LoadItemsAsync()).Select(item => item.Config);
}

public sealed class GeneratorConfigListConfigurator : ListConfigurator<GeneratorConfigComponent>
{
    public required GeneratorItemDatabaseProvider GeneratorsDatabaseProvider { get; init; }
    public required GlobalVariableGeneratorConfigList GeneratorConfigList { get; init; }

    protected override GlobalVariable<List<GeneratorConfigComponent>> ConfigList => GeneratorConfigList;

    protected override async Task<IEnumerable<GeneratorConfigComponent>> LoadConfigsAsync() =>
        (await GeneratorsDatabaseProvider.LoadItemsAsync()).Select(item => item.Config);
}

public sealed class LevelConfigListConfigurator : ListConfigurator<double>
{
    public required LevelItemDatabaseProvider LevelDatabaseProvider { get; init; }
    public required GlobalVariableLevelConfigList LevelConfigList { get; init; }

    protected override GlobalVariable<List<double>> ConfigList => LevelConfigList;

    protected override async Task<IEnumerable<double>> LoadConfigsAsync() =>
        (await LevelDatabaseProvider.LoadItemsAsync()).Select(item => item.Experience);
}

public sealed class TrainerConfigListConfigurator : ListConfigurator<TrainerConfigComponent>
{
    public required TrainerItemDatabaseProvider TrainerItemDatabase { get; init; }
    public required GlobalVariableTrainerConfigList TrainerConfigList { get; init; }

    protected override GlobalVariable<List<TrainerConfigComponent>> ConfigList => TrainerConfigList;

    protected override async Task<IEnumerable<TrainerConfigComponent>> LoadConfigsAsync() =>
        (await TrainerItemDatabase.LoadItemsAsync()).Select(item => item.Config);
}

public sealed class RoomConfigListConfigurator : ListConfigurator<RoomConfigComponent>
{
    public required RoomItemDatabase RoomItems { get; init; }
    public required GlobalVariableRoomConfigList RoomConfigList { get; init; }

    protected override GlobalVariable<List<RoomConfigComponent>> ConfigList => RoomConfigList;

    protected override async Task<IEnumerable<RoomConfigComponent>> LoadConfigsAsync()
    {
        var rooms = RoomItems.Items.Where(room => !room.IsDummy);
        await rooms.LoadAllAsync();
        return rooms.Select(room => room.Config);
    }
}
