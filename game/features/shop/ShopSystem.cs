using Vantorel.Ads;
using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.RemoteVariables;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.ECS.Shop.Globals;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.Shop.Systems;

/// <summary>
/// Keeps an entity for every lot of the shop, keeps its offer up to date, and serves the purchases that are asked of it.
/// This part is the lots' upkeep.
/// </summary>
public sealed partial class ShopSystem : UpdateSystem
{
    /// <summary>Prices follow the wallet once it has been still for this long.</summary>
    private const float RepriceSeconds = 0.2f;

    public required GlobalVariable<bool> StorageInitialized { get; init; }
    public required ShopLotItemDatabase ShopDatabase { get; init; }
    public required BoostItemDatabaseProvider BoostDatabaseProvider { get; init; }
    public required GeneratorItemDatabaseProvider GeneratorsDatabaseProvider { get; init; }
    public required TimeContainer TimeContainer { get; init; }
    public required CurrencyFormatter CurrencyFormatter { get; init; }
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalVariableAdState AdState { get; init; }
    public required GlobalVariable<bool> VipVariable { get; init; }

    /// <summary>Whatever may change which boost comes next.</summary>
    public required Global[] BoostRecalculationEvents { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventShopPurchase Out_ShopPurchasedEvent { get; init; }
    public required GlobalEventGeneratorUpgradeNotification Out_GeneratorUpgradeNotification { get; init; }

    private Filter _lots;
    private Filter _lotsOnSale;
    private Filter _lotsToRefresh;
    private Filter _requests;
    private Filter _boosts;
    private Filter _selectedRoom;
    private Filter _generators;
    private bool _pricesAreStale;

    /// <summary>Lots whose ads have a period that cannot be counted, each refused once.</summary>
    private readonly HashSet<string> _timelessLots = [];

    protected override void OnCreate()
    {
        _lots = World.With<ShopLotComponent>();
        _lotsOnSale = _lots.With<ShopLotCacheComponent>();
        _lotsToRefresh = _lots.With<ShopLotRefreshComponent>();
        _requests = _lots.With<PurchaseRequestComponent>();
        _boosts = World.With<BoostComponent>();
        _selectedRoom = World.SelectedRooms();
        _generators = World.Generators();

        // The wallet is published after the update systems have run, so polling would never see it.
        Keep(Wallet.SubscribeToChange(() => _pricesAreStale = true));
        Keep(VipVariable.SubscribeToChange(() => _pricesAreStale = true));
        ShopDatabase.LoadAsync().Forget();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (!BoostDatabaseProvider.IsDatabaseInitialized || !GeneratorsDatabaseProvider.IsDatabaseInitialized)
            return;

        if (_lotsOnSale.IsEmpty && !_selectedRoom.IsEmpty && ShopDatabase.IsInitialized && StorageInitialized.Value)
            Initialize();

        // A lot that was priced before its time would pass for a shop that is set up.
        if (_lotsOnSale.IsEmpty)
            return;

        ScheduleLotRefresh();
        RefreshLots(deltaTime);
        ProcessPurchaseRequests();
    }

    private void Initialize()
    {
        Dictionary<string, Entity> saved = [];
        foreach (var lot in _lots)
        {
            var id = lot.Get<ShopLotComponent>().ResourceId;
            if (id is null || ShopDatabase.Get(id) is null || !saved.TryAdd(id, lot))
                lot.Remove();
        }

        foreach (var item in ShopDatabase.Items)
            UpdateLot(saved.TryGetValue(item.ResourceId, out var lot) ? lot : CreateLot(item));
    }

    private Entity CreateLot(ShopLotItem item) =>
        World.Create(
            new ShopLotComponent
            {
                ResourceId = item.ResourceId,
                LastRefreshTime = TimeContainer.Now,
                AdsLeft = item.CanBuyForAds ? item.AdsLimit.Limit : 0,
            }
        );

    private void ScheduleLotRefresh()
    {
        if (_pricesAreStale)
        {
            _pricesAreStale = false;
            foreach (var lot in _lots)
            {
                // A lot that has just been bought cannot wait: it would sell the same boost again.
                if (!lot.TryGet(out ShopLotRefreshComponent pending) || pending.Timer > 0)
                    lot.Set(new ShopLotRefreshComponent { Timer = RepriceSeconds });
            }
        }

        if (!Array.Exists(BoostRecalculationEvents, static global => global.IsPublished))
            return;

        foreach (var lot in _lots)
        {
            if (ItemOf(lot)?.RewardType != ShopLotItem.RewardTypeEnum.Boost)
                continue;

            lot.Set(new ShopLotRefreshComponent());
            return;
        }
    }

    private void RefreshLots(float deltaTime)
    {
        foreach (var lot in _lotsOnSale)
        {
            var item = lot.Get<ShopLotCacheComponent>().Item;
            if (!item.CanBuyForAds || !TryRefillAds(ref lot.Get<ShopLotComponent>(), item.AdsLimit))
                continue;

            lot.Add<DirtyStorageMarker>();
            lot.Set(new ShopLotRefreshComponent());
        }

        foreach (var lot in _lotsToRefresh)
        {
            if ((lot.Get<ShopLotRefreshComponent>().Timer -= deltaTime) > 0)
                continue;

            lot.Remove<ShopLotRefreshComponent>();
            UpdateLot(lot);
        }
    }

    /// <summary>One ad comes back with each period, counted from the last moment at which the allowance was full.</summary>
    /// <returns>Whether the lot changed.</returns>
    private bool TryRefillAds(ref ShopLotComponent lot, ShopLotItem.AdsLimitData allowance)
    {
        // A period that began while the device's clock ran ahead, before a time server set it back, begins now.
        var isMended = lot.LastRefreshTime > TimeContainer.Now;
        if (isMended)
            lot.LastRefreshTime = TimeContainer.Now;
        if (lot.AdsLeft >= allowance.Limit)
        {
            lot.LastRefreshTime = TimeContainer.Now;
            // Never more than the cap, even from a save of before it held or after it was lowered.
            var isOver = lot.AdsLeft > allowance.Limit;
            lot.AdsLeft = allowance.Limit;
            return isMended || isOver;
        }

        if (allowance.LimitRefreshPeriod <= 0)
        {
            if (_timelessLots.Add(lot.ResourceId))
                Log.Error(
                    $"[{nameof(ShopSystem)}] {lot.ResourceId} gives an ad back every {allowance.LimitRefreshPeriod} s: none comes back"
                );
            return isMended;
        }

        var due = (int)Math.Min(allowance.Limit - lot.AdsLeft, SecondsSinceRefill(lot) / allowance.LimitRefreshPeriod);
        if (due <= 0)
            return isMended;

        lot.AdsLeft += due;
        lot.LastRefreshTime =
            lot.AdsLeft < allowance.Limit
                ? lot.LastRefreshTime.AddSeconds(due * allowance.LimitRefreshPeriod)
                : TimeContainer.Now;
        return true;
    }

    private long SecondsSinceRefill(in ShopLotComponent lot) =>
        (long)(TimeContainer.Now - lot.LastRefreshTime).TotalSeconds;

    private ShopLotItem? ItemOf(Entity lot) => ShopDatabase.Get(lot.Get<ShopLotComponent>().ResourceId);
}
