namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>
/// Done once the reset has begun or the player owns a follower. It asks for the likes that the next level of
/// followers needs.
/// </summary>
public sealed class TaskDoReset : Task
{
    public required GlobalVariableCurrencyAmount NextLevelSoftVariable { get; init; }

    private bool _completed;
    private double _requiredMoney;

    public override bool IsCompleted
    {
        get => _completed;
        set => _completed = value;
    }

    public override double RequiredMoney
    {
        get => _requiredMoney;
        set => _requiredMoney = value;
    }

    public override void UpdateStates()
    {
        _completed |= Helper.Wallet.HavePrestige(1);
        if (_completed)
            _requiredMoney = 0;
        else if (NextLevelSoftVariable.Value.Currency == (int)CurrencyEnum.Soft)
            _requiredMoney = NextLevelSoftVariable.Value.Amount;
    }

    protected override void DoReset() =>
        Keep(
            Helper.PlayModeVariable.Subscribe(_ =>
            {
                if (Helper.PlayMode.IsDestroyActive())
                    _completed = true;
            })
        );
}
