namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Asks for a purchase, and moves on after a while of game time whether or not the player made it.</summary>
public sealed class FillerBuyGenerator : ScenarioUserAction
{
    public float WaitTime { get; init; } = 5;

    private float _waitTime;

    public override bool IsCompleted => (MainTask?.IsCompleted ?? false) || _waitTime <= 0;

    public override bool CanBeLaunched => base.CanBeLaunched && Helper.PlayMode.IsGeneralActive();

    protected override void DoInitialize(int scenarioIndex) => _waitTime = WaitTime;

    protected internal override void DoUpdate() => _waitTime -= Time.Delta;
}
