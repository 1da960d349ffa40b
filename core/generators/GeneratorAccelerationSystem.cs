/*
 * Pulls a running cycle's saved start and cached end back by the same extra seconds each frame, so
 * the end comes sooner and the payment still finds a full cycle behind it.
 */
namespace Vantorel.DV.ECS.Core;

/// <summary>Brings the end of an accelerated generator's cycle closer, for as long as the acceleration lasts.</summary>
public sealed class GeneratorAccelerationSystem : UpdateSystem
{
    private Filter _accelerated;

    protected override void OnCreate() =>
        _accelerated = World.With<GeneratorAccelerationComponent>().With<GeneratorCacheComponent>();

    protected override void OnUpdate(float deltaTime)
    {
        foreach (var entity in _accelerated)
        {
            ref var acceleration = ref entity.Get<GeneratorAccelerationComponent>();
            if (acceleration.SecondsLeft <= 0)
            {
                entity.Remove<GeneratorAccelerationComponent>();
                continue;
            }

            acceleration.SecondsLeft = Math.Max(0, acceleration.SecondsLeft - deltaTime);
            ref var cache = ref entity.Get<GeneratorCacheComponent>();
            // A stalled cache holds DateTime.MinValue, and subtracting from that would throw. The
            // acceleration still runs out meanwhile.
            if (cache.IsStalled)
                continue;

            // With Coeff 2 and a frame of 0.02 s this is 0.02 s, on top of the 0.02 s that pass
            // anyway.
            var gained = TimeSpan.FromSeconds((acceleration.Coeff - 1) * deltaTime);
            entity.Get<GeneratorComponent>().LastGenerateTime -= gained;
            cache.NextGenerateTime -= gained;
        }
    }
}
