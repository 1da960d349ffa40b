/*
 * Finds the trainer by its room index and copies its active state into the task on each update, so
 * completion can also be lost again. DoReset must have built the filter before that.
 */
namespace Vantorel.DV.ECS.Tutorial.Tasks;

/// <summary>Done while the trainer of a room is at work.</summary>
public sealed class TaskHireTrainer : Task
{
    public required int RoomIndex { get; init; }

    private bool _completed;
    private Filter _trainers;

    public override bool IsCompleted
    {
        get => _completed;
        set => _completed = value;
    }

    public override void UpdateStates()
    {
        var trainer = _trainers.Find((TrainerComponent hire) => hire.PlacementId.RoomIndex, RoomIndex);
        _completed = trainer.IsAlive && trainer.Get<TrainerComponent>().IsActive;
    }

    protected override void DoReset() => _trainers = World.With<TrainerComponent>();
}
