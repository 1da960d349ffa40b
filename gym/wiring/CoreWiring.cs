using Vantorel.Core.ECS.Gameplay.Systems;

namespace Vantorel.Gym;

/// <summary>The state of play that every topic looks at, and the ways to tell the player something.</summary>
public sealed class CoreWiring(Wiring w)
{
    /// <summary>Turns true once the saved gym has been rebuilt.</summary>
    public GlobalVariable<bool> Initialized { get; } = new();
    public GlobalVariablePlayMode PlayMode { get; } = new();
    public GlobalVariableRewardConstraint RewardConstraint { get; } = new();

    public GlobalVariableWindowsBlockedByTutorial WindowsBlockedByTutorial { get; } = new();
    public GlobalEventMessageNotification Message { get; } = new();
    public GlobalEventBigDialogShow BigDialog { get; } = new();
    public GlobalEventShowTutorialHint ShowTutorialHint { get; } = new();

    public InitializeStateSystem InitializeStateSystem() =>
        new()
        {
            StorageInitialized = w.Storage.Initialized,
            InitializeStateVariable = Initialized,
            IsContentLoaded = w.Configs.AreFilled,
        };

    public TimerSystem TimerSystem() => new() { TimeContainer = w.Clock.Time };
}
