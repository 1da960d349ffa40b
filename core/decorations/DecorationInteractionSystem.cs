/*
 * Counts down a timer on each placed decoration that has a DynamicView, and plays its action when
 * the time runs out or a touch arrives. Either way a new random time is drawn.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Has each placed decoration do its trick now and then, and at once when it is touched.</summary>
public sealed class DecorationInteractionSystem : UpdateSystem
{
    public float ActionTime { get; init; } = 20;
    public float RandomTimeOffset { get; init; } = 5;

    private Filter _placed;

    protected override void OnCreate() =>
        _placed = World.With<DecorationViewComponent>().With<DecorationConfigComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _placed)
        {
            if (entity.Get<DecorationViewComponent>().DynamicView is not { } view)
                continue;
            // The first sighting only starts the timer, so a decoration does not act the moment it
            // is placed.
            if (!entity.Has<AdditionalViewData>())
            {
                ScheduleAction(entity);
                continue;
            }

            // The subtraction comes first, so time is counted on a frame with a touch too.
            if ((entity.Get<AdditionalViewData>().TimeToAction -= deltaTime) <= 0 || IsPoked(entity))
            {
                view.PlayAction();
                ScheduleAction(entity);
            }
            view.UpdateView();
        }
    }

    private static bool IsPoked(Entity entity) => entity.TryGet(out InteractionComponent touch) && touch.IsArrival;

    /// <summary>
    /// With the defaults, 20 plus or minus 5, the next action is due after 15 to 25.
    /// </summary>
    private void ScheduleAction(Entity entity) =>
        entity.Add<AdditionalViewData>().TimeToAction =
            ActionTime + Chance.Between(-RandomTimeOffset, RandomTimeOffset);

    public struct AdditionalViewData
    {
        public float TimeToAction;
    }
}
