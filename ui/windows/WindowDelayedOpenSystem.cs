namespace Vantorel.Core.UI;

/// <summary>Opens windows when their delay is over and nothing is in their way, one a frame at most.</summary>
public sealed class WindowDelayedOpenSystem : UpdateSystem
{
    private const float ShortestPostponement = 0.5f;
    private const float LongestPostponement = 1.5f;

    public required GlobalVariableWindowList ModalStack { get; init; }

    private Filter _requests;

    protected override void OnCreate() => _requests = World.With<WindowDelayedOpenComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _requests)
        {
            ref var request = ref entity.Get<WindowDelayedOpenComponent>();
            if (request.Timer < 0)
            {
                entity.Remove<WindowDelayedOpenComponent>();
                continue;
            }

            request.Timer -= deltaTime;
            if (request.Timer >= 0)
                continue;
            if (MustWait(request))
            {
                // Counted from now: after a long frame the timer could stay below 0, which would drop the request.
                request.Timer = Chance.Between(ShortestPostponement, LongestPostponement);
                continue;
            }

            var failed = request.FailCondition?.Invoke() == true;
            entity.Remove<WindowDelayedOpenComponent>();
            if (failed)
                continue;
            entity.Get<WindowComponent>().StateVariable.Open();
            return;
        }
    }

    private bool MustWait(in WindowDelayedOpenComponent request) =>
        request.DelayCondition?.Invoke() == true || (request.WaitForEmptyStack && ModalStack.Value.Count > 0);
}
