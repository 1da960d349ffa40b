/*
 * Lists of components kept in the save, one for each kind of entity. The Loaded overrides pass
 * numbers and dates through LoadedValues, with a label made from the record's ResourceId that
 * tells which value is meant. Boosts and decorations have no override here.
 */
using Vantorel.Core.Utils;
using Vantorel.DV.ECS.Core;

namespace Vantorel.Core.ECS.Storage.Globals;

public sealed class GlobalStorageBoosts : GlobalStorageComponentList<BoostComponent>;

public sealed class GlobalStorageDecorations : GlobalStorageComponentList<DecorationComponent>;

public sealed class GlobalStorageEnhancements : GlobalStorageComponentList<EnhancementComponent>
{
    protected override EnhancementComponent Loaded(EnhancementComponent card) =>
        card with
        {
            EnhanceLevel = LoadedValues.Count(card.EnhanceLevel, $"{card.ResourceId}: card level"),
        };
}

public sealed class GlobalStorageGenerators : GlobalStorageComponentList<GeneratorComponent>
{
    /// <summary>
    /// The with expression copies the record, so fields that it does not name, such as PlacementId,
    /// keep their saved values. Level is given a least value of 1. The waiting currency is rebuilt
    /// with its own currency id, and only its amount goes through LoadedValues.
    /// </summary>
    protected override GeneratorComponent Loaded(GeneratorComponent machine)
    {
        var name = machine.ResourceId;
        return machine with
        {
            Level = LoadedValues.Count(machine.Level, $"{name}: level", least: 1),
            LastCollectTime = LoadedValues.Date(machine.LastCollectTime, $"{name}: collection"),
            LastGenerateTime = LoadedValues.Date(machine.LastGenerateTime, $"{name}: cycle"),
            LifeTimeCollectedAmount = LoadedValues.Amount(machine.LifeTimeCollectedAmount, $"{name}: total"),
            GeneratedCurrency = new(
                machine.GeneratedCurrency.Currency,
                LoadedValues.Amount(machine.GeneratedCurrency.Amount, $"{name}: waiting")
            ),
        };
    }
}

public sealed class GlobalStorageRooms : GlobalStorageComponentList<RoomComponent>
{
    protected override RoomComponent Loaded(RoomComponent room) =>
        room with
        {
            LastOnlineTime = LoadedValues.Date(room.LastOnlineTime, $"{room.ResourceId}: online"),
        };
}

public sealed class GlobalStorageTrainers : GlobalStorageComponentList<TrainerComponent>
{
    /// <summary>
    /// These dates decide whether a saved hire still runs and when the next trial may start.
    /// IsActive and PlacementId are carried over as saved.
    /// </summary>
    protected override TrainerComponent Loaded(TrainerComponent trainer)
    {
        var name = trainer.ResourceId;
        return trainer with
        {
            CreateTime = LoadedValues.Date(trainer.CreateTime, $"{name}: hire"),
            LastTickTime = LoadedValues.Date(trainer.LastTickTime, $"{name}: tick"),
            DestroyTime = LoadedValues.Date(trainer.DestroyTime, $"{name}: end"),
            NextTrialTime = LoadedValues.Date(trainer.NextTrialTime, $"{name}: next trial"),
        };
    }
}
