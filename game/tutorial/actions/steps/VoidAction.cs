namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>A step that ends right after it starts: its text, rules and switched-on elements hold for that frame.</summary>
public sealed class VoidAction : ScenarioUserAction
{
    private bool _completed;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => _completed;

    protected override void DoInitialize(int scenarioIndex) => _completed = false;

    protected override void DoLaunch() => _completed = true;
}
