using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Lights up a machine and is done: the light is made under the rules in force when it is asked, and stays for the
/// next step, when that step dims the screen and keeps what came before.
/// </summary>
public sealed class HighlightGenerator : ScenarioUserAction
{
    public required GeneratorItem GeneratorItem { get; init; }

    private bool _generatorHighlightSubmited;

    public override bool FlushContextOnLaunch => false;

    public override bool HaveNoMainTask => true;

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    public override bool IsCompleted
    {
        get
        {
            foreach (var machine in World.With<GeneratorComponent>().With<GeneratorViewComponent>())
            {
                if (machine.Get<GeneratorComponent>().PlacementId != GeneratorItem.PlacementId)
                    continue;
                foreach (var part in machine.Get<GeneratorViewComponent>().View.SubViews)
                {
                    if ((part.VisibleInPlayModes & PlayModeEnum.General) != 0)
                        Helper.Highlighter.AddObject(part.Node);
                }
                _generatorHighlightSubmited = true;
            }
            return _generatorHighlightSubmited;
        }
    }

    protected override void DoInitialize(int scenarioIndex) => _generatorHighlightSubmited = false;
}
