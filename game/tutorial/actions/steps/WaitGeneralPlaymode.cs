namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Waits for normal play, with no window in the way.</summary>
public sealed class WaitGeneralPlaymode : ScenarioUserAction
{
    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => Helper.PlayMode.IsGeneralActive();
}
