namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Coach steps up and says the step's lines in the big dialog; the step ends when he is done.</summary>
public sealed class ShowModalMessage : ScenarioUserAction
{
    /// <summary>Ends the step at once, while Coach goes on talking.</summary>
    public bool InstantSkip { get; init; }
    public bool ShowInAnyPlayMode { get; init; }

    private bool _completed;

    public override bool FlushContextOnLaunch => false;

    public override bool HaveNoMainTask => true;

    public override bool IsCompleted => _completed;

    public override bool CanBeLaunched =>
        base.CanBeLaunched && (ShowInAnyPlayMode || Helper.PlayMode.IsGeneralActive());

    protected override void DoInitialize(int scenarioIndex) => _completed = false;

    protected override void DoLaunch()
    {
        if (Text.Lines.Count == 0)
        {
            _completed = true;
            return;
        }
        Text.SetBigDialogMode(true);
        if (InstantSkip)
        {
            _completed = true;
            Text.ShowBigDialog(null);
        }
        else
            Text.ShowBigDialog(() => _completed = true);
    }
}
