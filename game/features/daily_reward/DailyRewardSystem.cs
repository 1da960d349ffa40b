using Vantorel.Core.ECS.Storage.Components;
using Vantorel.Core.ECS.TimeUtils;
using Vantorel.DV.ECS.DailyReward.Components;
using Vantorel.DV.ECS.DailyReward.Globals;
using Vantorel.DV.ECS.RemoteVariables;
using Vantorel.DV.Rewards;

namespace Vantorel.DV.ECS.DailyReward.Systems;

/// <summary>
/// Makes one day of the cycle collectable each time its wait is over, grants it when the player asks, and mirrors
/// where the player stands into <see cref="GlobalVariableDailyReward"/>. Nothing happens before the tutorial ends.
/// </summary>
public sealed class DailyRewardSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required DailyRewardDatabaseProvider DailyRewardDatabaseProvider { get; init; }
    public required Singleton DailyRewardSingleton { get; init; }
    public required GlobalStorageDailyReward DailyRewardStorage { get; init; }
    public required GlobalVariableDailyReward DailyRewardVariable { get; init; }

    /// <summary>The player presses the collect button.</summary>
    public required Global In_TryGetDailyRewards { get; init; }
    public required GlobalVariable<bool> In_TutorialCompleted { get; init; }

    /// <summary>The day that has just been collected, counted from 0.</summary>
    public required GlobalEvent<int> Out_CollectRewardEvent { get; init; }
    public required GlobalEventConsumeReward Out_ConsumeRewardEvent { get; init; }
    public required GlobalEventStoreReward Out_StoreRewardEvent { get; init; }
    public required GlobalEventEnqueueEnhancement Out_EnqueueEnhancementEvent { get; init; }

    private Filter _states;
    private Filter _available;

    private DailyRewardDatabase Database => DailyRewardDatabaseProvider.Value;

    private DateTime Now => TimeContainer.Now;

    private TimeSpan RewardTime => TimeSpan.FromSeconds(Database.RewardTime);

    protected override void OnCreate()
    {
        _states = World.With<DailyRewardComponent>();
        _available = _states.With<DailyRewardAvailableMarker>();
        DailyRewardDatabaseProvider.LoadItemsAsync().Forget();
        DailyRewardVariable.Value = default;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (
            !DailyRewardDatabaseProvider.IsDatabaseInitialized
            || Database.Items.Count == 0
            || !In_TutorialCompleted.Value
        )
            return;

        Initialize();
        CheckAvailability();
        if (In_TryGetDailyRewards.IsPublished)
            Collect();
    }

    private void Initialize()
    {
        if (!_states.TryFirst(out var entity))
        {
            var singleton = DailyRewardSingleton.Entity;
            if (!DailyRewardStorage.IsInitialized || singleton.Has<DailyRewardComponent>())
                return;

            // With the earliest date, the first day can be collected at once.
            singleton.Set(new DailyRewardComponent());
            singleton.Add<DirtyStorageMarker>();
            DailyRewardVariable.Value = new(Now, Now + RewardTime, Available: false, RewardIndex: 0);
        }
        else if (DailyRewardVariable.Value.IsEmpty)
        {
            ref var state = ref entity.Get<DailyRewardComponent>();
            state.NextRewardIndex = Wrapped(state.NextRewardIndex);
            DailyRewardVariable.Value = new(
                state.CollectTime,
                state.CollectTime + RewardTime,
                Available: false,
                state.NextRewardIndex
            );
        }
    }

    private void CheckAvailability()
    {
        if (
            !_states.TryFirst(out var entity)
            || !_available.IsEmpty
            || DailyRewardVariable.Value.IsEmpty
            || !TimeContainer.IsInitialized
        )
            return;

        ref var state = ref entity.Get<DailyRewardComponent>();
        if (state.CollectTime > Now)
        {
            // Collected while the device's clock ran ahead, before a time server set it back: the wait starts now.
            state.CollectTime = Now;
            DailyRewardVariable.Value = new(Now, Now + RewardTime, Available: false, state.NextRewardIndex);
            entity.Add<DirtyStorageMarker>();
        }
        if ((Now - state.CollectTime).TotalSeconds < Database.RewardTime)
            return;

        DailyRewardVariable.Value = new(Now, Now, Available: true, state.NextRewardIndex);
        entity.Add<DailyRewardAvailableMarker>();
        entity.Add<DirtyStorageMarker>();
    }

    private void Collect()
    {
        if (
            !_available.TryFirst(out var entity) || DailyRewardVariable.Value is not { IsEmpty: false, Available: true }
        )
            return;

        ref var state = ref entity.Get<DailyRewardComponent>();
        Grant(state.NextRewardIndex);
        state.CollectTime = Now;
        state.NextRewardIndex = Wrapped(state.NextRewardIndex + 1);
        DailyRewardVariable.Value = new(Now, Now + RewardTime, Available: false, state.NextRewardIndex);
        entity.Remove<DailyRewardAvailableMarker>();
        entity.Add<DirtyStorageMarker>();
    }

    /// <summary>A saved day beyond a shorter cycle starts the cycle again, as does one that a damaged save made negative.</summary>
    private int Wrapped(int index) => index < 0 || index >= Database.Items.Count ? 0 : index;

    private void Grant(int day)
    {
        Out_CollectRewardEvent.PublishNextFrame(day);
        foreach (var (reward, amount) in Database.Items[day].Rewards)
        {
            switch (reward)
            {
                case CardRewardItem cards:
                    for (var i = 0; i < amount; i++)
                        Out_EnqueueEnhancementEvent.PublishNextFrame(cards.Draw());
                    break;
                case TimeRewardItem or ChestItem:
                    Out_StoreRewardEvent.PublishNextFrame(new(reward, amount));
                    break;
                default:
                    // The amount of anything else is in the reward itself.
                    Out_ConsumeRewardEvent.PublishNextFrame(new(reward));
                    break;
            }
        }
    }
}
