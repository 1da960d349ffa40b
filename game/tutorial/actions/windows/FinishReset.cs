namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Leads through a reset that has begun: the hand taps the machines away one after another. It ends back in normal
/// play with the followers owned; the window that collects them is one that the tutorial points at by itself.
/// </summary>
public sealed class FinishReset : ScenarioUserAction
{
    private Filter? _machines;
    private Node? _target;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => Helper.Wallet.HavePrestige(1) && Helper.PlayMode.IsGeneralActive();

    protected override void DoInitialize(int scenarioIndex) => _target = null;

    protected override void DoLaunch() => _machines ??= World.With<GeneratorComponent>().With<GeneratorViewComponent>();

    protected internal override void DoUpdate()
    {
        var target = NextMachine();
        if (target == _target)
            return;
        Helper.ClearScreen();
        _target = target;
        if (target is not null)
            Helper.Guide(target);
        Text.Show();
    }

    private Node? NextMachine()
    {
        if (!Helper.PlayMode.IsDestroyActive())
            return null;
        foreach (var machine in _machines!.Value)
            return machine.Get<GeneratorViewComponent>().PivotTransform;
        return null;
    }
}
