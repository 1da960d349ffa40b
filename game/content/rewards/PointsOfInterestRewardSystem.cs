/*
 * Turns each collected point into a reward: one that is queued, or else one drawn under the
 * current constraint. Currency is consumed through an event, chests are stored, and a room reward
 * is requested on the singleton's entity, whose component is ensured at creation. Currency gains
 * are also shown from the point's place, which does not itself change the wallet's balance.
 */
namespace Vantorel.DV.Rewards;

/// <summary>Gives a reward for each point of interest that the player collects.</summary>
public sealed class PointsOfInterestRewardSystem : UpdateSystem
{
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalVariableRewardConstraint RewardConstraintVariable { get; init; }
    public required GlobalVariableNextReward NextReward { get; init; }

    /// <summary>Its entity carries the room reward that a point of interest pays.</summary>
    public required Singleton RewardSingleton { get; init; }
    public required RewardDatabase RewardDatabase { get; init; }
    public required GlobalEventPointOfInterestCollected In_CollectRewardEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayCurrencyParticleFlowEvent { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomParticleFlowEvent { get; init; }
    public required GlobalEventShowCurrencyCounter Out_ShowCurrencyCounterEvent { get; init; }

    /// <summary>In seconds.</summary>
    public int DefaultRoomRewardForPeriod { get; init; } = 120;

    protected override void OnCreate()
    {
        // A component that is there already is kept, and the default period then goes unused.
        if (!RewardSingleton.Entity.Has<RoomRewardComponent>())
            RewardSingleton.Entity.Set(
                new RoomRewardComponent
                {
                    Type = RoomRewardComponent.RewardType.SelectedRoom,
                    Period = DefaultRoomRewardForPeriod,
                }
            );
    }

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var point in In_CollectRewardEvent.Batch)
        {
            // The queued reward is taken first, and a random one is drawn only when there is none.
            // If both come out null, the point gives nothing.
            if (
                (NextReward.Take() ?? RewardDatabase.GetRandomReward(RewardConstraintVariable.Value.flags)) is
                { } reward
            )
                Give(reward, point.WorldPos, point.Invoker);
        }
    }

    private void Give(RewardItem reward, Vector2 place, Entity invoker)
    {
        reward.CollectSound?.Publish();
        switch (reward)
        {
            // Comes first to stop currencies that the wallet lacks, room rewards among them, since
            // ShowGain looks the currency up in the wallet.
            case CurrencyRewardItem currency when !Wallet.Has(currency.Currency):
                break;
            case RoomRewardContainerItem:
                // The drawn item only picks this branch: the amount comes from the singleton's
                // component, for a count of one.
                RewardSingleton.Entity.Set(new RequestCollectRoomRewardComponent { Count = 1 });
                ShowGain(RewardSingleton.Entity.Get<RoomRewardComponent>().CalculatedAmount, place, invoker);
                break;
            // One draw serves both the event and the display, so they cannot differ. An outcome of
            // zero gives nothing.
            case CurrencyRewardItem currency
                when new RewardItemRollTheDiceData(currency) is { CurrencyAmountData.Amount: > 0 } outcome:
                Out_ConsumeRewardEvent.PublishNextFrame(new(currency, outcome));
                ShowGain(outcome.CurrencyAmountData, place, invoker);
                break;
            case ChestItem chest:
                Out_StoreRewardEvent.PublishNextFrame(new(chest));
                Out_PlayCustomParticleFlowEvent.Play(chest, SourceSpaceEnum.World, place);
                break;
        }
    }

    private void ShowGain(CurrencyAmount amount, Vector2 place, Entity invoker)
    {
        Out_PlayCurrencyParticleFlowEvent.PlayInWorld(amount, place);
        Out_ShowCurrencyCounterEvent.PublishNextFrame(
            new(Wallet[amount.Currency].CurrencyVariable, amount, place, invoker)
        );
    }
}
