using Vantorel.DV.ECS.Shop.Globals;

namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done once an event that counts comes while its mission runs. What came before does not count.</summary>
public abstract class EventTask<T> : Task
{
    private bool _completed;

    public override bool IsCompleted
    {
        get => _completed;
        set => _completed = value;
    }

    protected abstract GlobalEvent<T> Event { get; }

    protected virtual bool Counts(T payload) => true;

    protected override void DoReset() =>
        Keep(
            Event.Subscribe(payload =>
            {
                if (Counts(payload))
                    _completed = true;
            })
        );
}

/// <summary>Done once the shop sells a reward.</summary>
public sealed class TaskBuyShopItem : EventTask<GlobalEventShopPurchase.Data>
{
    public required GlobalEventShopPurchase ShopPurchaseEvent { get; init; }
    public required RewardItem ItemToBuy { get; init; }

    protected override GlobalEvent<GlobalEventShopPurchase.Data> Event => ShopPurchaseEvent;

    protected override bool Counts(GlobalEventShopPurchase.Data purchase) =>
        purchase.ResourceId == ItemToBuy.ResourceId;
}

/// <summary>Done once a point of interest has been picked up.</summary>
public sealed class TaskCollectPOI : EventTask<GlobalEventPointOfInterestCollected.Data>
{
    public required GlobalEventPointOfInterestCollected CollectPointOfInterestEvent { get; init; }

    protected override GlobalEvent<GlobalEventPointOfInterestCollected.Data> Event => CollectPointOfInterestEvent;
}

/// <summary>Done once time has been rewound.</summary>
public sealed class TaskDoRewind : EventTask<GlobalEventRewindTime.Data>
{
    public required GlobalEventRewindTime RewindEvent { get; init; }

    protected override GlobalEvent<GlobalEventRewindTime.Data> Event => RewindEvent;
}
