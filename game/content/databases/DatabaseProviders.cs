using Quellstone.RemoteVariables.Variables;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.Utils;

namespace Vantorel.DV.ECS.RemoteVariables;

/// <summary>Chooses one of several databases by a remote integer, once per run.</summary>
public abstract class RemoteVariableItemDatabaseProvider<TR, TDB, TI> : IDisposable
    where TR : RemoteVariableItemDatabaseProvider<TR, TDB, TI>
    where TDB : ItemDatabase<TI>
    where TI : class, IResourceItem
{
    public enum StatusEnum
    {
        Default,
        Pending,
        Completed,
    }

    private Task<TDB>? _choice;

    /// <summary>The first is also the one for an index that is out of range.</summary>
    public required IReadOnlyList<TDB> Databases { get; init; }

    public required RemoteVariableInt DatabaseIndex { get; init; }

    public StatusEnum Status =>
        _choice switch
        {
            null => StatusEnum.Default,
            { IsCompletedSuccessfully: true } => StatusEnum.Completed,
            _ => StatusEnum.Pending,
        };

    /// <summary>Asking starts the choice.</summary>
    public bool IsProviderInitialized
    {
        get
        {
            if (Status == StatusEnum.Default)
                GetValueAsync().Forget();
            return Status == StatusEnum.Completed;
        }
    }

    /// <summary>Asking starts the choice, and may start the chosen database's load.</summary>
    public bool IsDatabaseInitialized => IsProviderInitialized && Value.IsInitialized;

    /// <summary>The chosen database. Reading it before the choice is an error, and gives none.</summary>
    public TDB Value
    {
        get
        {
            if (Status == StatusEnum.Completed)
                return _choice!.Result;
            Log.Error($"Trying to execute synchronous Value of non-initialized {typeof(TR)}");
            return null!;
        }
    }

    public Task<TDB> GetValueAsync() => _choice ??= ChooseAsync();

    /// <summary>Waits for the choice, and then for the chosen database's load.</summary>
    public async Task<IReadOnlyList<TI>> LoadItemsAsync() => await (await GetValueAsync()).LoadAsync();

    /// <summary>Forgets the choice.</summary>
    public void Dispose() => _choice = null;

    private async Task<TDB> ChooseAsync()
    {
        var index = await DatabaseIndex.GetValueAsync();
        if (index >= 0 && index < Databases.Count)
            return Databases[index];
        Log.Warning(
            $"The remote variable \"{DatabaseIndex.Name}\" asks for database {index}, which does not exist. The first one is used."
        );
        return Databases[0];
    }
}

public sealed class BoostItemDatabaseProvider
    : RemoteVariableItemDatabaseProvider<BoostItemDatabaseProvider, BoostItemDatabase, BoostItem>;

public sealed class DailyRewardDatabaseProvider
    : RemoteVariableItemDatabaseProvider<DailyRewardDatabaseProvider, DailyRewardDatabase, DailyRewardItem>;

public sealed class DecorationItemDatabaseProvider
    : RemoteVariableItemDatabaseProvider<DecorationItemDatabaseProvider, DecorationItemDatabase, DecorationItem>;

public sealed class GeneratorItemDatabaseProvider
    : RemoteVariableItemDatabaseProvider<GeneratorItemDatabaseProvider, GeneratorItemDatabase, GeneratorItem>;

public sealed class LevelItemDatabaseProvider
    : RemoteVariableItemDatabaseProvider<LevelItemDatabaseProvider, LevelItemDatabase, LevelItem>;

public sealed class TrainerItemDatabaseProvider
    : RemoteVariableItemDatabaseProvider<TrainerItemDatabaseProvider, TrainerItemDatabase, TrainerItem>;
