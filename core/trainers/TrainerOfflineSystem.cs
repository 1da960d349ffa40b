/*
 * Works on the frame in which the game is resumed or becomes initialised. For each trainer marked
 * as having left during the absence, it works out which part of that time they were at work and
 * spreads their multipliers over the whole of it. Each generator with modifiers in the trainer's
 * room then gets the extra income, added to its waiting currency and to
 * TrainerOfflineGeneratedCurrency.
 */
using Quellstone.EcsUtils;
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Pays a room's automatic generators for the part of an absence in which a trainer who has left still worked.</summary>
public sealed class TrainerOfflineSystem : LateUpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariableTrainerConfigList TrainerDatabase { get; init; }
    public required GlobalVariableCurrencyAmount Prestige { get; init; }
    public required GlobalVariableCurrencyAmount TrainerOfflineGeneratedCurrency { get; init; }
    public required GlobalVariable<int> OfflineLimitInHours { get; init; }
    public required GlobalEventApplicationPause In_ApplicationPauseEvent { get; init; }
    public required GlobalVariable<bool> In_InitializedVariable { get; init; }

    private Filter _unsettled;
    private Filter _generators;

    protected override void OnCreate()
    {
        _unsettled = World.With<TrainerComponent>().With<TrainerOfflineMarker>();
        _generators = World.GeneratorsWithModifiers();
    }

    protected override void OnUpdate(float deltaTime)
    {
        var isBack = In_ApplicationPauseEvent.IsPublishedUnpause || In_InitializedVariable.IsPublished;
        if (!isBack || !TrainerDatabase.IsInitialized)
            return;

        // Starts again from zero, so that the total covers this return only, even when no trainer
        // has left.
        TrainerOfflineGeneratedCurrency.Value = CurrencyAmount.Soft(0);
        foreach (var entity in _unsettled)
        {
            var trainer = entity.Get<TrainerComponent>();
            // The marker goes even when nothing is paid, because the term still runs or the
            // configuration is unknown. This keeps a later return from paying the same absence
            // twice.
            if (TimeContainer.Now >= trainer.DestroyTime && TrainerDatabase.TryGet(trainer.ResourceId, out var config))
                Settle(trainer, config);
            entity.Remove<TrainerOfflineMarker>();
        }
    }

    private void Settle(in TrainerComponent trainer, in TrainerConfigComponent config)
    {
        // Both spans start at the last tick and go through the same offline limit. With a last
        // tick at 10:00, an end at 11:00, a return at 14:00 and a limit that cuts neither, atWork
        // is 1 / 4 = 0.25. A speed multiplier of 2 then averages to 1 + 0.25 * 1 = 1.25.
        var secondsAtWork = CountedSeconds(trainer.DestroyTime - trainer.LastTickTime);
        var secondsAway = CountedSeconds(TimeContainer.Now - trainer.LastTickTime);
        var atWork = secondsAway > 0 ? secondsAtWork / secondsAway : 0;
        var averaged = new ModifiersCacheComponent.Multipliers(
            1 + atWork * (config.SpeedMultiplier - 1),
            1 + atWork * (config.ProductionMultiplier - 1)
        );

        foreach (var entity in _generators)
        {
            ref var generator = ref entity.Get<GeneratorComponent>();
            if (generator.PlacementId.RoomIndex != trainer.PlacementId.RoomIndex)
                continue;
            // Only the surplus over the base income is paid: a Total of 1.25 gives a quarter of
            // BaseIncome. A generator for which OfflineIncome.Of returns null gets 0.
            var share =
                OfflineIncome.Of(entity, secondsAway, Prestige.Value.Amount)?.BaseIncome * (averaged.Total - 1) ?? 0;
            generator.GeneratedCurrency += share;
            TrainerOfflineGeneratedCurrency.Value += share;
        }
    }

    private double CountedSeconds(TimeSpan span) =>
        Math.Max(0, GenerationFormulas.SecondsWithinLimit(span, OfflineLimitInHours.Value));
}
