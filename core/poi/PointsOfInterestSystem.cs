/*
 * Takes points through being shown, collected and hidden, with PointOfInterestActiveComponent
 * marking those on show. Each update hides the points that are spent, counts down to the next
 * attempt, and then handles presses. The countdown in _timeToActivate is shared by the timed
 * attempts and the two public methods, and each attempt restarts it, whether or not a point
 * appears. A point can be shown only in the General mode and while the selected room has an
 * automatic generator.
 */
using static Vantorel.DV.ECS.Core.GlobalVariablePlayMode;
using static Vantorel.DV.ECS.Core.GlobalVariableRewardConstraint;

namespace Vantorel.DV.ECS.Core;

/// <summary>Now and then shows something to pick up, in a room where at least one generator runs by itself.</summary>
public sealed class PointsOfInterestSystem : UpdateSystem
{
    /// <summary>The triggers of a point's animators.</summary>
    public const string Show = "Show",
        Hide = "Hide";

    private Filter _active;
    private Filter _inactive;
    private Filter _touched;
    private Filter _generators;
    private Filter _selectedRoom;
    private float _timeToActivate;
    /// <summary>
    /// The point shown last, which PickInactive passes over if it has another choice.
    /// </summary>
    private Entity _previousEntity;

    public required GlobalVariablePlayMode PlayMode { get; init; }
    public required GlobalVariableRewardConstraint RewardConstraintVariable { get; init; }
    public required GlobalEventPointOfInterestCollected Out_CollectPointOfInterestEvent { get; init; }
    public float PeriodInSeconds { get; init; } = 15;
    public float ActiveTimeInSeconds { get; init; } = 4;
    public float RandomOffset { get; init; } = 10;

    /// <summary>Shows a point at once, even while rewards are forbidden, and leaves it up until it is collected.</summary>
    public bool TryToActivatePoint(out Entity entity) => TryShow(float.MaxValue, out entity);

    /// <summary>Brings the next attempt forward to the next frame.</summary>
    public void SpawnNewOne() => _timeToActivate = -1;

    protected override void OnCreate()
    {
        var points = World.With<PointOfInterestComponent>();
        _active = points.With<PointOfInterestActiveComponent>();
        _inactive = points.Without<PointOfInterestActiveComponent>();
        _touched = _active.With<InteractionComponent>();
        _generators = World.GeneratorsWithModifiers();
        _selectedRoom = World.SelectedRooms();
        _timeToActivate = PeriodInSeconds;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // Hiding comes before showing, so a point shown in this update keeps its full time until
        // the next one.
        HideSpentPoints(deltaTime);
        ActivatePoints(deltaTime);
        CollectPressedPoints();
    }

    private void HideSpentPoints(float deltaTime)
    {
        foreach (var point in _active)
        {
            ref var active = ref point.Get<PointOfInterestActiveComponent>();
            active.Timer -= deltaTime;
            if (active is { Timer: > 0, Collected: false })
                continue;

            SetShown(point, false);
            point.Remove<PointOfInterestActiveComponent>();
        }
    }

    private void ActivatePoints(float deltaTime)
    {
        // While rewards are disabled the wait is held at a full period, so nothing appears the
        // moment they are allowed again. The check is here and not in TryShow, which is why
        // TryToActivatePoint gets past it.
        if (RewardConstraintVariable.Value.flags == ConstraintFlags.DisabledAll)
            _timeToActivate = PeriodInSeconds;
        else if ((_timeToActivate -= deltaTime) <= 0)
            TryShow(ActiveTimeInSeconds, out _);
    }

    private void CollectPressedPoints()
    {
        foreach (var point in _touched)
        {
            ref var active = ref point.Get<PointOfInterestActiveComponent>();
            if (
                active.Collected
                || point.Get<InteractionComponent>().InteractionType
                    != InteractionComponent.InteractionTypeEnum.PointerDown
            )
                continue;

            // This mark makes HideSpentPoints hide the point on the next update, however much time
            // it has left. It is the way out for a point shown with float.MaxValue seconds.
            active.Collected = true;
            var place = point.Get<PointOfInterestComponent>().Content.Node.WorldPosition;
            Out_CollectPointOfInterestEvent.PublishNextFrame(new(place, point));
        }
    }

    private bool TryShow(float seconds, out Entity point)
    {
        point = default;
        // Set before the checks, so a failed attempt also waits a whole period and is not repeated
        // in each frame. With the default values the wait is 15 seconds plus a random part of up
        // to 10.
        _timeToActivate = PeriodInSeconds + Chance.Between(0, RandomOffset);
        if (PlayMode.Value != PlayModeEnum.General || _inactive.IsEmpty || !SelectedRoomRunsByItself())
            return false;

        point = _previousEntity = PickInactive();
        point.Set(new PointOfInterestActiveComponent { Timer = seconds });
        SetShown(point, true);
        return true;
    }

    /// <summary>Any but the last one shown, unless that is the only one.</summary>
    private Entity PickInactive()
    {
        // The last point is the fallback for a loop that finds no other. TryShow has made sure
        // that some point is inactive, so in that case it is this one.
        var (pick, candidates) = (_previousEntity, 0);
        foreach (var point in _inactive)
        {
            // The n-th candidate replaces the pick with a chance of one in n, which gives all the
            // same chance without counting them first. Of three, the first is kept with 1/2 * 2/3
            // = 1/3.
            if (point != _previousEntity && Chance.Index(++candidates) == 0)
                pick = point;
        }
        return pick;
    }

    /// <summary>
    /// False without a selected room. Otherwise one automatic generator in that room is enough;
    /// those in other rooms do not count.
    /// </summary>
    private bool SelectedRoomRunsByItself()
    {
        if (!_selectedRoom.TryFirst(out var room))
            return false;

        foreach (var generator in _generators)
        {
            if (
                generator.Get<GeneratorComponent>().PlacementId.RoomIndex == room.Get<RoomComponent>().Id
                && generator.Get<ModifiersCacheComponent>().Auto
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// The collider is switched along with the animation, so that a hidden point cannot be touched.
    /// The marker is optional.
    /// </summary>
    private static void SetShown(Entity entity, bool isShown)
    {
        var point = entity.Get<PointOfInterestComponent>();
        point.Content.SetTrigger(isShown ? Show : Hide);
        point.Marker?.SetTrigger(isShown ? Show : Hide);
        point.Collider.Node.Active = isShown;
    }
}
