/*
 * Splits a chest between a system that generates and pays its rewards and a window that shows
 * them. The first writes Content, the window reads it and raises CollectReward for the next step,
 * and AllRewardsCollected comes back when nothing is left. Both factories must therefore be given
 * the same objects from this class.
 */
using Vantorel.DV.ECS.Chest;
using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.ECS.Chest.Systems;
using Vantorel.DV.ECS.UI.ChestInfo;

namespace Vantorel.Gym;

/// <summary>Looking into a chest, and opening it.</summary>
public sealed class ChestWiring(Wiring w)
{
    public GlobalVariableWindowState Window { get; } = new();
    public GlobalVariableWindowState InfoWindow { get; } = new();
    public GlobalVariableChestGeneratedContent Content { get; } = new();
    public GlobalEvent CollectReward { get; } = new();
    public GlobalEvent AllRewardsCollected { get; } = new();

    /// <summary>What the chests have paid and not shown yet, which the balances keep back.</summary>
    public GlobalVariable<CurrencyAmount[]> Unshown { get; } = new([]);

    /// <summary>
    /// Cards go to ShowEnhancement here, whereas the battle pass and the daily reward use
    /// EnqueueEnhancement. Unshown is written here too, so that a balance does not reveal a payment
    /// before the window does.
    /// </summary>
    public OpenChestSystem OpenChestSystem() =>
        new()
        {
            NextRewardVariable = w.Rewards.Next,
            In_OpenChestEvent = w.Rewards.OpenChest,
            In_CollectRewardEvent = CollectReward,
            Out_AllRewardsCollectedEvent = AllRewardsCollected,
            Out_StoreRewardEvent = w.Rewards.Store,
            Out_ConsumeRewardEvent = w.Rewards.Consume,
            Out_EnqueueEnhancementEvent = w.Modifiers.ShowEnhancement,
            Out_RequestEnhanceEvent = w.Modifiers.RequestEnhance,
            Out_ChestGeneratedContent = Content,
            Out_UnshownCurrency = Unshown,
            In_ChestWindow = Window,
        };

    public ChestWindowSystem ChestWindowSystem() =>
        new()
        {
            In_BlockerWindows = [w.Cards.UpgradeWindow],
            In_ChestContent = Content,
            In_AllRewardsCollected = AllRewardsCollected,
            Out_PlayCurrencyFlow = w.Wallet.PlayParticles,
            Out_PlayCustomFlow = w.Wallet.PlayCustomParticles,
            Out_CollectRewardEvent = CollectReward,
        };

    /// <summary>
    /// Buying from this window goes through the shop's confirmation event, so the window itself
    /// takes no payment.
    /// </summary>
    public ChestInfoWindowSystem ChestInfoWindowSystem() =>
        new() { RequestConfirmationEvent = w.Shop.AskToBuyChest, State = InfoWindow };
}
