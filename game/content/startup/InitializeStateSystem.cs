/*
 * Polls four database providers and three readiness variables in each update and raises two flags
 * in order. The databases flag comes first, and the core, interface and progress variables count
 * only once it reads true. When all hold, a latch is set, and the update after that requests the
 * flag for the whole game. From then on the system does nothing.
 */
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.ECS.Gameplay.Systems;

/// <summary>The readiness gate: says when the databases are ready, and a little later when the whole game is.</summary>
public sealed class InitializeStateSystem : UpdateSystem
{
    /// <summary>
    /// Once set, the conditions are not checked again; the next update raises the final flag.
    /// </summary>
    private bool _readyAndSkipOneFrame;

    public required GlobalVariable<bool> In_ReadyGameUiVariable { get; init; }
    public required GlobalVariable<bool> In_PlayerProgressReadyVariable { get; init; }
    public required GlobalVariable<bool> In_ReadyCoreVariable { get; init; }
    public required GlobalVariable<bool> Out_ReadyDatabasesVariable { get; init; }
    public required GlobalVariable<bool> Out_ReadyAllVariable { get; init; }
    public required BoostItemDatabaseProvider BoostItemDatabaseProvider { get; init; }
    public required GeneratorItemDatabaseProvider GeneratorItemDatabaseProvider { get; init; }
    public required DecorationItemDatabaseProvider DecorationItemDatabaseProvider { get; init; }
    public required TrainerItemDatabaseProvider TrainerItemDatabaseProvider { get; init; }

    protected override void OnUpdate(float deltaTime)
    {
        if (Out_ReadyAllVariable.Value)
            return;
        if (_readyAndSkipOneFrame)
            Out_ReadyAllVariable.SetNextFrame(true);
        else
            _readyAndSkipOneFrame = CheckDatabases() && CheckVariables();
    }

    private bool CheckDatabases()
    {
        // The first test keeps the flag from being requested again once it reads true.
        if (
            !Out_ReadyDatabasesVariable.Value
            && BoostItemDatabaseProvider.IsDatabaseInitialized
            && GeneratorItemDatabaseProvider.IsDatabaseInitialized
            && DecorationItemDatabaseProvider.IsDatabaseInitialized
            && TrainerItemDatabaseProvider.IsDatabaseInitialized
        )
            Out_ReadyDatabasesVariable.SetNextFrame(true);
        // Reads the published value, not the one just requested. If the providers are ready in
        // frame 1, this turns true in frame 2 at the earliest.
        return Out_ReadyDatabasesVariable.Value;
    }

    private bool CheckVariables() =>
        In_ReadyCoreVariable.Value && In_ReadyGameUiVariable.Value && In_PlayerProgressReadyVariable.Value;
}
