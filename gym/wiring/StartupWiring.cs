/*
 * Gathers the readiness of the interface, the player's progress and the core into Ready, by way of
 * InitializeStateSystem.
 */
namespace Vantorel.Gym;

/// <summary>What the loading screen waits for.</summary>
public sealed class StartupWiring(Wiring w)
{
    public GlobalVariable<bool> DatabasesReady { get; } = new();

    /// <summary>
    /// An input to InitializeStateSystem, unlike the other two flags, so it has to be set from
    /// outside that system.
    /// </summary>
    public GlobalVariable<bool> InterfaceReady { get; } = new();

    /// <summary>The whole game is ready, and the loading screen is about to go.</summary>
    public GlobalVariable<bool> Ready { get; } = new();

    /// <summary>
    /// Core.Initialized is just one of the inputs, so a system that needs the interface as well
    /// should take Ready.
    /// </summary>
    public Vantorel.DV.ECS.Gameplay.Systems.InitializeStateSystem InitializeStateSystem() =>
        new()
        {
            In_ReadyGameUiVariable = InterfaceReady,
            In_PlayerProgressReadyVariable = w.Progress.Ready,
            In_ReadyCoreVariable = w.Core.Initialized,
            Out_ReadyDatabasesVariable = DatabasesReady,
            Out_ReadyAllVariable = Ready,
            BoostItemDatabaseProvider = w.Content.Boosts,
            GeneratorItemDatabaseProvider = w.Content.Machines,
            DecorationItemDatabaseProvider = w.Content.Decorations,
            TrainerItemDatabaseProvider = w.Content.Trainers,
        };
}
