/*
 * Counts down a random wait for each trainer and, when it runs out, has all the trainer's views
 * act in the same update. The remaining time and the play mode go to the views on every update
 * except the one in which a trainer is first met, which only sets its wait.
 */
using Vantorel.Core.ECS.TimeUtils;

namespace Vantorel.DV.ECS.Core;

/// <summary>Gives a trainer's views the time left and the play mode, and has them act now and then.</summary>
public sealed class TrainerViewUpdateSystem : UpdateSystem
{
    public required TimeContainer TimeContainer { get; init; }
    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required float ActionTime { get; init; }
    public required float RandomOffsetTime { get; init; }

    private Filter _trainers;

    protected override void OnCreate() =>
        _trainers = World.With<TrainerComponent>().With<TrainerConfigComponent>().With<TrainerViewComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _trainers)
        {
            if (!entity.Has<ActionTimer>())
            {
                ScheduleAction(entity);
                continue;
            }

            // Get gives a reference, so the subtraction is stored in the component itself.
            var acts = (entity.Get<ActionTimer>().TimeToAction -= deltaTime) <= 0;
            if (acts)
                ScheduleAction(entity);

            var timeLeft = entity.Get<TrainerComponent>().DestroyTime - TimeContainer.Now;
            foreach (var view in entity.Get<TrainerViewComponent>().Views)
            {
                if (acts)
                    view.PlayAction();
                // Part seconds are cut off, so 59.9 shows as 59, and a hire past its end shows 0.
                view.SetTimer(Math.Max(0, (int)timeLeft.TotalSeconds));
                view.SetPlayMode(PlayMode.Value);
            }
        }
    }

    /// <summary>
    /// With an ActionTime of 5 and a RandomOffsetTime of 2, the wait falls between 3 and 7 seconds.
    /// </summary>
    private void ScheduleAction(Entity entity) =>
        entity.Add<ActionTimer>().TimeToAction = ActionTime + Chance.Between(-RandomOffsetTime, RandomOffsetTime);

    public struct ActionTimer
    {
        public float TimeToAction;
    }
}
