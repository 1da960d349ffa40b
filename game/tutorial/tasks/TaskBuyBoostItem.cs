/*
 * Waits for one boost to turn up among the world's boost entities, and prices the way to it.
 * DoReset builds the filter and empties the remembered ids, so it must run before UpdateStates, as
 * Initialize sees to. Each update first searches for the boost, noting the others it passes, and
 * then prices what that set still lacks.
 */
using Vantorel.DV.ECS.RemoteVariables;

namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done once the player owns a boost. The likes it asks for are those of every cheaper boost not yet owned, and its own.</summary>
public sealed class TaskBuyBoostItem : Task
{
    public required BoostItemDatabaseProvider BoostDatabaseProvider { get; init; }
    public required BoostItem BoostItem { get; init; }

    private readonly HashSet<string> _boughtList = [];
    private int _lastBoughtListCount;
    private bool _completed;
    private double _requiredMoney;
    private Filter _boosts;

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
        UpdateCompletion();
        UpdateMoney();
    }

    protected override void DoReset()
    {
        // No set has a count of -1, so the first update after a reset works out the price even
        // when the player owns nothing.
        _lastBoughtListCount = -1;
        _boughtList.Clear();
        _boosts = World.With<BoostComponent>().With<BoostConfigComponent>();
    }

    private void UpdateCompletion()
    {
        // Once found, the boost stays found until the next reset, and the search is skipped.
        if (_completed)
            return;
        foreach (var boost in _boosts)
        {
            var id = boost.Get<BoostConfigComponent>().ResourceId;
            if (id == BoostItem.ResourceId)
            {
                _completed = true;
                return;
            }
            _boughtList.Add(id);
        }
    }

    private void UpdateMoney()
    {
        if (_completed)
        {
            _requiredMoney = 0;
            return;
        }
        if (_boughtList.Count == _lastBoughtListCount)
            return;
        _lastBoughtListCount = _boughtList.Count;
        if (!BoostDatabaseProvider.IsDatabaseInitialized)
        {
            _requiredMoney = 0;
            return;
        }

        _requiredMoney = 0;
        // The sum ends with the wanted boost, so the list's order matters. With prices 10, 20 and
        // 30, the third wanted and the first owned, it is 20 + 30 = 50.
        foreach (var boost in BoostDatabaseProvider.Value.OrderedByPriceList)
        {
            if (!_boughtList.Contains(boost.ResourceId))
                _requiredMoney += boost.Config.SoftCurrencyPrice;
            if (boost.ResourceId == BoostItem.ResourceId)
                return;
        }
    }
}
