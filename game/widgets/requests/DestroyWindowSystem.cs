/*
 * Drives the reward window from two events: one opens it, the other publishes a particle flow from
 * the window's source node and closes it. The events are checked for each matching window, so
 * without a window no particles are sent either.
 */
namespace Vantorel.DV.Widgets;

public record struct RewardDestroyWindowComponent(Node ParticlesSourceTransform) : IWindowComponent
{
    public readonly Vector2 ParticlesSourcePosition => ParticlesSourceTransform.WorldPosition;
}

public sealed class RewardDestroyWindowProvider(RewardDestroyWindowComponent component)
    : Provider<RewardDestroyWindowComponent>(component);

/// <summary>Offers the followers at the end of a reset, and sends them flying when they are collected.</summary>
public sealed class DestroyWindowSystem : UpdateSystem
{
    /// <summary>
    /// Fixed for each window, whatever number of followers is collected.
    /// </summary>
    private const int ParticleCount = 20;

    public required GlobalEvent AllGeneratorsDestroyed { get; init; }
    public required GlobalEvent CollectPrestigeEvent { get; init; }
    public required GlobalEventPlayCurrencyParticleFlow PlayCurrencyParticleFlowEvent { get; init; }

    private Filter _windows;

    protected override void OnCreate() => _windows = World.With<RewardDestroyWindowComponent>().With<WindowComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var window in _windows)
        {
            // Opening is checked first, so if both events fall in one frame the window is told to
            // open and then to close.
            if (AllGeneratorsDestroyed.IsPublished)
                window.WindowState.Open();
            if (CollectPrestigeEvent.IsPublished)
                Collect(window);
        }
    }

    private void Collect(Entity window)
    {
        // The position is worked out from the node at this moment, before the window is told to
        // close, and travels in the event as a plain value.
        var source = window.Get<RewardDestroyWindowComponent>().ParticlesSourcePosition;
        PlayCurrencyParticleFlowEvent.PublishNextFrame(
            new((int)CurrencyEnum.Prestige, SourceSpaceEnum.UI, source, ParticleCount)
        );
        window.WindowState.Close();
    }
}
