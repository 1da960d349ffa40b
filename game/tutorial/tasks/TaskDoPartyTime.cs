namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done once a party has started while its mission runs.</summary>
public sealed class TaskDoPartyTime : Task
{
    private bool _completed;

    public override bool IsCompleted
    {
        get => _completed;
        set => _completed = value;
    }

    protected override void DoReset() =>
        Keep(
            Helper.PlayModeVariable.Subscribe(_ =>
            {
                if (Helper.PlayMode.IsBonusActive())
                    _completed = true;
            })
        );
}
