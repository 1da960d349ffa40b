using Vantorel.DV.Rewards;
using static Vantorel.DV.ECS.Tutorial.TutorialFinger;
using Task = Vantorel.DV.ECS.Tutorial.Tasks.Task;

namespace Vantorel.DV.ECS.Tutorial.UserActions;

/// <summary>
/// Has the player pick up a point of interest, which it brings up on purpose and keeps up until it is taken. What it
/// holds is steered to pay for the coming steps. Should the point vanish, the mission is given up.
/// </summary>
public sealed class CollectPOI : MoneyLesson
{
    /// <summary>Up to this much over what the coming steps cost.</summary>
    private const float MostExtra = 1.1f;

    public required PointsOfInterestSystem PoiSystem { get; init; }

    /// <summary>A likes reward is paid out as what the coming steps cost.</summary>
    public RewardItem? PointOfInterestRewardItem { get; init; }
    public required GlobalVariableNextReward NextRewardVariable { get; init; }

    /// <summary>The coming steps, whose likes the point pays for.</summary>
    public Task[] RewardsForTask { get; init; } = [];
    public float MaxWaitTime { get; init; } = 15;

    private Entity _poiEntity;
    private float _firstStatusRequestedTime;
    private TextModalMessage? _modalMessage;

    public override bool FlushContextOnLaunch => false;

    public override bool CanBeLaunched =>
        base.CanBeLaunched && (_poiEntity.IsAlive || PoiSystem.TryToActivatePoint(out _poiEntity));

    public override bool IsCompleted =>
        MissionDiscarded
        || _poiEntity.IsAlive
            && (
                !_poiEntity.Has<PointOfInterestActiveComponent>()
                || _poiEntity.Get<PointOfInterestActiveComponent>().Collected
            );

    protected override void DoInitialize(int scenarioIndex) =>
        (_poiEntity, _modalMessage, _firstStatusRequestedTime) = (default, null, 0);

    protected override void DoLaunch()
    {
        foreach (var window in World.With<WindowComponent>().With<BigDialogWindowComponent>())
            _modalMessage ??= window.Get<BigDialogWindowComponent>().View;

        Helper.Highlighter.AddParticles();
        var point = _poiEntity.Get<PointOfInterestComponent>();
        Helper.Highlighter.AddObject(point.Content.Node);
        if (point.Marker is { } marker)
            Helper.Highlighter.AddObject(marker.Node);
        if (_modalMessage is not { Count: > 0 })
            PointAtPoint();

        NextRewardVariable.Value = new(SteeredReward());
    }

    protected internal override void DoUpdate()
    {
        // The hand waits until Coach has finished talking.
        if (_modalMessage is { Count: 0 })
            PointAtPoint();

        if (!Helper.PlayMode.IsGeneralActive())
            return;
        _firstStatusRequestedTime = Math.Min(MaxWaitTime, _firstStatusRequestedTime + Time.UnscaledDelta);
        if (_poiEntity.IsAlive)
            _firstStatusRequestedTime = MaxWaitTime;
        else if (_firstStatusRequestedTime >= MaxWaitTime)
            MissionDiscarded = true;
    }

    private void PointAtPoint()
    {
        _modalMessage = null;
        var point = _poiEntity.Get<PointOfInterestComponent>();
        Helper.Input.AddToWhitelist(point.Collider.Node);
        Helper.Hand.Push(
            point.Content.Node,
            HighlightCameraModeEnum.Auto,
            AnimationModeEnum.Arrow,
            RenderModeEnum.Hand
        );
    }

    private RewardItem? SteeredReward()
    {
        if (PointOfInterestRewardItem is not CurrencyRewardItem likes)
            return PointOfInterestRewardItem;
        var sum = RequiredBy(RewardsForTask);
        return likes.WithRange(new((int)CurrencyEnum.Soft, sum, sum * (double)MostExtra, Step: 1));
    }
}
