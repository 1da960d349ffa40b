/*
 * Builds the systems that stock the shop, show it and hand over what the store sells. The window
 * asks for ads, store purchases and confirmations through events, and the store's answers go to
 * IAPRewardSystem, which is given the reward events to pass the goods on. Rewards.Consume joins
 * them all: ShopSystem has it as an output and the window as an input.
 */
using Vantorel.DV.ECS.Common;
using Vantorel.DV.ECS.Shop.Globals;
using Vantorel.DV.ECS.Shop.Systems;
using Vantorel.DV.ECS.UI.ChestInfo;
using Vantorel.DV.ECS.UI.Shop;

namespace Vantorel.Gym;

/// <summary>The shop, and the delivery of what is bought in the store.</summary>
public sealed class ShopWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();
    /// <summary>
    /// Holds -1 until OpenAt first writes a section's number into it.
    /// </summary>
    public GlobalVariable<int> ScrollToGroup { get; } = new(-1);
    public GlobalEventShopPurchase Purchased { get; } = new();
    public GlobalEventChestConfirmation AskToBuyChest { get; } = new();

    public void OpenAt(ShopLotGroupTypeEnum section)
    {
        // The target is set before the window opens, so that a window which reads it on opening
        // finds this section and not one from an earlier call.
        ScrollToGroup.Value = (int)section;
        Window.Open();
    }

    /// <summary>
    /// BoostRecalculationEvents mixes events with variables such as PlayMode, so a change of value
    /// counts as a trigger too.
    /// </summary>
    public ShopSystem ShopSystem() =>
        new()
        {
            StorageInitialized = w.Storage.Initialized,
            ShopDatabase = w.Content.ShopLots,
            BoostDatabaseProvider = w.Content.Boosts,
            GeneratorsDatabaseProvider = w.Content.Machines,
            TimeContainer = w.Clock.Time,
            CurrencyFormatter = w.Wallet.Formatter,
            Wallet = w.Wallet.Wallet,
            AdState = w.Ads.State,
            VipVariable = w.Profile.Vip,
            BoostRecalculationEvents =
            [
                w.Modifiers.BoostSpawned,
                w.Generators.Spawned,
                w.Rooms.Selected,
                w.Core.Initialized,
                w.Core.PlayMode,
            ],
            Out_ConsumeRewardEvent = w.Rewards.Consume,
            Out_ShopPurchasedEvent = Purchased,
            Out_GeneratorUpgradeNotification = w.Generators.UpgradeNotification,
        };

    public ShopWindowSystem ShopWindowSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            In_ConsumeReward = w.Rewards.Consume,
            In_ScrollToGroup = ScrollToGroup,
            Out_RequestRewardedAd = w.Ads.RequestRewarded,
            Out_RequestInAppBuy = w.Purchases.RequestBuy,
            Out_RequestBoostConfirmationEvent = w.Widgets.AskBoostForAds,
            Out_RequestChestConfirmationEvent = AskToBuyChest,
            Out_MessageNotificationEvent = w.Core.Message,
            Out_PlayParticlesFlowEvent = w.Wallet.PlayParticles,
            NotEnoughHardTerm = Terms.Shop.NotEnoughWhistles,
            NotEnoughSoftTerm = Terms.Shop.NotEnoughLikes,
            AdFailedTerm = Terms.Shop.AdFailed,
            StoreFailedTerm = Terms.Shop.StoreFailed,
        };

    /// <summary>
    /// BoughtFlags maps a store id to its flag, so the starter pack's purchase can reach the same
    /// StarterPackBought that the offer window reads. ForceSave is passed as a method, so the save
    /// system is not built merely by making this one.
    /// </summary>
    public IAPRewardSystem IAPRewardSystem() =>
        new()
        {
            ShopLotItemDatabase = w.Content.ShopLots,
            SpecialOfferItemDatabase = w.Content.SpecialOffers,
            ResponseInAppBuy = w.Purchases.ResponseBuy,
            StoreRewardEvent = w.Rewards.Store,
            ConsumeRewardEvent = w.Rewards.Consume,
            NoAdVariable = w.Profile.NoAds,
            GrantedTransactions = w.Profile.GrantedTransactions,
            BoughtFlags = new Dictionary<string, GlobalVariable<bool>>
            {
                [w.Content.StarterPack.InApp.InAppStringId] = w.Profile.StarterPackBought,
            },
            ForceSave = w.Storage.ForceSave,
        };
}
