/*
 * Wires rewards from the places that earn them to the systems that hand them out.
 * PointsOfInterestRewardSystem and BonusModeRewardSystem can send a reward to Store or straight to
 * Consume. StoreRewardSystem takes Store and passes rewards on to Consume, where
 * ConsumeRewardSystem ends the path at the wallet, chests, decorations, time rewind and VIP. The
 * currency amounts need w.Wallet while this object is constructed.
 */
using Vantorel.DV.ECS.Chest.Globals;
using Vantorel.DV.ECS.Configurators;

namespace Vantorel.Gym;

/// <summary>The roads by which rewards reach the player.</summary>
public sealed class RewardWiring(Wiring w)
{
    public GlobalEventConsumeReward Consume { get; } = new();
    public GlobalEventStoreReward Store { get; } = new();
    public GlobalEventOpenChest OpenChest { get; } = new();
    public GlobalVariableNextReward Next { get; } = new();

    /// <summary>
    /// Separate from PartyWinnings, so that what points of interest bring does not mix with what
    /// the party has won.
    /// </summary>
    public Singleton PointOfInterestLikes { get; } = new();

    /// <summary>Its entity has what the party has won so far.</summary>
    public Singleton PartyWinnings { get; } = new();
    /// <summary>
    /// Set by BonusModeRewardSystem and read by the party's start window, so the offer can quote
    /// the rate that the reward system works out.
    /// </summary>
    public GlobalVariableCurrencyAmount PartyLikesPerTap { get; } = w.Wallet.Amount(CurrencyEnum.Soft);
    public GlobalVariableCurrencyAmount PartyLikes { get; } = w.Wallet.Amount(CurrencyEnum.Soft);

    /// <summary>Pays out the party's winnings.</summary>
    public GlobalEvent GivePartyReward { get; } = new();

    private RewardTable Table => w.Content.Rewards;

    /// <summary>
    /// OfType keeps the room rewards and drops the table's other kinds without an error. The result
    /// is a copy, so a reward added to the table afterwards would not reach this system.
    /// </summary>
    public RoomRewardInitializer RoomRewardInitializer() =>
        new() { Rewards = [.. Table.All.OfType<RoomRewardContainerItem>()] };

    /// <summary>
    /// A decoration won as a reward leaves on the same event as one bought in the decorations
    /// window, so DecorationPurchaseSystem handles both.
    /// </summary>
    public ConsumeRewardSystem ConsumeRewardSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            DecorationsDatabase = w.Content.Decorations,
            RewindTimeEvent = w.Rewind.Request,
            ConsumeRewardEvent = Consume,
            OpenChestEvent = OpenChest,
            PurchaseDecorationEvent = w.Modifiers.PurchaseDecoration,
            VipVariable = w.Profile.Vip,
        };

    public StoreRewardSystem StoreRewardSystem() =>
        new()
        {
            ShopDatabase = w.Content.ShopLots,
            In_StoreReward = Store,
            Out_ConsumeReward = Consume,
        };

    public PointsOfInterestRewardSystem PointsOfInterestRewardSystem() =>
        new()
        {
            Wallet = w.Wallet.Wallet,
            RewardConstraintVariable = w.Core.RewardConstraint,
            NextReward = Next,
            RewardSingleton = PointOfInterestLikes,
            RewardDatabase = Table.PointsOfInterest,
            In_CollectRewardEvent = w.World.PointOfInterestCollected,
            Out_StoreRewardEvent = Store,
            Out_ConsumeRewardEvent = Consume,
            Out_PlayCurrencyParticleFlowEvent = w.Wallet.PlayParticles,
            Out_PlayCustomParticleFlowEvent = w.Wallet.PlayCustomParticles,
            Out_ShowCurrencyCounterEvent = w.Wallet.ShowCounter,
        };

    /// <summary>
    /// GivePartyReward also goes to PartyTimeWindowSystem, so the payout and the window answer to
    /// one event. CacheUpdated from the generators is the cue to update the room rewards, which
    /// keeps PartyLikesPerTap in step with them.
    /// </summary>
    public BonusModeRewardSystem BonusModeRewardSystem() =>
        new()
        {
            RewardConstraintVariable = w.Core.RewardConstraint,
            RewardSingleton = PartyWinnings,
            MainReward = Table.PartyTapLikes,
            AdditionalRewards = Table.PartyExtras,
            In_CollectRewardEvent = w.Party.CollectReward,
            In_GiveRewardEvent = GivePartyReward,
            In_UpdateRoomRewardsEvent = w.Generators.CacheUpdated,
            Out_RoomRewardPerTap = PartyLikesPerTap,
            Out_TotalRoomReward = PartyLikes,
            Out_StoreRewardEvent = Store,
            Out_ConsumeRewardEvent = Consume,
            Out_PlayCurrencyParticleFlowEvent = w.Wallet.PlayParticles,
            Out_PlayCustomParticleFlowEvent = w.Wallet.PlayCustomParticles,
            Out_CurrencyCollectedEvent = w.Generators.CurrencyCollected,
            Out_BonusModeCompletedEvent = w.Party.Completed,
        };
}
