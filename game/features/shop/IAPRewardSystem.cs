using Vantorel.DV.ECS.Config;
using Vantorel.DV.ECS.Shop.Components;
using Vantorel.DV.Rewards;
using Vantorel.IAP;
using static Vantorel.IAP.GlobalEventResponseInAppBuy;

namespace Vantorel.DV.ECS.Common;

/// <summary>
/// Hands over what was bought in the store: grant, save, and only then confirm. The store delivers an unconfirmed
/// purchase again, so wherever the game dies, the player ends up with the goods, and with them once.
/// It must run after the systems that consume and store rewards.
/// </summary>
public sealed class IAPRewardSystem : UpdateSystem
{
    private const float SaveRetrySeconds = 5;
    private const int TransactionsRemembered = 32;

    public required ShopLotItemDatabase ShopLotItemDatabase { get; init; }
    public required SpecialOfferItemDatabase SpecialOfferItemDatabase { get; init; }
    public required GlobalEventResponseInAppBuy ResponseInAppBuy { get; init; }
    public required GlobalEventStoreReward StoreRewardEvent { get; init; }
    public required GlobalEventConsumeReward ConsumeRewardEvent { get; init; }
    public required GlobalVariable<bool> NoAdVariable { get; init; }

    /// <summary>Saved with the goods: the latest transactions that have been granted.</summary>
    public required GlobalVariable<string[]> GrantedTransactions { get; init; }

    /// <summary>The flags of the products that are offered only until they are bought.</summary>
    public required IReadOnlyDictionary<string, GlobalVariable<bool>> BoughtFlags { get; init; }

    /// <summary>Saves the game, and tells whether that reached the file.</summary>
    public required Func<bool> ForceSave { get; init; }

    private readonly Queue<Payload> _arrived = [];
    private readonly List<Payload> _granted = [];
    private readonly List<Payload> _unconfirmed = [];
    private Filter _lotsOnSale;
    private double _nextSaveTime;

    protected override void OnCreate() => _lotsOnSale = World.With<ShopLotCacheComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        RecordLastFramesGrants();
        SaveAndConfirm();

        foreach (var response in ResponseInAppBuy.Batch)
            _arrived.Enqueue(response);

        // A purchase from the last run can come before the save has been read and there are shelves to stock.
        while (!_lotsOnSale.IsEmpty && _arrived.TryDequeue(out var response))
            SendResponseToUI(response, isDelivered: response.Status == Status.Succeeded && TryDeliver(response));
    }

    private bool TryDeliver(Payload purchase)
    {
        NoAdVariable.Value = true;

        var id = purchase.PurchasedProduct.Definition.Id;
        if (RewardsOf(id) is not { } rewards)
        {
            Log.Error($"[{nameof(IAPRewardSystem)}] InApp '{id}' is not mapped to any reward, not confirmed");
            return false;
        }

        var isRepeat = WasGranted(purchase.PurchasedProduct.TransactionId);
        var grantedCount = isRepeat ? 0 : rewards.Count(entry => TryGrant(id, entry));
        if (!isRepeat && grantedCount == 0)
            return false;

        _granted.Add(purchase);
        return true;
    }

    private IReadOnlyList<RewardAmount>? RewardsOf(string productId)
    {
        if (
            SpecialOfferItemDatabase.Items.FirstOrDefault(offer => offer.InApp.InAppStringId == productId) is
            { } special
        )
            return special.RewardAmounts;

        var sold = ShopLotItemDatabase.Items.FirstOrDefault(lot =>
            lot.HasInAppPrice && lot.InApp?.InAppStringId == productId
        );
        return sold is null ? null : [new(sold.Reward)];
    }

    private bool WasGranted(string transaction) =>
        transaction != ""
        && (
            GrantedTransactions.Value.Contains(transaction)
            || _granted.Exists(earlier => earlier.PurchasedProduct.TransactionId == transaction)
        );

    private bool TryGrant(string productId, RewardAmount entry)
    {
        switch (entry.Reward)
        {
            case VipRewardItem or CurrencyRewardItem:
                ConsumeRewardEvent.PublishNextFrame(new(entry.Reward));
                return true;
            case TimeRewardItem or ChestItem:
                StoreRewardEvent.PublishNextFrame(new(entry.Reward, entry.Amount));
                return true;
            default:
                Log.Error(
                    $"[{nameof(IAPRewardSystem)}] Unknown InApp '{productId}' reward type: {entry.Reward.GetType().Name}, not confirmed"
                );
                return false;
        }
    }

    /// <summary>Their goods have arrived earlier in this frame, so no save can hold the one without the other.</summary>
    private void RecordLastFramesGrants()
    {
        foreach (var purchase in _granted)
        {
            var product = purchase.PurchasedProduct;
            GrantedTransactions.Value =
            [
                .. GrantedTransactions.Value.Union([product.TransactionId]).TakeLast(TransactionsRemembered),
            ];
            BoughtFlags.GetValueOrDefault(product.Definition.Id)?.Value = true;
            _unconfirmed.Add(purchase);
            _nextSaveTime = 0;
        }
        _granted.Clear();
    }

    private void SaveAndConfirm()
    {
        if (_unconfirmed.Count == 0 || Time.UnscaledElapsed < _nextSaveTime)
            return;

        _nextSaveTime = Time.UnscaledElapsed + SaveRetrySeconds;
        if (!ForceSave())
            return;

        foreach (var purchase in _unconfirmed)
            Log.Invoke(purchase.ConfirmAction, purchase.PurchasedProduct);
        _unconfirmed.Clear();
    }

    private static void SendResponseToUI(in Payload response, bool isDelivered)
    {
        if (response.Status != Status.Unknown && !string.IsNullOrEmpty(response.Request.InAppId))
            Log.Invoke(isDelivered ? response.Request.SuccessAction : response.Request.FailAction);
    }
}
