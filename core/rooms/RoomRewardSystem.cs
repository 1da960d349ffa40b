/*
 * Values room rewards by the generators' income and pays them into the wallet. Offered rewards are
 * recalculated when a room is selected, the prestige changes or an update is asked for; claimed
 * ones are calculated afresh and paid. When paying, Calculate() books each generator its income,
 * and BookTheRest() spreads whatever was paid beyond that. They share _booked, so BookTheRest()
 * has to follow the Calculate() call of the same reward.
 */
using Vantorel.Core.ECS.Storage.Components;

namespace Vantorel.DV.ECS.Core;

/// <summary>Keeps each room reward worth what the generators earn in its period, and pays it on request.</summary>
public sealed class RoomRewardSystem : UpdateSystem
{
    public required GlobalVariableWallet Wallet { get; init; }
    public required GlobalVariableCurrencyAmount PrestigeCurrencyVariable { get; init; }
    public required Global In_PrestigeCurrency { get; init; }
    public required GlobalEventRoomSelected In_RoomSelectedEvent { get; init; }
    public required Global In_UpdateRewardsEvent { get; init; }

    private Filter _offered;
    private Filter _claimed;
    private Filter _allGenerators;
    /// <summary>
    /// SelectedRoom rewards go by which generators have a view, not by a room index.
    /// </summary>
    private Filter _shownGenerators;

    /// <summary>What the last reward paid booked to the generators.</summary>
    private double _booked;

    protected override void OnCreate()
    {
        _offered = World.With<RoomRewardComponent>().Without<RequestCollectRoomRewardComponent>();
        _claimed = World.With<RoomRewardComponent>().With<RequestCollectRoomRewardComponent>();
        _allGenerators = World.GeneratorsWithModifiers();
        _shownGenerators = _allGenerators.With<GeneratorViewComponent>();
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (In_RoomSelectedEvent.IsPublished || In_UpdateRewardsEvent.IsPublished || In_PrestigeCurrency.IsPublished)
        {
            foreach (var entity in _offered)
            {
                ref var reward = ref entity.Get<RoomRewardComponent>();
                // Only a quote: nothing is booked to the generators, so it can be repeated freely.
                reward.CalculatedAmount = Calculate(reward, count: 1, isCollected: false);
            }
        }

        foreach (var entity in _claimed)
        {
            ref var reward = ref entity.Get<RoomRewardComponent>();
            var request = entity.Get<RequestCollectRoomRewardComponent>();
            // A Count left at 0 still pays once. The count lengthens the period: 3600 seconds
            // claimed 3 times is calculated as 10800.
            var earned = Calculate(reward, Math.Max(1, request.Count), isCollected: true);
            // The player gets no less than was shown. If 240 is earned and 300 was promised, 300
            // is paid, and the 60 beyond the generators' shares goes to BookTheRest().
            var paid = earned > request.Promised ? earned : request.Promised;
            Wallet.Add(paid);
            BookTheRest(reward.Type, paid.Amount - _booked);
            // Without this the reward would be paid again in the next frame. It also returns the
            // reward to the offered ones.
            entity.Remove<RequestCollectRoomRewardComponent>();
        }
    }

    /// <param name="isCollected">
    /// What is paid out counts towards the next reset, as if it came from the generators: each is booked its share.
    /// </param>
    private CurrencyAmount Calculate(in RoomRewardComponent reward, int count, bool isCollected)
    {
        var income = CurrencyAmount.Soft(0);
        // Starts over on every call, quotes included, so it must be read before the next
        // calculation.
        _booked = 0;
        foreach (var entity in GeneratorsFor(reward.Type))
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            var share = GenerationFormulas.GetIncomeForPeriod(
                entity.Get<GeneratorConfigComponent>(),
                generator,
                entity.Get<ModifiersCacheComponent>(),
                reward.Period * count,
                PrestigeCurrencyVariable.Value.Amount
            );
            income += share;
            if (!isCollected)
                continue;
            // DestroyModeSystem divides the prestige by this amount, so income paid as a reward
            // raises the generator's share.
            generator.LifeTimeCollectedAmount += share.Amount;
            _booked += share.Amount;
            entity.Add<DirtyStorageMarker>();
        }
        // The minimum applies once to the whole sum, whatever the count, and is also what a player
        // without generators gets.
        return income > reward.MinimumAmount ? income : reward.MinimumAmount;
    }

    /// <summary>What was paid above the generators' shares, a minimum or a promise, is booked to them evenly.</summary>
    private void BookTheRest(RoomRewardComponent.RewardType type, double amount)
    {
        var generators = GeneratorsFor(type);
        // Without generators the payment stands but is booked to none, and the division below is
        // avoided.
        if (amount <= 0 || generators.IsEmpty)
            return;
        var share = amount / generators.Count;
        foreach (var entity in generators)
        {
            entity.Get<GeneratorComponent>().LifeTimeCollectedAmount += share;
            entity.Add<DirtyStorageMarker>();
        }
    }

    /// <summary>
    /// An unknown type throws, so a new reward type has to be given its generators here.
    /// </summary>
    private Filter GeneratorsFor(RoomRewardComponent.RewardType type) =>
        type switch
        {
            RoomRewardComponent.RewardType.AllRooms => _allGenerators,
            RoomRewardComponent.RewardType.SelectedRoom => _shownGenerators,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
}
