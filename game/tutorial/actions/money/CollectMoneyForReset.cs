/*
 * Measures progress by what the machines have yielded over their lifetimes, summed from
 * LifeTimeCollectedAmount, rather than by the wallet's balance. DoLaunch works out the goal once,
 * and DoUpdate then resets _targetCurrency every RefreshSeconds so that FixTarget computes it
 * afresh. IsCompleted reads the estimate that the latest pass left behind.
 */
namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>Has the player play on until the machines have brought the likes that the next level of followers needs.</summary>
public sealed class CollectMoneyForReset : MoneyLesson
{
    private int _targetCurrency;
    private double _targetMoney;
    private double _estimatedMoney;
    private float _lastUpdated;
    private Filter? _machines;

    /// <summary>
    /// The -1 from DoInitialize bars an estimate left by an earlier run, which is not itself reset.
    /// </summary>
    public override bool IsCompleted =>
        _targetCurrency != -1 && Helper.WalletVariable.Has(_targetCurrency) && _estimatedMoney <= 0;

    protected override void DoInitialize(int scenarioIndex) =>
        (_targetCurrency, _targetMoney, _lastUpdated) = (-1, -1, 0);

    protected override void DoLaunch() => FixTarget();

    protected internal override void DoUpdate()
    {
        if ((_lastUpdated -= Time.Delta) >= 0)
            return;
        (_lastUpdated, _targetCurrency) = (RefreshSeconds, -1);
        FixTarget();
    }

    private void FixTarget()
    {
        if (_targetCurrency != -1)
            return;
        var target = MainTask?.RequiredMoney ?? 0;
        (_targetCurrency, _targetMoney) = ((int)CurrencyEnum.Soft, target);
        var collected = 0.0;
        foreach (var machine in _machines ??= World.Generators())
            collected += machine.Get<GeneratorComponent>().LifeTimeCollectedAmount;
        // A target of 100 with 30 collected leaves 70 missing and the bar at 0.3.
        _estimatedMoney = Math.Max(target - collected, 0);
        ShowMissing(_estimatedMoney, target > 0 ? (float)Math.Max(1 - _estimatedMoney / target, 0) : 1);
    }
}
