namespace Vantorel.DV.ECS.Tutorial;

public sealed partial class GameElementsDeactivator
{
    /// <summary>Switches off what the scenario's steps after the current one switch on. The current step's own stay.</summary>
    public GameElementsDeactivator(GlobalVariableRewardConstraint rewardConstraint, LinearScenario scenario)
        : this(
            rewardConstraint,
            scenario.IsCompleted
                ? []
                : scenario.GetActionsAfterCurrent(inclusive: false).SelectMany(action => action.GameElementsToActivate)
        ) { }
}
