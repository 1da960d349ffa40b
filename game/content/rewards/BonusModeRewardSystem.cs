/*
 * Keeps a running tally on the reward singleton's entity: each collect event raises the tap count
 * and the shown total, and may draw an extra reward. Particle flows and counters are sent along
 * the way, but nothing is granted until the give event, when the tally goes out as a request and
 * events and is then cleared. Collects are handled before the give event, so taps of the same
 * frame are still paid.
 */
namespace Vantorel.DV.Rewards;

/// <summary>Adds up what the taps of a party win, and pays it all out at the end.</summary>
public sealed class BonusModeRewardSystem : UpdateSystem
{
    private Filter _visibleGenerators;

    public required GlobalVariableRewardConstraint RewardConstraintVariable { get; init; }
    public required Singleton RewardSingleton { get; init; }

    /// <summary>What one tap is worth.</summary>
    public required RoomRewardContainerItem MainReward { get; init; }
    public required RewardDatabase AdditionalRewards { get; init; }
    public required GlobalEvent In_CollectRewardEvent { get; init; }
    public required Global In_GiveRewardEvent { get; init; }
    public required Global In_UpdateRoomRewardsEvent { get; init; }
    public required GlobalVariableCurrencyAmount Out_RoomRewardPerTap { get; init; }
    public required GlobalVariableCurrencyAmount Out_TotalRoomReward { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow Out_PlayCurrencyParticleFlowEvent { get; init; }
    public required GlobalEventPlayCustomParticleFlow Out_PlayCustomParticleFlowEvent { get; init; }
    public required GlobalEventGeneratorCurrencyCollected Out_CurrencyCollectedEvent { get; init; }
    public required GlobalEventBonusModeCompleted Out_BonusModeCompletedEvent { get; init; }

    /// <summary>
    /// By reference, because the component is a struct: on a copy, the raised tap count would be
    /// lost.
    /// </summary>
    private ref BonusModeRewardsComponent Won => ref RewardSingleton.Entity.Get<BonusModeRewardsComponent>();

    protected override void OnCreate()
    {
        _visibleGenerators = World
            .With<GeneratorComponent>()
            .With<GeneratorConfigComponent>()
            .With<GeneratorCacheComponent>()
            .With<GeneratorViewComponent>();
        RewardSingleton.Entity.Set(new BonusModeRewardsComponent(Out_TotalRoomReward)).Reset();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (In_UpdateRoomRewardsEvent.IsPublished)
            Out_RoomRewardPerTap.SetNextFrame(MainReward.CurrencyAmount);

        foreach (var _ in In_CollectRewardEvent.Batch)
        {
            CollectRoomReward(MainReward);
            var extra = AdditionalRewards.GetRandomReward(RewardConstraintVariable.Value.flags);
            // An extra whose class was won before is dropped without a second draw.
            if (extra is not null && Won.AdditionalRewardTypes.Add(extra.GetType()))
                CollectAdditional(extra);
        }

        if (In_GiveRewardEvent.IsPublished)
            PayOut();
    }

    /// <summary>Only shows the progress: nothing is paid before the party ends.</summary>
    private void CollectRoomReward(RoomRewardContainerItem reward)
    {
        // Worked out anew from the count, not added up: at 50 a tap the third tap sets 150, and a
        // changed rate applies to the earlier taps too.
        var total = Won.TotalRoomReward.Value = reward.CurrencyAmount * ++Won.RoomRewardCount;
        foreach (var generator in _visibleGenerators)
        {
            // Each machine reports its share of the whole total so far, not of this tap: 150 over
            // 4 machines is 37.5. With no machine in view the loop is skipped, and so is the
            // division.
            Out_CurrencyCollectedEvent.PublishNextFrame(new(total / _visibleGenerators.Count, PlacementOf(generator)));
            Out_PlayCurrencyParticleFlowEvent.PublishNextFrame(
                new(total.Currency, SourceSpaceEnum.World, ParticleSourceOf(generator), ParticleCount: 1)
            );
        }
    }

    private void CollectAdditional(RewardItem reward)
    {
        reward.CollectSound?.Publish();
        switch (reward)
        {
            // Stands ahead of the currency case, which could match it as well, since the class
            // derives from that one.
            case RoomRewardContainerItem roomReward:
                CollectRoomReward(roomReward);
                break;
            // Drawn once and kept, so that the payout grants the amount shown here. An outcome of
            // zero is not recorded.
            case CurrencyRewardItem currency
                when new RewardItemRollTheDiceData(currency) is { CurrencyAmountData.Amount: > 0 } outcome:
                Won.AdditionalRewards.Add(new(currency, outcome));
                Out_PlayCurrencyParticleFlowEvent.PlayInWorld(outcome.CurrencyAmountData, LastMachinePosition());
                break;
            case ChestItem chest:
                Won.AdditionalRewards.Add(new(chest));
                Out_PlayCustomParticleFlowEvent.Play(chest, SourceSpaceEnum.World, LastMachinePosition());
                break;
        }
    }

    private void PayOut()
    {
        // The total goes along with the count as the promised amount; both are read before the
        // reset clears them.
        MainReward.Entity.Set(
            new RequestCollectRoomRewardComponent { Count = Won.RoomRewardCount, Promised = Won.TotalRoomReward.Value }
        );
        foreach (var (reward, outcome) in Won.AdditionalRewards)
        {
            // A chest goes to the store event, because consuming it would open it. Other rewards
            // carry their drawn outcome along.
            if (reward is ChestItem)
                Out_StoreRewardEvent.PublishNextFrame(new(reward));
            else
                Out_ConsumeRewardEvent.PublishNextFrame(new(reward, outcome));
        }

        var total = Won.TotalRoomReward;
        Out_BonusModeCompletedEvent.PublishNextFrame(new(Won.RoomRewardCount, total.Value, total.Format(total.Value)));
        Won.Reset();
    }

    /// <summary>
    /// The visible machine with the highest placement index, or the origin when none is in view.
    /// </summary>
    private Vector2 LastMachinePosition() =>
        _visibleGenerators.IsEmpty
            ? Vector2.Zero
            : ParticleSourceOf(_visibleGenerators.MaxBy(generator => PlacementOf(generator).PlacementIndex));

    private static PlacementId PlacementOf(Entity generator) => generator.Get<GeneratorComponent>().PlacementId;

    private static Vector2 ParticleSourceOf(Entity generator) =>
        generator.Get<GeneratorViewComponent>().ParticleSourcePosition;
}
