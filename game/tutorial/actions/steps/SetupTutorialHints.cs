/*
 * Reports each hint in DisabledHint to the tutorial state as completed at launch and finishes
 * within that same call, so the step waits for nothing from the player.
 */
using static Vantorel.Core.ECS.Config.GlobalVariableTutorialState;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Switches hints off, as if they had been shown.</summary>
public sealed class SetupTutorialHints : ScenarioUserAction
{
    public HintEnum[] DisabledHint { get; init; } = [];

    private bool _completed;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => _completed;

    protected override void DoInitialize(int scenarioIndex) => _completed = false;

    protected override void DoLaunch()
    {
        foreach (var hint in DisabledHint)
            Helper.TutorialState.SetHintCompleted(hint);
        // Also reached when DisabledHint is empty.
        _completed = true;
    }
}
